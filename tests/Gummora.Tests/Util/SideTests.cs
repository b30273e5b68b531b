/*
 * Pins the helpers that turn, mirror and split the eight board directions and the Null side.
 * Expected values are written out where a convention matters, such as turning clockwise, and the
 * mirror test goes through the whole enum to check that the helpers agree with each other. The
 * array test compares order as well as content.
 */
using Quorvel.Utils;

namespace Gummora.Tests.Util;

public class SideTests
{
    /// <summary>
    /// One step is an eighth of a turn, and steps wrap at both ends: TopLeft + 1 gives Top, and Top
    /// - 1 gives TopLeft. Null and undefined values count as Top, so Null turned by 2 gives Right.
    /// </summary>
    [Theory]
    [InlineData(Side.Bottom, 1, Side.BottomLeft)]
    [InlineData(Side.Bottom, 2, Side.Left)]
    [InlineData(Side.Bottom, -1, Side.BottomRight)]
    [InlineData(Side.Bottom, -2, Side.Right)]
    [InlineData(Side.TopLeft, 1, Side.Top)]
    [InlineData(Side.Top, -1, Side.TopLeft)]
    [InlineData(Side.Null, 2, Side.Right)]
    [InlineData((Side)42, 0, Side.Top)]
    public void RotateSide_turns_clockwise_and_wraps(Side side, int steps, Side expected) =>
        Assert.Equal(expected, Utils.RotateSide(side, steps));

    [Fact]
    public void Mirror_is_its_own_inverse_and_offsets_agree_with_the_table()
    {
        foreach (Side s in Enum.GetValues<Side>())
        {
            Assert.Equal(s, Utils.MirrorSide(Utils.MirrorSide(s)));
            var o = Utils.SideOffset(s);
            Assert.Equal(new int2(-o.x, -o.y), Utils.SideOffset(Utils.MirrorSide(s)));
            Assert.Equal(Utils.SideOffsetX(s), o.x);
            Assert.Equal(Utils.SideOffsetY(s), o.y);
            // Null has a zero offset and so no angle to compare. Atan2 gives negative angles for
            // half the circle, which are moved up by 360: -90 becomes 270.
            if (s != Side.Null)
                Assert.Equal(Utils.SideToAngle(s), MathF.Atan2(o.y, o.x) * 180f / MathF.PI is var a && a < 0 ? a + 360f : a, 3);
        }
        Assert.Equal(Side.Null, Utils.MirrorSide(Side.Null));
        // A value outside the enum mirrors to Null instead of throwing.
        Assert.Equal(Side.Null, Utils.MirrorSide((Side)9));
    }

    /// <summary>
    /// A slanted side splits into two straight ones; a straight side has Null for the part it
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData(Side.TopRight, Side.Right, Side.Top)]
    [InlineData(Side.BottomLeft, Side.Left, Side.Bottom)]
    [InlineData(Side.Top, Side.Null, Side.Top)]
    [InlineData(Side.Left, Side.Left, Side.Null)]
    [InlineData(Side.Null, Side.Null, Side.Null)]
    public void Horizontal_and_vertical_parts(Side s, Side h, Side v)
    {
        Assert.Equal(h, Utils.SideHorizontal(s));
        Assert.Equal(v, Utils.SideVertical(s));
    }

    [Fact]
    public void Side_arrays_keep_their_visiting_order()
    {
        Assert.Equal(new[] { Side.Top, Side.TopRight, Side.Right, Side.BottomRight, Side.Bottom, Side.BottomLeft, Side.Left, Side.TopLeft }, Utils.allSides);
        Assert.Equal(new[] { Side.Top, Side.Bottom, Side.Right, Side.Left }, Utils.straightSides);
        Assert.Equal(new[] { Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft }, Utils.slantedSides);
        Assert.Equal(new[] { Side.Top, Side.Right }, Utils.crossSides);
    }
}

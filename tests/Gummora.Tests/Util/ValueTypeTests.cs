/*
 * Pins the behaviour that callers rely on in small value helpers: grid coordinates, order-free
 * pairs, enum parsing from text, an easing curve, a next-day time and vector scaling. Each test
 * builds its own inputs and shares no state, so order of execution does not matter. The nested
 * Goals enum exists only to feed the parser tests, while Side serves both as a coordinate offset
 * and as a parse target.
 */
using Quorvel.Utils;

namespace Gummora.Tests.Util;

public class ValueTypeTests
{
    [Fact]
    public void Int2_text_equality_and_missing_operands()
    {
        Assert.Equal("(2, 3)", new int2(2, 3).ToString());
        // Null is a real value holding int.MinValue in both components, so it differs from the
        // default (0, 0) and from a C# null.
        Assert.Equal("(-2147483648, -2147483648)", int2.Null.ToString());
        Assert.Equal("(0, 0)", new int2().ToString());

        int2? none = null, alsoNone = null;
        Assert.True(none == alsoNone);
        Assert.False(none == new int2());
        Assert.True(new int2() != none);
        Assert.True(new int2(1, 2) == new int2(1, 2));
        // The hash ignores component order, so (1, 2) and (2, 1) collide; an order-sensitive hash
        // would fail here.
        Assert.Equal(new int2(1, 2).GetHashCode(), new int2(2, 1).GetHashCode());
        Assert.Equal(int2.Null, int2.Null);
    }

    [Fact]
    public void Int2_arithmetic()
    {
        var a = new int2(2, 3);
        Assert.Equal(new int2(3, 3), a + int2.right);
        Assert.Equal(new int2(2, 2), a - int2.up);
        Assert.Equal(new int2(6, 9), a * 3);
        Assert.Equal(new int2(-2, -3), -1 * a);
        // A side acts as a unit offset: BottomLeft is (-1, -1), taking (2, 3) to (1, 2), and
        // Side.Null adds nothing.
        Assert.Equal(new int2(1, 2), a + Side.BottomLeft);
        Assert.Equal(a, a + Side.Null);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 0, true)]
    [InlineData(0, 3, true)]
    [InlineData(4, 3, true)]
    [InlineData(2, 1, true)]
    [InlineData(5, 1, false)]
    [InlineData(-1, 1, false)]
    [InlineData(2, 4, false)]
    public void IsItHit_includes_every_border(int x, int y, bool hit) =>
        Assert.Equal(hit, new int2(x, y).IsItHit(0, 0, 4, 3));

    [Fact]
    public void Pairs_are_unordered()
    {
        Assert.Equal(new Pair("SimpleBomb", "ColorBomb"), new Pair("ColorBomb", "SimpleBomb"));
        Assert.Equal(new Pair("a", "b").GetHashCode(), new Pair("b", "a").GetHashCode());
        Assert.NotEqual(new Pair("a", "b"), new Pair("a", "c"));
        Assert.Equal(new Pair<int2>(new int2(0, 0), new int2(1, 0)), new Pair<int2>(new int2(1, 0), new int2(0, 0)));
        // The lookup succeeds only if swapped pairs agree in both hash code and equality.
        var set = new HashSet<Pair<int2>> { new(new int2(0, 0), new int2(0, 1)) };
        Assert.Contains(new Pair<int2>(new int2(0, 1), new int2(0, 0)), set);
    }

    [Flags]
    public enum Goals { None = 0, Score = 1, Jelly = 2, Color = 8 }

    /// <summary>
    /// Enum.TryParse would accept the list, the digits and the leading space, so simply forwarding
    /// to it breaks these rows. Failure must also leave the result at None.
    /// </summary>
    [Theory]
    [InlineData("score", true, Goals.Score)]
    [InlineData("JELLY", true, Goals.Jelly)]
    [InlineData("Score,Color", false, Goals.None)]   // names only: no lists,
    [InlineData("8", false, Goals.None)]             // no numbers, even of a member
    [InlineData("42", false, Goals.None)]
    [InlineData(" Score", false, Goals.None)]
    [InlineData("Scroe", false, Goals.None)]
    [InlineData("", false, Goals.None)]
    [InlineData(null, false, Goals.None)]
    public void EnumCommon_parses_quietly(string? text, bool ok, Goals expected)
    {
        Assert.Equal(ok, EnumCommon.TryParse<Goals>(text, out var result));
        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_number_is_no_side()
    {
        Assert.False(EnumCommon.TryParse<Side>("42", out var side));
        Assert.Equal(Side.Null, side);
        Assert.False(EnumCommon.TryParse<Side>("3", out side));
        Assert.True(EnumCommon.TryParse<Side>("topLeft", out side));
        Assert.Equal(Side.TopLeft, side);
    }

    [Fact]
    public void EnumCommon_can_respect_case()
    {
        // Passing false turns off the case-insensitive matching that the two-argument overload
        // applies.
        Assert.False(EnumCommon.TryParse<Goals>("score", false, out var r));
        Assert.Equal(Goals.None, r);
        Assert.True(EnumCommon.TryParse<Goals>("Score", false, out r));
    }

    /// <summary>
    /// The halves mirror each other: 2 * 0.25² = 0.125, and 1 - 2 * 0.25² = 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void EaseInOutQuad(float t, float expected) => Assert.Equal(expected, EasingFunctions.easeInOutQuad(t), 5);

    [Fact]
    public void Get9AM_is_tomorrow_at_nine()
    {
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), Utils.Get9AM(new DateTime(2026, 2, 28, 23, 59, 0)));
        // Midnight still moves to the following day, although nine o'clock that same day lies
        // ahead.
        Assert.Equal(new DateTime(2026, 3, 2, 9, 0, 0), Utils.Get9AM(new DateTime(2026, 3, 1, 0, 0, 0)));
    }

    [Fact]
    public void ScaleVector_multiplies_componentwise() =>
        Assert.Equal(new System.Numerics.Vector3(2, -6, 0), Utils.ScaleVector(new(1, 2, 3), 2, -3, 0));
}

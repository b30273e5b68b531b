using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Session;

/// <summary>The opponent's pointing hand: it shows over the chip it drags, turned toward the cell it drags it to.</summary>
public sealed class MoxosHand : Behaviour
{
    /// <summary>The hand's animation object, hidden until it plays.</summary>
    public GameObject? hand;

    protected override void Awake() => hand?.SetActive(false);

    /// <summary>The hand's turn for a drag by <paramref name="d"/> cells: it points along the drag.</summary>
    public static float Angle(int2 d)
    {
        if (d == Utils.SideOffset(Side.Top)) return 180f;
        if (d == Utils.SideOffset(Side.Right)) return 90f;
        if (d == Utils.SideOffset(Side.Left)) return -90f;
        return 0f;
    }
}

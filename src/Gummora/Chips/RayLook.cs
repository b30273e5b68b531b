using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Chips;

/// <summary>
/// The look of a line bomb's rays: one beam per direction that grows one cell per ray step and
/// stops at the board's edge, as the rays do.
/// </summary>
public sealed class RayLook : Behaviour
{
    public const float thickness = 0.45f;

    /// <summary>The directions this look shows; set on the template.</summary>
    public Side[] sides = Array.Empty<Side>();

    /// <summary>Lays one beam per direction from a cell to the board's edge.</summary>
    public void Fit(int2 from, float step)
    {
        float pitch = ProjectParameters.main.slot_offset;
        foreach (var side in sides)
        {
            var d = Utils.SideOffset(side);
            int cells = 0;
            for (var at = from + d; Blast.Inside(at); at += d) cells++;
            float length = (cells + 0.5f) * pitch;
            var beam = new GameObject("Beam" + side, transform);
            beam.transform.localPosition = new Vector3(d.x, d.y, 0) * (length / 2);
            beam.transform.localAngle = Utils.SideToAngle(side);
            beam.AddComponent(new Sprite { key = SpriteKeys.FxRay, sortingLayer = BoardLayers.Effects, size = new Vector2(length, thickness) });
            // One cell per ray step, and a short glow once it has reached the edge.
            float grow = (cells + 0.5f) * step;
            beam.AddComponent<ClipPlayer>().AddClip(BoardEffect.clip, grow / 0.8f);
            beam.AddComponent<EffectPlay>();
        }
    }
}

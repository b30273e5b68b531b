using System.Collections;
using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>The flight of a collected chip to its goal icon.</summary>
public static class Collect
{
    public static IEnumerator Fly(Transform what, Vector3 to, float duration)
    {
        Vector3 from = what.position;
        for (float t = 0; t < duration;)
        {
            t += GameLoop.Current.time.deltaTime;
            what.position = Vector3.Lerp(from, to, EasingFunctions.easeInOutQuad(Math.Min(1f, t / duration)));
            yield return null;
        }
        what.position = to;
    }

    /// <summary>Lifts the chip over the interface, plays its clip and flies it to the goal icon over a random half second to a second.</summary>
    public static IEnumerator ToGoal(Chip chip, Transform icon, string clip, bool loop = false)
    {
        chip.SetSortingLayer("UI", 10);
        chip.Play(clip, loop);
        yield return Fly(chip.transform, BoardSeams.goalPosition(icon), GameRandom.Shared.Range(0.5f, 1f));
    }
}

/*
 * Moves a transform to a fixed point with an eased step each frame.
 */
using System.Collections;
using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Chips;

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
        // Lands exactly on the target, and covers a duration of zero, when the loop never runs.
        what.position = to;
    }
}

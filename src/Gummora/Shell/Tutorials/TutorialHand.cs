using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Tutorials;

/// <summary>The pointing hand of a tutorial page: from the first cell to the second in a second, over and over; with no second cell it stands still.</summary>
public sealed class TutorialHand : Behaviour
{
    public const float seconds = 1f;

    public Vector3 from;
    public Vector3? to;
    float progress;

    public void Point(Vector3 start, Vector3? end)
    {
        from = start;
        to = end;
        progress = 0;
        transform.position = start;
    }

    protected internal override void Update()
    {
        if (to is not { } end) return;
        progress += Time.unscaledDeltaTime / seconds;
        if (progress >= 1) progress -= MathF.Floor(progress);
        transform.position = Vector3.Lerp(from, end, progress);
    }
}

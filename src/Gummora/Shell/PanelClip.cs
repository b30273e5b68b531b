using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>One interface clip: its length and the look it moves through, from start to end.</summary>
public sealed class PanelClip
{
    public required string name;
    public float length;
    public UiPose from = UiPose.Rest;
    public UiPose to = UiPose.Rest;
    public Func<float, float> ease = EasingFunctions.linear;

    public UiPose Evaluate(float progress) => UiPose.Lerp(from, to, ease(Math.Clamp(progress, 0f, 1f)));
}

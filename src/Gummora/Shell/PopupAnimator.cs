using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>
/// The open and close animation of a popup window, driven by a named boolean parameter: the
/// popup pops open while it is true and shrinks away while it is false, in real time.
/// </summary>
public sealed class PopupAnimator : Behaviour, IUiPosed
{
    readonly Dictionary<string, bool> parameters = new();

    public string parameter = "is_open";
    public float openSeconds = 0.6f;
    public float closeSeconds = 0.3f;

    /// <summary>0 closed, 1 open.</summary>
    public float openness { get; private set; }

    public void SetBool(string name, bool value) => parameters[name] = value;

    public bool GetBool(string name) => parameters.TryGetValue(name, out var v) && v;

    public UiPose pose
    {
        get
        {
            bool opening = GetBool(parameter);
            float k = opening ? EasingFunctions.easeOutBack(openness) : EasingFunctions.easeOutCubic(openness);
            return new UiPose(Math.Clamp(openness * 1.5f, 0f, 1f), 0.6f + 0.4f * k, System.Numerics.Vector2.Zero);
        }
    }

    protected internal override void Update()
    {
        bool open = GetBool(parameter);
        float seconds = open ? openSeconds : closeSeconds;
        float step = seconds <= 0 ? 1f : Time.unscaledDeltaTime / seconds;
        openness = Math.Clamp(openness + (open ? step : -step), 0f, 1f);
    }
}

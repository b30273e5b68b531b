using System.Numerics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Boosters;

/// <summary>
/// The field bombs meter of timed levels: its fill runs toward the session's bomb charge at 30 %
/// of the meter a second, and its icon hops while the meter is full and the bombs wait for a calm board.
/// </summary>
public sealed class BombsFill : Behaviour
{
    const float hopSeconds = 0.6f;

    /// <summary>Where field bombs start from: the meter's fill, while the meter is on screen.</summary>
    public static Transform? boosterTransform;

    /// <summary>The fill, stretched from the meter's left edge.</summary>
    public UiRect? imgFill;
    public float width = 300;

    /// <summary>The icon that hops when the meter is full.</summary>
    public UiRect? icon;
    Vector2 iconAt;
    public string animationName = "wing_jump";

    public float target;
    public float current;

    /// <summary>The last started hop, and how long it has run (negative: none running).</summary>
    public string entry = "";
    float hop = -1;

    static float Max => Math.Max(1, ProjectParameters.main.bombs_max);

    protected override void OnEnable()
    {
        if (imgFill != null) boosterTransform = imgFill.transform;
        if (icon != null && hop < 0) iconAt = icon.offset;
        current = target = SessionAssistant.main?.bombsCount ?? 0;
        Show();
    }

    protected override void OnDisable()
    {
        if (imgFill != null && boosterTransform == imgFill.transform) boosterTransform = null;
    }

    protected internal override void Update()
    {
        target = SessionAssistant.main?.bombsCount ?? 0;
        if (target >= Max && hop < 0)
        {
            entry = animationName;
            hop = 0;
        }
        current = Utils.MoveTowards(current, target, Max * 0.3f * Time.unscaledDeltaTime);
        Show();
        if (hop >= 0)
        {
            hop += Time.unscaledDeltaTime;
            float k = hop >= hopSeconds ? 0 : MathF.Sin(hop / hopSeconds * MathF.PI);
            if (icon != null)
            {
                icon.offset = iconAt + new Vector2(0, -18 * k);
                icon.transform.localScale = Vector3.One * (1 + 0.25f * k);
            }
            if (hop >= hopSeconds) hop = -1;
        }
    }

    void Show()
    {
        if (imgFill != null) imgFill.size = new Vector2(width * Math.Clamp(current / Max, 0f, 1f), imgFill.size.Y);
    }
}

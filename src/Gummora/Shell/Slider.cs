using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// A horizontal slider from 0 to 1: a press on its track jumps the knob there and a drag moves it.
/// Listeners hear every change while it moves and once more when it is let go.
/// </summary>
public sealed class Slider : Behaviour
{
    UiRect rect = null!;
    bool dragging, faded;
    float current;

    public UiRect? fill;
    public UiRect? knob;

    /// <summary>The track's drawn width in reference units, for placing the knob and the fill.</summary>
    public float width = 200;

    public event Action<float>? onValueChanged;
    public event Action<float>? onRelease;

    public float value
    {
        get => current;
        set
        {
            current = Math.Clamp(value, 0f, 1f);
            Place();
        }
    }

    protected override void Awake()
    {
        rect = gameObject.GetComponent<UiRect>() ?? gameObject.AddComponent<UiRect>();
        rect.takesPointer = true;
        Place();
    }

    protected internal override void Update()
    {
        var input = Input;
        if (input.pointerPressed && rect.Contains(input.pointerPosition, input.screenWidth, input.screenHeight) && !UnderModal())
            dragging = true;
        if (dragging && (input.pointerDown || input.pointerReleased))
        {
            var r = rect.GetScreenRect(input.screenWidth, input.screenHeight);
            float track = width / rect.size.X * r.Z;
            float at = (input.pointerPosition.X - (r.X + (r.Z - track) / 2)) / track;
            if (Math.Abs(Math.Clamp(at, 0f, 1f) - current) > 0.0001f)
            {
                value = at;
                onValueChanged?.Invoke(current);
            }
        }
        if (dragging && !input.pointerDown)
        {
            dragging = false;
            onRelease?.Invoke(current);
        }
    }

    /// <summary>Moves the value by a step, as a drag there and a release would (the keys' side arrows).</summary>
    public void Nudge(float delta)
    {
        float before = current;
        value = current + delta;
        if (current == before) return;
        onValueChanged?.Invoke(current);
        onRelease?.Invoke(current);
    }

    /// <summary>Shows the slider faded (it still moves), for a value that does not apply now.</summary>
    public void Fade(bool faded)
    {
        if (this.faded == faded) return;
        this.faded = faded;
        float alpha = faded ? 0.4f : 1f;
        foreach (var child in transform.Children)
            if (child.gameObject.GetComponent<Sprite>() is { } sprite) sprite.alpha = alpha;
    }

    bool UnderModal() => UIAssistant.main?.modal is { } modal && !transform.IsChildOf(modal.transform);

    void Place()
    {
        if (fill != null) fill.size.X = fill.size.Y + width * current;
        if (knob != null) knob.offset.X = (current - 0.5f) * width;
    }

    /// <summary>A rounded track with its fill in a colour and a white knob.</summary>
    public static Slider Make(string name, Transform parent, Vector2 anchor, Vector2 offset, float width, Rgba color)
    {
        var obj = UiFactory.Rect(name, parent, anchor, offset, new Vector2(width + 44, 48));
        UiFactory.Picture("Track", obj.transform, SpriteKeys.UiPill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width + 18, 18), Rgba.FromHex(0xDCC6E6));
        var fill = UiFactory.Picture("Fill", obj.transform, SpriteKeys.UiPill, new Vector2(0.5f, 0.5f), new Vector2(-width / 2 - 9, 0), new Vector2(18, 18), color);
        var fillRect = fill.gameObject.GetComponent<UiRect>()!;
        fillRect.pivot = new Vector2(0f, 0.5f);
        var knob = UiFactory.Picture("Knob", obj.transform, SpriteKeys.UiSliderKnob, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40), color);
        return obj.AddComponent(new Slider { fill = fillRect, knob = knob.gameObject.GetComponent<UiRect>(), width = width });
    }
}

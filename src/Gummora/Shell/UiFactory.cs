using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>Small helpers that build the common interface pieces.</summary>
public static class UiFactory
{
    public static GameObject Rect(string name, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.anchor = anchor;
        rect.offset = offset;
        rect.size = size;
        return obj;
    }

    /// <summary>A picture filling a rectangle; a negative size stretches to the parent.</summary>
    public static Sprite Picture(string name, Transform? parent, string key, Vector2 anchor, Vector2 offset, Vector2 size, Rgba? tint = null)
    {
        var obj = Rect(name, parent, anchor, offset, size);
        var sprite = obj.AddComponent<Sprite>();
        sprite.key = key;
        sprite.tint = tint ?? Rgba.white;
        return sprite;
    }

    /// <summary>A label that shows the phrase of a text key in the current language.</summary>
    public static Label LocalText(string name, Transform? parent, string key, Vector2 anchor, Vector2 offset, float fontSize, Rgba color)
    {
        var label = Text(name, parent, key, anchor, offset, fontSize, color);
        label.gameObject.AddComponent(new LocalizedText { key = key, label = label });
        return label;
    }

    public static Label Text(string name, Transform? parent, string text, Vector2 anchor, Vector2 offset, float fontSize, Rgba color)
    {
        var obj = Rect(name, parent, anchor, offset, new Vector2(-1, fontSize * 1.3f));
        var label = obj.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        return label;
    }

    /// <summary>A button whose caption is a text key, shown in the current language.</summary>
    public static Button MakeButton(string name, Transform? parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color)
    {
        var obj = Rect(name, parent, anchor, offset, size);
        var sprite = obj.AddComponent<Sprite>();
        sprite.key = SpriteKeys.UiButton;
        sprite.tint = color;
        var label = LocalText("Label", obj.transform, text, new Vector2(0.5f, 0.5f), Vector2.Zero, size.Y * 0.42f, Rgba.white);
        label.outline = new Rgba(0, 0, 0, 0.35f);
        return obj.AddComponent<Button>();
    }
}

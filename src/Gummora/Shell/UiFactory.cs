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

    public static Label Text(string name, Transform? parent, string text, Vector2 anchor, Vector2 offset, float fontSize, Rgba color)
    {
        var obj = Rect(name, parent, anchor, offset, new Vector2(-1, fontSize * 1.3f));
        var label = obj.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        return label;
    }

    public static Button MakeButton(string name, Transform? parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color)
    {
        var obj = Rect(name, parent, anchor, offset, size);
        var sprite = obj.AddComponent<Sprite>();
        sprite.key = "ui/button";
        sprite.tint = color;
        var label = Text("Label", obj.transform, text, new Vector2(0.5f, 0.5f), Vector2.Zero, size.Y * 0.45f, Rgba.white);
        label.outline = new Rgba(0, 0, 0, 0.35f);
        label.order = 1;
        return obj.AddComponent<Button>();
    }
}

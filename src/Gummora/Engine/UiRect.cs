using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// A rectangle on screen, laid out against its parent's rectangle (or the screen). Sizes and
/// offsets are in reference units: the interface is designed for a 720 × 1280 portrait screen and
/// scaled uniformly to fit the real one.
/// </summary>
public sealed class UiRect : Behaviour
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>The point of the parent rectangle this one hangs from, 0..1 from the top-left.</summary>
    public Vector2 anchor = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle placed on the anchor, 0..1 from its top-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Offset from the anchor, in reference units, y down.</summary>
    public Vector2 offset;

    /// <summary>Size in reference units; a negative component stretches to the parent's size.</summary>
    public Vector2 size = new(100, 100);

    /// <summary>
    /// A press on the rectangle is the interface's even where nothing is drawn (set by controls).
    /// A rectangle with a picture drawn in it takes presses anyway.
    /// </summary>
    public bool takesPointer;

    /// <summary>Whether a press here belongs to the interface: a control, or a visible picture.</summary>
    public bool TakesPointer =>
        takesPointer || gameObject.GetComponent<Sprite>() is { isActiveAndEnabled: true } s && s.key.Length > 0 && s.alpha > 0 && s.tint.a > 0;

    public static float Scale(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    /// <summary>The rectangle in screen pixels: x, y of the top-left corner, then width and height.</summary>
    public Vector4 GetScreenRect(int screenWidth, int screenHeight) => ScreenRect(screenWidth, screenHeight, out _);

    /// <summary>The rectangle this one is laid out against: its parent's, or the whole screen when the parent has none.</summary>
    public Vector4 GetParentScreenRect(int screenWidth, int screenHeight) =>
        ParentRect(screenWidth, screenHeight, out _);

    // One walk up the rectangles, each level's world scale taken from its parent's, instead of
    // working the world scale out afresh through every parent at every level: the same products
    // in the same order.
    Vector4 ScreenRect(int screenWidth, int screenHeight, out Vector3 lossyScale)
    {
        Vector4 parentRect = ParentRect(screenWidth, screenHeight, out Vector3 parentScale);
        var t = transform;
        lossyScale = t.parent == null ? t.localScale : parentScale * t.localScale;
        float k = Scale(screenWidth, screenHeight) * lossyScale.X;
        float w = size.X < 0 ? parentRect.Z : size.X * k;
        float h = size.Y < 0 ? parentRect.W : size.Y * k;
        float ax = parentRect.X + parentRect.Z * anchor.X + offset.X * k;
        float ay = parentRect.Y + parentRect.W * anchor.Y + offset.Y * k;
        return new Vector4(ax - w * pivot.X, ay - h * pivot.Y, w, h);
    }

    /// <summary>The parent's rectangle and the parent's world scale (one when there is no parent).</summary>
    Vector4 ParentRect(int screenWidth, int screenHeight, out Vector3 parentScale)
    {
        var parent = transform.parent;
        if (parent == null)
        {
            parentScale = Vector3.One;
            return new Vector4(0, 0, screenWidth, screenHeight);
        }
        if (parent.gameObject.GetComponent<UiRect>() is { } p) return p.ScreenRect(screenWidth, screenHeight, out parentScale);
        parentScale = parent.lossyScale;
        return new Vector4(0, 0, screenWidth, screenHeight);
    }

    public bool Contains(Vector2 point, int screenWidth, int screenHeight)
    {
        var r = GetScreenRect(screenWidth, screenHeight);
        return point.X >= r.X && point.X <= r.X + r.Z && point.Y >= r.Y && point.Y <= r.Y + r.W;
    }
}

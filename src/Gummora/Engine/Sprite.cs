using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// A drawable picture, as data: the renderer looks the key up in its procedural art and draws it
/// at the object's transform (in world space, or inside the object's <see cref="UiRect"/> on screen).
/// </summary>
public sealed class Sprite : Behaviour
{
    public string key = "";
    public Rgba tint = Rgba.white;
    public float alpha = 1f;
    public int sortingLayer;
    public int order;

    /// <summary>Size in world units (world sprites only; screen sprites fill their rectangle).</summary>
    public Vector2 size = Vector2.One;

    /// <summary>A small number the art may use to vary one key (a level, a frame).</summary>
    public int variant;

    /// <summary>World sprites only: an edge past which the sprite is cut off (a new chip entering the board).</summary>
    public WorldMask? mask;
}

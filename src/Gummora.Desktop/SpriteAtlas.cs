using System.Numerics;
using Gummora.Desktop.Art;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// Pictures drawn once into one shared texture and copied from it afterwards, so a drawing that
/// shows again (a button, a chip at rest, a bubble) costs one textured quad instead of its circles
/// and rounded corners. A picture is kept at whole-pixel offsets from where it was first drawn, so a
/// copy lands on the very pixels the drawing would have filled. The texture holds premultiplied
/// colour (drawn with separate alpha blending, copied with premultiplied blending), which makes a
/// copy blend over the frame as the drawing itself would, to a unit of rounding. When the texture is
/// full it is emptied and filled again.
/// </summary>
public sealed unsafe class SpriteAtlas : IDisposable
{
    const int Side = 1024;

    /// <summary>A picture larger than this on either side is always drawn directly: it would crowd the texture out.</summary>
    public const int MaxPicture = 320;

    /// <summary>Where a drawing was first met once, before it earns a place; cleared when it grows past this.</summary>
    const int MaxSeen = 8192;

    // GL's blend factors and equation (raylib's rlgl uses the same numbers).
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    RenderTexture2D atlas;
    bool loaded;
    readonly Dictionary<long, Rectangle> slots = new();
    readonly HashSet<long> seen = new();
    readonly HashSet<long> refused = new();
    bool copying;
    int shelfX, shelfY, shelfHeight;

    /// <summary>The frame's own texture while the frame is drawn into one (null: the window); storing a picture returns to it.</summary>
    public RenderTexture2D? outer { get; set; }

    /// <summary>Pictures copied, drawn into the texture, and times the texture was emptied, since start.</summary>
    public long copies { get; private set; }
    public long stores { get; private set; }
    public long resets { get; private set; }

    /// <summary>
    /// Shows the picture of <paramref name="key"/> with its top-left corner at whole pixel (x, y),
    /// drawing it with <paramref name="draw"/> (in window pixels, as if at that corner) into the
    /// texture the second time it is asked for; the first time, and when it cannot be kept, it is
    /// drawn straight where it goes.
    /// </summary>
    public void Show<T>(long key, int x, int y, int width, int height, T state, Action<T> draw)
    {
        if (slots.TryGetValue(key, out var slot))
        {
            Copy(slot, x, y);
            return;
        }
        if (refused.Contains(key) || width <= 0 || height <= 0 || width > MaxPicture || height > MaxPicture)
        {
            Direct(state, draw);
            return;
        }
        if (seen.Count >= MaxSeen) seen.Clear();
        if (refused.Count >= MaxSeen) refused.Clear();
        // A picture met once may never show again (a chip passing by): it is kept only the second time.
        // The first time shows whether it can be kept at all: one that reads the clock or its clip's progress, or clips, is not.
        if (seen.Add(key))
        {
            long time = ArtContext.timeReads, progress = ArtContext.progressReads, clips = Paint.clips;
            Direct(state, draw);
            if (ArtContext.timeReads != time || ArtContext.progressReads != progress || Paint.clips != clips)
            {
                seen.Remove(key);
                refused.Add(key);
            }
            return;
        }
        slot = Place(width, height);
        Store(slot, x, y, state, draw);
        slots[key] = slot;
        seen.Remove(key);
        Copy(slot, x, y);
    }

    void Direct<T>(T state, Action<T> draw)
    {
        Settle();
        draw(state);
    }

    /// <summary>Puts the usual blending back after copies; call it before drawing anything else.</summary>
    public void Settle()
    {
        if (!copying) return;
        copying = false;
        Raylib.EndBlendMode();
    }

    /// <summary>A free place on the texture's shelves, emptying the texture when none is left.</summary>
    Rectangle Place(int width, int height)
    {
        // One pixel of gap keeps a copy's edge from reading its neighbour.
        int w = width + 1, h = height + 1;
        if (shelfX + w > Side)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (shelfY + h > Side)
        {
            resets++;
            slots.Clear();
            shelfX = shelfY = shelfHeight = 0;
        }
        var slot = new Rectangle(shelfX, shelfY, width, height);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return slot;
    }

    void Store<T>(Rectangle slot, int x, int y, T state, Action<T> draw)
    {
        Settle();
        // What is drawn so far goes to its own target first: making the texture binds the window's.
        Rlgl.DrawRenderBatchActive();
        Load();
        stores++;
        var clip = Paint.frameClip;
        Paint.frameClip = null;
        Raylib.BeginTextureMode(atlas);
        Raylib.BeginScissorMode((int)slot.X, (int)slot.Y, (int)slot.Width, (int)slot.Height);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.PushMatrix();
        Rlgl.Translatef(slot.X - x, slot.Y - y, 0);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        draw(state);
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        if (outer is { } frame) Raylib.BeginTextureMode(frame);
        Paint.frameClip = clip;
        if (clip is { } f) Raylib.BeginScissorMode((int)f.X, (int)f.Y, (int)f.Width, (int)f.Height);
    }

    void Copy(Rectangle slot, int x, int y)
    {
        copies++;
        // The texture's rows run bottom to top: the source is turned upside down.
        var source = new Rectangle(slot.X, Side - slot.Y - slot.Height, slot.Width, -slot.Height);
        if (!copying)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            copying = true;
        }
        Raylib.DrawTexturePro(atlas.Texture, source, new Rectangle(x, y, slot.Width, slot.Height), Vector2.Zero, 0, Color.White);
    }

    /// <summary>The texture, made on first use; it has no depth buffer, which nothing here draws with.</summary>
    void Load()
    {
        if (loaded) return;
        uint fbo = Rlgl.LoadFramebuffer();
        uint texture = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (outer is { } frame) Rlgl.EnableFramebuffer(frame.Id);
        atlas = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        loaded = true;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(atlas);
        loaded = false;
        slots.Clear();
    }
}

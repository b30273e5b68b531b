/*
 * Turns the object tree of a game loop into a flat list of prepared drawings and gives it to the
 * frame cache, which paints through callbacks. A frame passes through Draw in fixed stages: the
 * tree is walked into items, the items are sorted, each is resolved to pixels, colours and text,
 * and the cache is asked to present the result. The callbacks know a drawing only by its index in
 * the prepared list, so that list must not change while the cache is presenting.
 */
using System.Numerics;
using Gummora.Chips;
using Gummora.Desktop.Art;
using Gummora.Engine;
using Gummora.Shell;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// Draws the scene as it stands after the frame's step; it reads and never writes. World visuals
/// go through the game camera, then the interface is drawn in screen space. Within each, visuals
/// sort by layer, then order, then their place in the scene. An animated panel or popup
/// (<see cref="IUiPosed"/>) carries its pose — fade, scale about its centre, shift — to
/// everything under it.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly ArtRegistry art = ArtRegistry.CreateGameArt();
    readonly Fonts fonts;
    /// <summary>
    /// Cleared and refilled by Draw, as is the prepared list, so their storage is reused from frame
    /// to frame.
    /// </summary>
    readonly List<Item> items = new();
    readonly List<PreparedDraw> prepared = new();
    readonly FrameCache frameCache = new(SoftwareRaster.InUse() ? SoftwareRaster.FlushEvery : 0);
    readonly NativeHeap heap = new();
    /// <summary>
    /// Set by a frame that raised the cache's whole count and kept until the first frame that does
    /// not, which releases the heap.
    /// </summary>
    bool drewWhole;
    readonly Action clearWindow = ClearWindow;
    /// <summary>
    /// Bound once in the constructor: naming an instance method at the call would allocate a new
    /// delegate on each frame.
    /// </summary>
    readonly Action<int> drawOne;
    readonly Func<int, List<MovingPart>, bool> motionOf;

    /// <summary>
    /// The index is the place in the walk, and the pose already combines those of the object and
    /// its ancestors.
    /// </summary>
    readonly record struct Item(bool screen, int layer, int order, int index, Behaviour visual, ScreenPose pose);

    public Renderer(string contentDirectory)
    {
        fonts = new Fonts(contentDirectory);
        drawOne = DrawOne;
        motionOf = MotionOf;
    }

    public void Draw(GameLoop loop)
    {
        items.Clear();
        int index = 0;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // One index runs on through the roots, so at equal layer and order a later root paints
        // over an earlier one.
        foreach (var root in loop.Roots) Collect(root, ref index, ScreenPose.Identity, w, h);
        items.Sort(ItemOrder);
        prepared.Clear();
        foreach (var item in items)
        {
            // For a lightning this is the pose's only effect; its preparation takes no pose.
            if (item.pose.alpha <= 0) continue;
            switch (item.visual)
            {
                case Sprite s:
                    PrepareSprite(loop, s, w, h, item.pose);
                    break;
                case Label l:
                    PrepareLabel(loop, l, w, h, item.pose);
                    break;
                case Lightning bolt:
                    PrepareLightning(loop, bolt, w, h);
                    break;
            }
        }
        // Read before Present, so that the comparison afterwards tells whether this very frame was
        // drawn whole.
        long whole = frameCache.whole;
        frameCache.Present(w, h, prepared, clearWindow, drawOne, motionOf);
        // Frames drawn whole (a page coming in, a cascade) leave the driver's passing memory behind:
        // once they end, it goes back.
        if (frameCache.whole != whole) drewWhole = true;
        else if (drewWhole)
        {
            // Cleared so that a run of whole frames ends in one release: whole, whole, partial,
            // partial releases on the third frame only.
            drewWhole = false;
            heap.Release();
        }
    }

    /// <summary>
    /// False sorts before true, which puts the world under the interface. List.Sort is not stable,
    /// so the unique index is needed to keep equal visuals from swapping places between frames.
    /// </summary>
    static readonly Comparison<Item> ItemOrder = (a, b) =>
    {
        int c = a.screen.CompareTo(b.screen);
        if (c != 0) return c;
        c = a.layer.CompareTo(b.layer);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        return c != 0 ? c : a.index.CompareTo(b.index);
    };

    static void ClearWindow() => Raylib.ClearBackground(Palette.windowPlum);

    /// <summary>
    /// Texts and masked sprites report no motion without asking the art, and leave the list as it
    /// was.
    /// </summary>
    bool MotionOf(int i, List<MovingPart> into)
    {
        var p = prepared[i];
        return p.kind == DrawKind.Art && p.cut == null && art.Motion(p.key!, p.ctx, into);
    }

    void DrawOne(int i)
    {
        var p = prepared[i];
        switch (p.kind)
        {
            case DrawKind.Art:
                if (p.cut is { } cut)
                {
                    // The casts lose nothing: MaskRect rounds the edge, and the window's sides are
                    // whole numbers.
                    Paint.BeginClip((int)cut.X, (int)cut.Y, (int)cut.Width, (int)cut.Height);
                    art.Draw(p.key!, p.ctx);
                    Paint.EndClip();
                }
                else
                {
                    art.Draw(p.key!, p.ctx);
                }
                break;
            case DrawKind.Text:
                DrawLabel(p);
                break;
        }
    }

    /// <summary>
    /// Visits an object before its children, so at equal layer and order a child paints over its
    /// parent. An inactive or destroyed object takes its whole subtree out of the frame. The pose
    /// is passed by value, so a change made here reaches descendants but not siblings.
    /// </summary>
    void Collect(GameObject o, ref int index, ScreenPose pose, int w, int h)
    {
        if (!o.activeInHierarchy || o.destroyed) return;
        var rect = o.GetComponent<UiRect>();
        bool screen = rect != null;
        if (screen && o.GetComponent<IUiPosed>() is { } posed)
        {
            var r = rect!.GetScreenRect(w, h);
            var p = posed.pose;
            // The rectangle is x, y, width, height: x 100 and width 40 put the centre at 120. The
            // shift is multiplied by the interface scale, so 10 becomes 20 pixels at scale 2.
            pose = pose.Then(p.scale, new Vector2(r.X + r.Z / 2, r.Y + r.W / 2), p.offset * UiRect.Scale(w, h), p.alpha);
        }
        foreach (var c in o.Components)
        {
            if (!c.isActiveAndEnabled) continue;
            if (c is Sprite s) items.Add(new Item(screen, s.sortingLayer, s.order, index++, s, pose));
            else if (c is Label l) items.Add(new Item(screen, l.sortingLayer, l.order, index++, l, pose));
            else if (c is Lightning bolt) items.Add(new Item(false, bolt.sortingLayer, bolt.sortingOrder, index++, bolt, pose));
        }
        foreach (var child in o.transform.Children) Collect(child.gameObject, ref index, pose, w, h);
    }

    void PrepareSprite(GameLoop loop, Sprite s, int w, int h, ScreenPose pose)
    {
        if (s.alpha <= 0 || s.tint.a <= 0 || string.IsNullOrEmpty(s.key)) return;
        var color = Paint.ToColor(s.tint, s.alpha * pose.alpha);
        var t = s.transform;
        ArtContext ctx;
        if (s.gameObject.GetComponent<UiRect>() is { } rect)
        {
            var r = rect.GetScreenRect(w, h);
            var center = pose.Apply(new Vector2(r.X + r.Z / 2, r.Y + r.W / 2));
            var uiClips = s.gameObject.GetComponent<ClipPlayer>();
            ctx = new ArtContext(center, new Vector2(r.Z, r.W) * pose.scale, -t.angle, color, s.variant, loop.time.unscaledTime,
                uiClips?.clip, uiClips?.progress ?? 0f);
        }
        else
        {
            // World size becomes pixels through the object's scale and the camera: size 1.5 at
            // scale 2 and 40 pixels per unit is 120 pixels. Of the pose, only the fade applies
            // here, through the colour.
            float ppu = loop.camera.PixelsPerUnit(h);
            var scale = t.lossyScale;
            var center = loop.camera.WorldToScreen(t.position, w, h);
            var clips = s.gameObject.GetComponent<ClipPlayer>();
            ctx = new ArtContext(center, new Vector2(s.size.X * scale.X * ppu, s.size.Y * scale.Y * ppu), -t.angle, color, s.variant,
                loop.time.unscaledTime, clips?.clip, clips?.progress ?? 0f);
            if (s.mask is { } mask)
            {
                var cut = MaskRect(loop, mask, w, h);
                // With the edge beyond the window nothing may be left to show, and the sprite is
                // dropped.
                if (cut.Width <= 0 || cut.Height <= 0) return;
                prepared.Add(PreparedDraw.Art(s.key, ctx, cut));
                return;
            }
        }
        prepared.Add(PreparedDraw.Art(s.key, ctx, null));
    }

    /// <summary>The part of the screen on the shown side of a mask's edge.</summary>
    static Rectangle MaskRect(GameLoop loop, WorldMask mask, int w, int h)
    {
        // Projecting the edge and a point inward of it gives the shown side in screen terms,
        // whatever way the camera maps the axes. An edge at x 300 with inward pointing right in an
        // 800 pixel window keeps x 300 to 800.
        var edge = loop.camera.WorldToScreen(new Vector3(mask.edge, 0), w, h);
        var inward = loop.camera.WorldToScreen(new Vector3(mask.edge + mask.inward, 0), w, h) - edge;
        float x = MathF.Round(edge.X), y = MathF.Round(edge.Y);
        if (MathF.Abs(inward.X) > MathF.Abs(inward.Y))
            return inward.X > 0 ? new Rectangle(x, 0, w - x, h) : new Rectangle(0, 0, x, h);
        return inward.Y > 0 ? new Rectangle(0, y, w, h - y) : new Rectangle(0, 0, w, y);
    }

    /// <summary>A lightning is a line through points in the world; its art gets them on the screen.</summary>
    void PrepareLightning(GameLoop loop, Lightning bolt, int w, int h)
    {
        int n = bolt.points.Length;
        // A single point makes no line, and an empty array would fail at the first point below.
        if (n < 2) return;
        // Each bolt keeps its own points: they are drawn after every visual of the frame is prepared.
        var boltPoints = new Vector2[n];
        for (int i = 0; i < n; i++) boltPoints[i] = loop.camera.WorldToScreen(bolt.points[i], w, h);
        var clips = bolt.gameObject.GetComponent<ClipPlayer>();
        var ctx = new ArtContext(boltPoints[0], Vector2.Zero, 0, Paint.ToColor(bolt.color), 0, loop.time.unscaledTime,
            clips?.clip, clips?.progress ?? 0f, boltPoints.AsMemory(0, n));
        prepared.Add(PreparedDraw.Art(FxArt.lightning, ctx, null));
    }

    void PrepareLabel(GameLoop loop, Label l, int w, int h, ScreenPose pose)
    {
        if (l.alpha <= 0 || string.IsNullOrEmpty(l.text)) return;
        Vector4 r;
        float size;
        float alpha = l.alpha * pose.alpha;
        if (l.gameObject.GetComponent<UiRect>() is { } rect)
        {
            r = rect.GetScreenRect(w, h);
            // Moving the corner by the pose and scaling the sides by the same factor scales the
            // whole box evenly.
            var corner = pose.Apply(new Vector2(r.X, r.Y));
            r = new Vector4(corner.X, corner.Y, r.Z * pose.scale, r.W * pose.scale);
            size = l.fontSize * UiRect.Scale(w, h) * l.transform.lossyScale.Y * pose.scale;
        }
        else
        {
            float ppu = loop.camera.PixelsPerUnit(h);
            var center = loop.camera.WorldToScreen(l.transform.position, w, h);
            size = l.fontSize * ppu * l.transform.lossyScale.Y;
            // A world label has no rectangle, so it gets one centred on its position, eight sizes
            // wide and one high: size 20 at (400, 300) gives x 320, y 290, width 160, height 20.
            r = new Vector4(center.X - size * 4, center.Y - size / 2, size * 8, size);
        }
        if (size < 1) return;
        // An invisible outline becomes null, which spares DrawLabel eight extra draws per line.
        prepared.Add(PreparedDraw.Text(l.text, r, size, Paint.ToColor(l.color, alpha), l.outline.a > 0 ? Paint.ToColor(l.outline, alpha) : null, l.align));
    }

    void DrawLabel(in PreparedDraw p)
    {
        var r = p.rect;
        float size = p.size;
        // Each line of a text is aligned on its own; the block is centred vertically.
        var lines = p.key!.Split('\n');
        // One sample text sets the height for all lines, so their spacing does not depend on their
        // letters. Three lines of 20 in a box 100 high start 20 below its top; a taller block
        // overflows both ends equally.
        float lineHeight = fonts.Measure("Ag", size).Y;
        float y = r.Y + (r.W - lineHeight * lines.Length) / 2;
        foreach (var line in lines)
        {
            var measured = fonts.Measure(line, size);
            float x = p.align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Z - measured.X,
                _ => r.X + (r.Z - measured.X) / 2,
            };
            var pos = new Vector2(x, y);
            if (p.outline is { } outline)
            {
                // The outline is eight copies around the text, 45 degrees apart, painted first so
                // that the fill covers their middle. Size 36 moves them 2 pixels; sizes up to 18
                // keep the minimum of 1.
                float d = MathF.Max(1f, size / 18f);
                for (int i = 0; i < 8; i++) fonts.Draw(line, pos + Paint.Rotate(new Vector2(d, 0), i * 45f), size, outline);
            }
            fonts.Draw(line, pos, size, p.ctx.tint);
            y += lineHeight;
        }
    }

    public void Dispose()
    {
        // The renderer made these three itself and so must free them; NativeHeap has nothing to
        // dispose.
        frameCache.Dispose();
        fonts.Dispose();
        art.Dispose();
    }
}

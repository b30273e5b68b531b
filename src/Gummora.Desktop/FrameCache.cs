using System.Numerics;
using Gummora.Desktop.Art;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// Keeps the frame in a texture and redraws only what changed. Each drawing is compared with the
/// one at its place in the kept frame: by its inputs (<see cref="PreparedDraw.Hash"/>), by its
/// clip's progress where its drawing read it, and a drawing that read the clock counts as changed;
/// one that reads the clock or its clip's progress is weighed by its parts where its art names them (<see cref="MovingPart"/>): then only the parts that moved
/// or changed count, where they were and where they are. When nothing changed, the kept texture is presented as it is; when a few drawings
/// changed, the frame is redrawn into the texture within the rectangles round their old and new
/// places (every drawing that reaches in, in order, clipped to each); when much changed (a new page, a cascade) the
/// frame is drawn whole, and is kept again once it settles. Every frame is drawn into the texture and copied
/// to the window, so the software rasteriser builds its shaders for one kind of target, not two.
/// </summary>
public sealed class FrameCache : IDisposable
{
    /// <summary>A partial redraw larger than this share of the window draws the whole frame instead.</summary>
    const float PartialShare = 0.5f;

    /// <summary>More areas than this are joined, those wasting least first, until this many are left.</summary>
    const int MaxAreas = 24;

    RenderTexture2D target;
    bool hasTarget;
    readonly Record[] records = [new(), new(), new()];
    Record last, kept;

    /// <summary>Frames presented from the texture as they were, redrawn in part, and drawn whole, since start.</summary>
    public long reused { get; private set; }
    public long partial { get; private set; }
    public long whole { get; private set; }

    /// <summary>Drawings between two hand-overs to the rasteriser (<see cref="SoftwareRaster.Flush"/>); 0: never.</summary>
    readonly int flushEvery;
    int sinceFlush;

    public FrameCache(int flushEvery = 0)
    {
        this.flushEvery = flushEvery;
        last = records[0];
        kept = records[1];
    }

    /// <summary>
    /// Presents the frame of <paramref name="draws"/>, drawing what must be drawn with <paramref name="clear"/> and
    /// <paramref name="draw"/> (one drawing by its index); <paramref name="motion"/> gives the rectangles a
    /// drawing's moving parts cover now, where its art names them (false: any of it may move).
    /// </summary>
    public void Present(int w, int h, List<PreparedDraw> draws, Action clear, Action<int> draw, Func<int, List<MovingPart>, bool> motion)
    {
        this.motion = motion;
        // A minimised window may report no size: there is nothing to draw, and no texture to make for it.
        if (w <= 0 || h <= 0) return;
        bool haveTexture = hasTarget && target.Texture.Width == w && target.Texture.Height == h;
        if (haveTexture && kept.Changes(w, h, draws, dirty, motion) && Area(dirty) <= PartialShare * w * h)
        {
            if (dirty.Count == 0)
            {
                reused++;
                Blit(w, h);
                return;
            }
            partial++;
            BeginTarget();
            var redrawn = DrawAll(w, h, draws, clear, draw, dirty);
            EndTarget();
            Blit(w, h);
            kept = last = redrawn;
            return;
        }
        whole++;
        // A frame close to the last one goes into the texture, so the frames after it can be redrawn in part.
        // When the last frame is the kept one, that comparison has just failed above.
        bool keep = (!haveTexture || !ReferenceEquals(kept, last)) && last.Changes(w, h, draws, dirty, motion) && Area(dirty) <= PartialShare * w * h;
        Resize(w, h);
        BeginTarget();
        var record = DrawAll(w, h, draws, clear, draw, null);
        EndTarget();
        Blit(w, h);
        if (keep) kept = record;
        else kept.Forget();
        last = record;
    }

    readonly List<Rectangle> dirty = new();
    Func<int, List<MovingPart>, bool> motion = (_, _) => false;
    readonly List<Rectangle> reaches = new();
    readonly List<(bool drawn, bool readProgress, bool readTime)> reads = new();

    static float Area(List<Rectangle> rects)
    {
        float sum = 0;
        foreach (var r in rects) sum += r.Width * r.Height;
        return sum;
    }

    /// <summary>
    /// Draws the frame in order and records it: every drawing, or with the <paramref name="areas"/>
    /// of the kept frame to redraw, within each area the drawings that reach into it (the others are
    /// as the kept frame has them).
    /// </summary>
    Record DrawAll(int w, int h, List<PreparedDraw> draws, Action clear, Action<int> draw, List<Rectangle>? areas)
    {
        var record = records[0];
        foreach (var r in records)
        {
            if (r != last && r != kept) record = r;
        }
        record.Begin(w, h);
        reaches.Clear();
        reads.Clear();
        foreach (var d in draws)
        {
            reaches.Add(Reach(d, w, h));
            reads.Add((false, false, false));
        }
        if (areas == null)
        {
            Pass(clear, draw, null);
        }
        else
        {
            foreach (var area in areas)
            {
                Paint.frameClip = area;
                Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
                Pass(clear, draw, area);
                Raylib.EndScissorMode();
            }
            Paint.frameClip = null;
        }
        for (int i = 0; i < draws.Count; i++)
        {
            var (drawn, readProgress, readTime) = reads[i];
            // A drawing not drawn now is unchanged: it keeps what the kept frame knew of it.
            if (drawn) record.Add(draws[i], reaches[i], readProgress, readTime);
            else record.Add(kept.At(i));
            if (record.moves(i)) record.Moves(i, motion);
        }
        return record;
    }

    void BeginTarget()
    {
        Raylib.BeginTextureMode(target);
    }

    void EndTarget()
    {
        Raylib.EndTextureMode();
    }

    void Pass(Action clear, Action<int> draw, Rectangle? area)
    {
        clear();
        for (int i = 0; i < reaches.Count; i++)
        {
            if (area is { } part && Intersect(reaches[i], part).Width <= 0) continue;
            long time = ArtContext.timeReads, progress = ArtContext.progressReads;
            draw(i);
            if (flushEvery > 0 && ++sinceFlush >= flushEvery)
            {
                sinceFlush = 0;
                SoftwareRaster.Flush();
            }
            var (_, readProgress, readTime) = reads[i];
            reads[i] = (true, readProgress || ArtContext.progressReads != progress, readTime || ArtContext.timeReads != time);
        }
    }

    void Resize(int w, int h)
    {
        if (hasTarget && target.Texture.Width == w && target.Texture.Height == h) return;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = LoadColourTarget(w, h);
        hasTarget = true;
    }

    /// <summary>
    /// A render texture without the depth buffer Raylib's own gives one: the frame is drawn flat, in
    /// order, and the depth buffer would cost as much memory again as the picture.
    /// </summary>
    static unsafe RenderTexture2D LoadColourTarget(int w, int h)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(t.Id)) Console.Error.WriteLine($"warning: the frame's {w}x{h} texture is incomplete");
        Rlgl.DisableFramebuffer();
        return t;
    }

    /// <summary>
    /// Copies the kept picture over the window as it is, by a framebuffer copy: no blending, so its
    /// alpha channel cannot tint it, and the software rasteriser copies rows instead of shading a quad.
    /// Both have their rows bottom to top, so the copy is not turned over.
    /// </summary>
    void Blit(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
    }

    const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    const int GlColorBufferBit = 0x4000;

    // Raylib-cs binds an older form of this call without its rectangles; the library's own takes them.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    /// <summary>
    /// The part of the window a drawing may paint: its box with room on every side for what art
    /// draws round it (shadows, swelling, turning), a text's whole row, the whole window for a line
    /// through points or a drawing without a size.
    /// </summary>
    public static Rectangle Reach(in PreparedDraw d, int w, int h)
    {
        if (d.kind == DrawKind.Text)
        {
            float pad = d.size * 1.5f + 4;
            return new Rectangle(0, d.rect.Y - pad, w, d.rect.W + pad * 2);
        }
        var size = d.ctx.size;
        if (!d.ctx.points.IsEmpty || !(size.X > 0 && size.Y > 0) || !float.IsFinite(size.X + size.Y)) return new Rectangle(0, 0, w, h);
        float half = size.Length() * 0.75f + 4;
        var box = new Rectangle(d.ctx.center.X - half, d.ctx.center.Y - half, half * 2, half * 2);
        return d.cut is { } cut ? Intersect(box, cut) : box;
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>What one frame drew: each drawing's hash, its clip progress where the drawing read it, whether it read the clock, and its reach.</summary>
    sealed class Record
    {
        readonly List<(int hash, float progress, bool readProgress, bool readTime, Rectangle reach)> draws = new();

        // Where the moving parts of the drawings that read the clock were: by drawing, the start and count of its rectangles in parts (count -1: not named).
        readonly List<(int start, int count)> moving = new();
        readonly List<MovingPart> parts = new();
        readonly List<MovingPart> now = new();
        int w = -1, h = -1;
        bool valid;

        public void Begin(int width, int height)
        {
            draws.Clear();
            moving.Clear();
            parts.Clear();
            w = width;
            h = height;
            valid = true;
        }

        public void Add(in PreparedDraw d, Rectangle reach, bool readProgress, bool readTime)
        {
            draws.Add((d.Hash(), readProgress ? d.ctx.clipProgress : 0f, readProgress, readTime, reach));
            moving.Add((0, -1));
        }

        public void Add((int hash, float progress, bool readProgress, bool readTime, Rectangle reach) entry)
        {
            draws.Add(entry);
            moving.Add((0, -1));
        }

        /// <summary>Whether drawing <paramref name="i"/> can look different with the same inputs: it reads the clock or its clip's progress.</summary>
        public bool moves(int i) => draws[i].readTime || draws[i].readProgress;

        /// <summary>Keeps where drawing <paramref name="i"/>'s moving parts are in this frame, where its art names them.</summary>
        public void Moves(int i, Func<int, List<MovingPart>, bool> motion)
        {
            int start = parts.Count;
            if (motion(i, parts)) moving[i] = (start, parts.Count - start);
        }

        public (int hash, float progress, bool readProgress, bool readTime, Rectangle reach) At(int i) => draws[i];

        public void Forget() => valid = false;

        /// <summary>
        /// Whether this frame can be compared with one of <paramref name="frame"/> drawing by drawing;
        /// if so, <paramref name="dirty"/> gets the whole-pixel rectangles, apart from each other,
        /// that differ between them (none when they are the same picture).
        /// </summary>
        public bool Changes(int width, int height, List<PreparedDraw> frame, List<Rectangle> dirty, Func<int, List<MovingPart>, bool> motion)
        {
            dirty.Clear();
            if (!valid || width != w || height != h || frame.Count != draws.Count) return false;
            var screen = new Rectangle(0, 0, width, height);
            for (int i = 0; i < frame.Count; i++)
            {
                var (hash, progress, readProgress, readTime, reach) = draws[i];
                var d = frame[i];
                bool sameInputs = d.Hash() == hash, moved = readProgress && d.ctx.clipProgress != progress;
                bool same = sameInputs && !moved;
                if (sameInputs && (readTime || moved) && moving[i].count >= 0)
                {
                    // Only its moving parts changed: where they were, and where they are now.
                    now.Clear();
                    if (motion(i, now))
                    {
                        // A part in the same place looking the same is as the kept frame has it.
                        var (start, count) = moving[i];
                        for (int k = 0; k < Math.Max(count, now.Count); k++)
                        {
                            if (k < count && k < now.Count && parts[start + k] == now[k]) continue;
                            if (k < count) AddArea(dirty, Intersect(parts[start + k].box, screen));
                            if (k < now.Count) AddArea(dirty, Intersect(now[k].box, screen));
                        }
                        continue;
                    }
                }
                if (readTime || !same)
                {
                    AddArea(dirty, Intersect(reach, screen));
                    AddArea(dirty, Intersect(Reach(d, width, height), screen));
                }
            }
            // Too many areas: the two that waste least when joined become the rectangle round them, until few are left.
            while (dirty.Count > MaxAreas)
            {
                int a = 0, b = 1;
                float best = float.MaxValue;
                for (int i = 0; i < dirty.Count; i++)
                {
                    for (int j = i + 1; j < dirty.Count; j++)
                    {
                        var u = Union(dirty[i], dirty[j]);
                        float waste = u.Width * u.Height - dirty[i].Width * dirty[i].Height - dirty[j].Width * dirty[j].Height;
                        if (waste < best) (best, a, b) = (waste, i, j);
                    }
                }
                var joined = Union(dirty[a], dirty[b]);
                dirty.RemoveAt(b);
                dirty.RemoveAt(a);
                AddArea(dirty, joined);
            }
            for (int i = 0; i < dirty.Count; i++)
            {
                var r = dirty[i];
                float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
                dirty[i] = new Rectangle(x0, y0, MathF.Ceiling(r.X + r.Width) - x0, MathF.Ceiling(r.Y + r.Height) - y0);
            }
            return true;
        }

        /// <summary>
        /// Adds a rectangle to the areas unless one holds it, dropping those it holds, and joining it
        /// with one whose rectangle round both is no larger than the two apart (a part that moved by
        /// a pixel or two: its old and new places are drawn once). Other areas may overlap: each is
        /// cleared and drawn whole, so a pixel drawn twice ends the same.
        /// </summary>
        static void AddArea(List<Rectangle> areas, Rectangle r)
        {
            if (r.Width <= 0 || r.Height <= 0) return;
            for (int i = areas.Count - 1; i >= 0; i--)
            {
                if (Holds(areas[i], r)) return;
                if (Holds(r, areas[i]))
                {
                    areas.RemoveAt(i);
                    continue;
                }
                var joined = Union(areas[i], r);
                if (joined.Width * joined.Height <= areas[i].Width * areas[i].Height + r.Width * r.Height)
                {
                    areas.RemoveAt(i);
                    AddArea(areas, joined);
                    return;
                }
            }
            areas.Add(r);
        }

        static bool Holds(Rectangle outer, Rectangle inner) =>
            inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;
    }
}

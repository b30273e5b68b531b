using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Procedural art by sprite key. Each area of the game registers its own drawings; a key with no
/// drawing shows as a plain tinted box, so missing art is visible but never breaks a frame.
/// </summary>
public sealed class ArtRegistry
{
    readonly Dictionary<string, Action<ArtContext>> drawings = new();
    readonly HashSet<string> reported = new();

    public void Register(string key, Action<ArtContext> draw) => drawings[key] = draw;

    public void Draw(string key, in ArtContext ctx)
    {
        if (drawings.TryGetValue(key, out var draw))
        {
            draw(ctx);
            return;
        }
        if (reported.Add(key)) Console.Error.WriteLine($"warning: no art for sprite key '{key}'");
        Raylib.DrawRectangleRec(ctx.Bounds, ctx.tint);
    }
}

using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// Procedural art by sprite key. A sprite "prefix/name" is drawn in Art/&lt;Prefix&gt;Art.cs:
/// "ui/button" in UiArt, "fx/ray" in FxArt, "chip/bunny" in ChipArt, "blocker/weed" in
/// BlockerArt, "layer/jam" in LayerArt, "board/cell" in BoardArt, "goal/score" in GoalArt, "map/road" in MapArt,
/// "booster/character" in BoosterArt, "pre-booster/lock" in PreBoosterArt, "achievement/medal" in AchievementArt,
/// "bonus/wheel" in BonusArt, "tutorial/hand" in TutorialArt, the cross-promotion pictures "crossad/&lt;id&gt;" in CrossadArt. A prefix
/// with many drawings is a folder of partial files named after it (Art/Ui/UiArt.Icons.cs …).
/// A drawing registered from any other file is refused, so the rule stays true. The colours are
/// named in <see cref="Palette"/>; shared shapes are in <see cref="Candies"/> and <see cref="Paint"/>.
/// A key with no drawing shows as a plain tinted box, so missing art is visible but never breaks a frame.
/// </summary>
public sealed class ArtRegistry : IDisposable
{
    readonly Dictionary<string, Action<ArtContext>> drawings = new();
    readonly Dictionary<string, Action<string, ArtContext>> families = new();
    readonly List<IDisposable> owned = new();
    readonly Dictionary<string, Action<ArtContext, List<MovingPart>>> motions = new();
    readonly HashSet<string> reported = new();

    /// <summary>A registry holding every drawing of the game.</summary>
    public static ArtRegistry CreateGameArt()
    {
        var art = new ArtRegistry();
        UiArt.Register(art);
        BoardArt.Register(art);
        ChipArt.Register(art);
        BlockerArt.Register(art);
        LayerArt.Register(art);
        GoalArt.Register(art);
        FxArt.Register(art);
        MapArt.Register(art);
        PreBoosterArt.Register(art);
        BoosterArt.Register(art);
        AchievementArt.Register(art);
        BonusArt.Register(art);
        CrossadArt.Register(art);
        TutorialArt.Register(art);
        return art;
    }

    public IEnumerable<string> Keys => drawings.Keys;

    /// <summary>Adds a key's drawing; <paramref name="file"/> is the registering source file, filled in by the compiler.</summary>
    public void Register(string key, Action<ArtContext> draw, [CallerFilePath] string file = "")
    {
        if (!InHome(key, file, out string home, out string name))
            throw new ArgumentException($"sprite '{key}' belongs in {home}.cs, not in {name}", nameof(key));
        if (!drawings.TryAdd(key, draw)) throw new ArgumentException($"sprite '{key}' is drawn twice", nameof(key));
    }

    /// <summary>Draws every key under a prefix ("crossad/") whose names are only known at run time, such as downloaded pictures.</summary>
    public void RegisterFamily(string prefix, Action<string, ArtContext> draw, [CallerFilePath] string file = "")
    {
        bool inHome = InHome(prefix + "x", file, out string home, out string name);
        if (!prefix.EndsWith('/') || !inHome)
            throw new ArgumentException($"sprites '{prefix}…' belong in {home}.cs, not in {name}", nameof(prefix));
        if (!families.TryAdd(prefix, draw)) throw new ArgumentException($"sprites '{prefix}…' are drawn twice", nameof(prefix));
    }

    /// <summary>Whether the registering source file is the art file (or a part of it) the key's prefix names.</summary>
    static bool InHome(string key, string file, out string home, out string name)
    {
        home = HomeOf(key);
        name = file[(file.LastIndexOfAny(['/', '\\']) + 1)..];
        return name == home + ".cs" || name.StartsWith(home + ".", StringComparison.Ordinal);
    }

    /// <summary>Keeps something a drawing holds (textures) until the registry is disposed.</summary>
    public void Own(IDisposable resource) => owned.Add(resource);

    public void Dispose()
    {
        foreach (var resource in owned) resource.Dispose();
        owned.Clear();
    }

    /// <summary>
    /// Gives a drawing that reads the clock its moving parts at a moment (<paramref name="motion"/>
    /// adds them to the list); the rest of it must look the same at any time. A frame then redraws only round those parts, where they were and where they are, and
    /// not the drawing's whole box.
    /// </summary>
    public void RegisterMotion(string key, Action<ArtContext, List<MovingPart>> motion)
    {
        if (!drawings.ContainsKey(key)) throw new ArgumentException($"sprite '{key}' has no drawing to move", nameof(key));
        if (!motions.TryAdd(key, motion)) throw new ArgumentException($"sprite '{key}' moves twice", nameof(key));
    }

    /// <summary>Adds the moving parts of a drawing as they are now; false when it has no such parts given (all of it may move).</summary>
    public bool Motion(string key, in ArtContext ctx, List<MovingPart> into)
    {
        if (!motions.TryGetValue(key, out var motion)) return false;
        motion(ctx, into);
        return true;
    }

    /// <summary>The art class a key is drawn in: "ui/icon-coin" → "UiArt", "power-chip/x" → "PowerChipArt".</summary>
    public static string HomeOf(string key)
    {
        int slash = key.IndexOf('/');
        if (slash <= 0) throw new ArgumentException($"sprite '{key}' has no prefix", nameof(key));
        var words = key[..slash].Split('-');
        return string.Concat(words.Select(w => w.Length == 0 ? "" : char.ToUpperInvariant(w[0]) + w[1..])) + "Art";
    }

    public void Draw(string key, in ArtContext ctx)
    {
        if (drawings.TryGetValue(key, out var draw))
        {
            draw(ctx);
            return;
        }
        int slash = key.IndexOf('/');
        if (slash > 0 && families.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key.AsSpan(0, slash + 1), out var family))
        {
            family(key, ctx);
            return;
        }
        if (reported.Add(key)) Console.Error.WriteLine($"warning: no art for sprite key '{key}'");
        Raylib.DrawRectangleRec(ctx.Bounds, ctx.tint);
    }
}

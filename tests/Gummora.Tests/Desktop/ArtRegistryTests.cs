/*
 * Checks that the art registry takes a drawing only from the source file its key's prefix names,
 * and takes a key only once. The first test builds the game's whole registry and looks for a class
 * behind each prefix through HomeOf; the others register an empty drawing under made-up paths.
 */
using Gummora.Desktop.Art;

namespace Gummora.Tests.Desktop;

/// <summary>A sprite's drawing lives in the file its key's prefix names, so an artist finds it from the key.</summary>
public class ArtRegistryTests
{
    static readonly Action<ArtContext> nothing = _ => { };

    [Fact]
    public void Every_drawing_of_the_game_is_registered_from_its_prefixs_file()
    {
        // Building the registry refuses any drawing registered from elsewhere.
        var keys = ArtRegistry.CreateGameArt().Keys.ToList();
        Assert.Contains("ui/duel-bar", keys);
        Assert.Contains(FxArt.lightning, keys);
        var assembly = typeof(ArtRegistry).Assembly;
        // GetType returns null for an unknown name, so a prefix without a class fails here by
        // name.
        foreach (var home in keys.Select(ArtRegistry.HomeOf).Distinct())
            Assert.True(assembly.GetType("Gummora.Desktop.Art." + home) != null, $"no class {home} for its prefix");
    }

    /// <summary>
    /// Folders do not matter, with either kind of slash. UiArt.Panels.cs counts for ui/ because
    /// UiArt is followed by a dot, while UiArtOld.cs does not, and power-chip/ leads to
    /// PowerChipArt.cs. A key with no prefix, or an empty one, is refused.
    /// </summary>
    [Theory]
    [InlineData("ui/button", "/repo/src/Gummora.Desktop/Art/Ui/UiArt.Panels.cs", true)]
    [InlineData("ui/button", "/repo/src/Gummora.Desktop/Art/UiArt.cs", true)]
    [InlineData("chip/simple", @"C:\repo\src\Gummora.Desktop\Art\ChipArt.cs", true)]
    [InlineData("power-chip/bunny", "/repo/Art/PowerChipArt.cs", true)]
    [InlineData("ui/duel-bar", "/repo/src/Gummora.Desktop/Art/BlockerArt.cs", false)]
    [InlineData("fx/flash", @"C:\repo\src\Gummora.Desktop\Art\BoardArt.cs", false)]
    [InlineData("ui/button", "/repo/src/Gummora.Desktop/Art/UiArtOld.cs", false)]
    [InlineData("ui/button", "/repo/src/Gummora.Desktop/Art/Ui/Buttons.cs", false)]
    [InlineData("button", "/repo/src/Gummora.Desktop/Art/UiArt.cs", false)]
    [InlineData("/button", "/repo/src/Gummora.Desktop/Art/Art.cs", false)]
    public void A_drawing_is_taken_only_from_the_file_its_prefix_names(string key, string file, bool taken)
    {
        var art = new ArtRegistry();
        void Register() => art.Register(key, nothing, file);
        if (taken)
        {
            Register();
            Assert.Contains(key, art.Keys);
        }
        else
        {
            Assert.Throws<ArgumentException>(Register);
            // A refused drawing must leave no key behind.
            Assert.Empty(art.Keys);
        }
    }

    [Fact]
    public void A_key_drawn_twice_is_refused()
    {
        var art = new ArtRegistry();
        art.Register("fx/ray", nothing, "/repo/Art/FxArt.cs");
        Assert.Throws<ArgumentException>(() => art.Register("fx/ray", nothing, "/repo/Art/FxArt.cs"));
    }
}

/*
 * Reads the string constants out of the static name tables by reflection and takes away the names
 * found in the content files, the booted host's registry or the generated art. What is left over
 * must be empty, or match the list of templates still to build, so a failure shows the missing
 * names themselves. The comparison runs one way: a declared name that no constant mentions passes
 * unnoticed.
 */
using System.Reflection;
using Gummora.Desktop.Art;
using Gummora.Desktop.Audio;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Screens;

namespace Gummora.Tests.Engine;

/// <summary>Every name the code asks for is declared where it is looked up, so none of them is silently nothing.</summary>
public class NameTablesTests
{
    static readonly string content = ContentPaths.DefaultRoot;

    /// <summary>Templates the code asks for before they exist; asking makes nothing. Built, they leave this list.</summary>
    static readonly string[] notBuiltYet = [];

    /// <summary>
    /// IsLiteral keeps const fields only, so a static readonly name is left out of the checks, and
    /// a public const that is not a string would fail the cast.
    /// </summary>
    static List<string> Names(Type table) => table.GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();

    [Fact]
    public void Every_sound_and_track_is_in_the_audio_file()
    {
        var audio = AudioConfig.Load(content);
        Assert.Empty(Names(typeof(Sounds)).Except(audio.sounds.Select(s => s.name)));
        Assert.Empty(Names(typeof(Tracks)).Except(audio.tracks.Select(t => t.name)));
    }

    [Fact]
    public void Every_clip_of_the_audio_file_is_made_by_the_desktop()
    {
        var audio = AudioConfig.Load(content);
        // The pattern turns down null and an empty result alike, so a clip passes only when its
        // recipe yields some data.
        Assert.DoesNotContain(audio.sounds.SelectMany(s => s.clips), c => SoundRecipes.Synthesize(c) is not { Length: > 0 });
        Assert.All(audio.tracks.SelectMany(t => t.clips), c => Assert.True(MusicComposer.Has(c), c));
    }

    [Fact]
    public void Every_page_and_panel_is_in_the_interface_file()
    {
        var ui = UiConfig.Load(content);
        Assert.Empty(Names(typeof(Pages)).Except(ui.pages.Select(p => p.name)));
        Assert.Empty(Names(typeof(Panels)).Except(ui.AllPanels().Select(p => p.panel.name)));
    }

    [Fact]
    public void Every_template_is_in_the_content_registry_but_those_still_to_build()
    {
        using var host = GameHost.Boot();
        var missing = Names(typeof(TemplateNames)).Where(n => !host.content.content.ContainsKey(n));
        Assert.Equal(notBuiltYet, missing);
    }

    [Fact]
    public void Every_sprite_key_and_goal_icon_has_art()
    {
        // Goal icon keys are made at run time from each target, so no constant holds them and they
        // have to be added by hand here.
        var keys = Names(typeof(SpriteKeys)).Concat(TargetPanel.others.Select(g => SpriteKeys.Goal(g.ToString())));
        Assert.Empty(keys.Except(ArtRegistry.CreateGameArt().Keys));
    }
}

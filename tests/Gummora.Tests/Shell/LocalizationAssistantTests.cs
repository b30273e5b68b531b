/*
 * Checks how the localisation component picks a language, loads its phrases and answers lookups.
 * Each test writes JSON files into a temporary content directory, then either builds the component
 * through Make or calls the static Load against headless platform services. The files must exist
 * before that step, because the tests read the outcome straight afterwards without running a
 * frame. PlatformServices.Current is shared static state, so each test installs its own and
 * Dispose clears it.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

public class LocalizationAssistantTests : LoopFixture
{
    readonly TempDirectory content = new();
    readonly LogCapture log = new();

    void Language(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(content.path, "Languages"));
        File.WriteAllText(Path.Combine(content.path, "Languages", name + ".json"), json);
    }


    /// <summary>
    /// Installs services that report the given device language before adding the component, whose
    /// language is already chosen when AddComponent returns. The order of the languages matters, as
    /// the first one is the last resort.
    /// </summary>
    LocalizationAssistant Make(string deviceLanguage, params SystemLanguage[] languages)
    {
        PlatformServices.Current = PlatformServices.Headless(contentDirectory: content.path) with
        {
            device = new DeviceInfo("Headless", "test", deviceLanguage),
        };
        return new GameObject("Localization").AddComponent(new LocalizationAssistant { languages = languages.ToList() });
    }

    public override void Dispose()
    {
        base.Dispose();
        PlatformServices.Clear();
        log.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Klingon is no supported name at all, while Russian is a language this component was not
    /// given; both fall back to English. The choice is also written to the preferences, not just
    /// held in memory.
    /// </summary>
    [Theory]
    [InlineData("German", "German")]
    [InlineData("Klingon", "English")]
    [InlineData("Russian", "English")]
    public void Start_up_takes_the_device_language_when_it_is_supported(string device, string expected)
    {
        Language("English", """{"HELLO": "Hello"}""");
        Language("German", """{"HELLO": "Hallo"}""");
        var l10n = Make(device, SystemLanguage.English, SystemLanguage.German);
        Assert.Equal(expected, l10n.current_language.ToString());
        Assert.Equal(expected, QuorvelPrefs.GetString(LocalizationAssistant.keyLanguage, ""));
        Assert.Equal(expected == "German" ? "Hallo" : "Hello", l10n["HELLO"]);
    }

    [Fact]
    public void Without_English_the_first_supported_language_is_taken()
    {
        Language("German", """{"HELLO": "Hallo"}""");
        Assert.Equal(SystemLanguage.German, Make("Korean", SystemLanguage.German, SystemLanguage.Russian).current_language);
    }

    [Fact]
    public void A_missing_key_shows_the_key_itself()
    {
        Language("English", """{"HELLO": "Hello"}""");
        var l10n = Make("English", SystemLanguage.English);
        Assert.Equal("NO_SUCH_KEY", l10n["NO_SUCH_KEY"]);
        // Looking up an unknown key also adds it to phrases, so a read changes the dictionary. The
        // later assignment replaces that entry, and the static Text sees the new value.
        Assert.True(l10n.phrases.ContainsKey("NO_SUCH_KEY"));
        l10n["NO_SUCH_KEY"] = "Now there is one";
        Assert.Equal("Now there is one", LocalizationAssistant.Text("NO_SUCH_KEY"));
    }

    /// <summary>
    /// The second value is where the error is reported: the offending key when one entry is not a
    /// string, or "$" when the root is not an object or the JSON is cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"HELLO": "Hello", "COUNT": 3}""", "COUNT")]
    [InlineData("""{"HELLO": null}""", "HELLO")]
    [InlineData("""["HELLO"]""", "$")]
    [InlineData("""{"HELLO": "Hel""", "$")]
    public void A_language_file_with_anything_but_texts_fails_to_load_as_a_whole(string json, string key)
    {
        Language("English", json);
        PlatformServices.Current = PlatformServices.Headless(contentDirectory: content.path);
        var e = Assert.Throws<ContentLoadException>(() => LocalizationAssistant.Load(SystemLanguage.English));
        Assert.Equal("Languages/English.json", e.file);
        Assert.StartsWith(key, e.key);
    }

    [Fact]
    public void An_absent_or_empty_file_gives_no_phrases()
    {
        // A file of blanks counts as empty rather than as broken JSON, so Load returns no phrases
        // instead of throwing.
        Language("German", "  ");
        PlatformServices.Current = PlatformServices.Headless(contentDirectory: content.path);
        Assert.Empty(LocalizationAssistant.Load(SystemLanguage.German));
        Assert.Empty(LocalizationAssistant.Load(SystemLanguage.Korean));
        Assert.True(log.Has(LogLevel.Warning, "Languages/Korean.json"));
    }

    [Fact]
    public void Learning_a_language_switches_phrases_and_a_broken_one_changes_nothing()
    {
        Language("English", """{"HELLO": "Hello"}""");
        Language("German", """{"HELLO": "Hallo"}""");
        Language("Russian", """{"HELLO": 1}""");
        var l10n = Make("English", SystemLanguage.English, SystemLanguage.German, SystemLanguage.Russian);
        l10n.LearnLanguage(SystemLanguage.German);
        Assert.Equal("Hallo", l10n["HELLO"]);
        Assert.Equal("German", QuorvelPrefs.GetString(LocalizationAssistant.keyLanguage, ""));

        // The number in the Russian file makes loading fail. LearnLanguage logs that instead of
        // throwing, and both the language and the phrases stay German.
        l10n.LearnLanguage(SystemLanguage.Russian);
        Assert.Equal(SystemLanguage.German, l10n.current_language);
        Assert.Equal("Hallo", l10n["HELLO"]);
        Assert.True(log.Has(LogLevel.Error, "Languages/Russian.json: key \"HELLO\""));
    }
}

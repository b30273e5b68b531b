using System.Text.Json;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>Turns text keys into phrases of the chosen language; a missing key shows itself.</summary>
public sealed class LocalizationAssistant : Behaviour
{
    /// <summary>Where the language files are, under the content folder; {0} is the language name.</summary>
    public const string filepath = "Languages/{0}.json";

    public const string keyLanguage = "Language";

    public static LocalizationAssistant? main { get; private set; }

    public List<SystemLanguage> languages = new();
    public SystemLanguage current_language = SystemLanguage.English;
    public SystemLanguage default_language = SystemLanguage.English;
    public bool use_system_language_by_default = true;
    public Dictionary<string, string> phrases = new();

    public string this[string key]
    {
        get
        {
            if (!phrases.TryGetValue(key, out var phrase))
            {
                phrase = key;
                phrases[key] = key;
            }
            return phrase;
        }
        set => phrases[key] = value;
    }

    /// <summary>The phrase for a key, or the key itself before the service exists.</summary>
    public static string Text(string key) => main != null ? main[key] : key;

    protected override void Awake()
    {
        main = this;
        var language = default_language;
        if (use_system_language_by_default)
            language = EnumCommon.TryParse<SystemLanguage>(PlatformServices.Current.device.deviceLanguage, out var device) ? device : SystemLanguage.Unknown;
        QuorvelPrefs.SetString(keyLanguage, language.ToString());
        if (!languages.Contains(language))
            language = languages.Contains(SystemLanguage.English) || languages.Count == 0 ? SystemLanguage.English : languages[0];
        current_language = language;
        QuorvelPrefs.SetString(keyLanguage, language.ToString());
        // A broken built-in language file stops start-up: the exception reaches the composition root.
        phrases = Load(language);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>Makes a language current and loads its phrases; a file that does not load keeps the language as it was.</summary>
    public void LearnLanguage(SystemLanguage language)
    {
        Dictionary<string, string> loaded;
        try
        {
            loaded = Load(language);
        }
        catch (ContentLoadException e)
        {
            Log.Error(e.Message);
            return;
        }
        current_language = language;
        QuorvelPrefs.SetString(keyLanguage, language.ToString());
        phrases = loaded;
    }

    /// <summary>
    /// Reads a language file into a new phrase map. An absent or empty file gives an empty map; a
    /// file that is not a JSON object of texts fails as a whole.
    /// </summary>
    public static Dictionary<string, string> Load(SystemLanguage language)
    {
        string relative = string.Format(filepath, language);
        var result = new Dictionary<string, string>();
        string? text = ContentFile.ReadText(PlatformServices.Current.contentDirectory, relative);
        if (text == null)
        {
            Log.Warn($"{relative}: no language file; texts show their keys");
            return result;
        }
        if (string.IsNullOrWhiteSpace(text)) return result;
        try
        {
            using var doc = JsonDocument.Parse(text, ContentFile.documentOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentLoadException(relative, "$", "a language file is one object of key and phrase");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    throw new ContentLoadException(relative, member.Name, $"the phrase is a {member.Value.ValueKind.ToString().ToLowerInvariant()}, not text");
                result[member.Name] = member.Value.GetString()!;
            }
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(relative, e.Path ?? "$", e.Message, e);
        }
        return result;
    }
}

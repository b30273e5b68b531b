/*
 * Reads the language settings from the content folder and hands them back as one object.
 */
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>The supported languages and the language choice of content/config/localization.json.</summary>
public sealed class LocalizationConfig
{
    public const string File = "config/localization.json";

    public required List<SystemLanguage> languages;
    public SystemLanguage default_language = SystemLanguage.English;
    public bool use_system_language_by_default = true;

    public static LocalizationConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<LocalizationConfig>(contentDirectory, File);
        // Checked at load, so a config that is returned has at least one language to fall back on.
        if (config.languages.Count == 0) throw new ContentLoadException(File, "languages", "names no language");
        return config;
    }
}

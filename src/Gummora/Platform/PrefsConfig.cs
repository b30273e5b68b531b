namespace Gummora.Platform;

/// <summary>Where the desktop settings store keeps its file and the seed it obscures values with.</summary>
public sealed class PrefsConfig
{
    public const string File = "config/prefs.json";

    /// <summary>Name of the store's file in the player's data directory.</summary>
    public required string fileName;

    /// <summary>Seed of the obscuring; changing it makes existing files unreadable.</summary>
    public required string obscuringSeed;

    public static PrefsConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<PrefsConfig>(contentDirectory, File);
        if (string.IsNullOrWhiteSpace(config.fileName) || config.fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || config.fileName.StartsWith('.'))
            throw new ContentLoadException(File, "fileName", $"'{config.fileName}' is not a plain file name");
        if (string.IsNullOrEmpty(config.obscuringSeed))
            throw new ContentLoadException(File, "obscuringSeed", "must not be empty");
        return config;
    }
}

using Gummora.Platform;

namespace Gummora.Online;

/// <summary>content/config/crossads.json: where the cross-promotion pictures are cached and which are accepted.</summary>
public sealed class CrossAdsConfig
{
    public const string File = "config/crossads.json";

    /// <summary>The cache's folder, under the player's data directory.</summary>
    public string cache_folder = "cache";

    /// <summary>A picture body larger than this many bytes is refused, downloaded or cached.</summary>
    public long max_picture_bytes = 4L << 20;

    /// <summary>A picture wider or taller than this is refused before it is decoded.</summary>
    public int max_picture_side = 2048;

    public int jpeg_quality = 90;

    public static CrossAdsConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<CrossAdsConfig>(contentDirectory, File);
        string folder = config.cache_folder;
        if (folder.Length == 0 || Path.IsPathRooted(folder) || folder.Split('/', '\\').Contains(".."))
            throw new ContentLoadException(File, "cache_folder", "must be a folder inside the data directory");
        if (config.max_picture_bytes <= 0) throw new ContentLoadException(File, "max_picture_bytes", "must be above 0");
        if (config.max_picture_side <= 0) throw new ContentLoadException(File, "max_picture_side", "must be above 0");
        if (config.jpeg_quality is < 1 or > 100) throw new ContentLoadException(File, "jpeg_quality", "must be 1 to 100");
        return config;
    }
}

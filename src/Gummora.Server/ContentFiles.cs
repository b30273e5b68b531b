using System.Text.RegularExpressions;

namespace Gummora.Server;

/// <summary>
/// The files the game downloads: packed episodes and cross-promotion pictures. A request can only
/// name a file of the folder's own form (no separators, no ".."), so nothing outside the folder is reachable.
/// </summary>
public static partial class ContentFiles
{
    public const string EpisodePath = "games/gummora/episode/";
    public const string PicturePath = "games/gummora/crossads/";

    [GeneratedRegex(@"^ep_\d{4,}_v\d{2,}\.ep$")]
    private static partial Regex EpisodeName();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_-]{0,63}\.(jpg|png)$")]
    private static partial Regex PictureName();

    /// <summary>The file a path below the base names, its content type and its folder, or null when it names none.</summary>
    public static (string file, string contentType)? Resolve(ServerSettings settings, string path)
    {
        if (path.StartsWith(EpisodePath, StringComparison.Ordinal))
            return Inside(settings.episodes, path[EpisodePath.Length..], EpisodeName(), "text/plain; charset=utf-8");
        if (path.StartsWith(PicturePath, StringComparison.Ordinal))
        {
            string name = path[PicturePath.Length..];
            return Inside(settings.pictures, name, PictureName(), name.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "image/jpeg");
        }
        return null;
    }

    static (string, string)? Inside(string folder, string name, Regex form, string contentType)
    {
        if (!form.IsMatch(name)) return null;
        string file = Path.GetFullPath(Path.Combine(folder, name));
        // The name's form already rules out escapes; this holds even if the form is ever loosened.
        if (!file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return (file, contentType);
    }

    /// <summary>Whether a picture can be stored under this file name (letters, digits, "-" and "_", then .jpg or .png).</summary>
    public static bool IsPictureName(string name) => PictureName().IsMatch(name);

    /// <summary>Why an upload's bytes are not a file of its kind, or null when they are.</summary>
    public static string? CheckUpload(string contentType, ReadOnlySpan<byte> bytes) => contentType switch
    {
        "image/png" => bytes.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) ? null : "the picture is not a PNG",
        "image/jpeg" => bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? null : "the picture is not a JPEG",
        _ => bytes.Length > 0 ? null : "the episode is empty",
    };
}

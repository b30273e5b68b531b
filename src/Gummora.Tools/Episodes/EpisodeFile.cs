using System.Globalization;
using System.Text.RegularExpressions;
using Gummora.Levels;

namespace Gummora.Tools.Episodes;

/// <summary>
/// An episode file known by its name: built in (ep_0003), stored on a device (ep_0003.txt) or
/// published on the content server (ep_0003_v02.ep, which names its version).
/// </summary>
public sealed partial record EpisodeFile(string path, int episode, int? nameVersion)
{
    [GeneratedRegex(@"^ep_(\d{4,})(?:\.txt|_v(\d{2,})\.ep)?$")]
    private static partial Regex NamePattern();

    public string name => Path.GetFileName(path);

    public static EpisodeFile? FromPath(string path)
    {
        var match = NamePattern().Match(Path.GetFileName(path));
        if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int episode))
            return null;
        int? version = match.Groups[2].Success && int.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : null;
        return new EpisodeFile(path, episode, version);
    }

    /// <summary>The episode files of a folder, by episode number and then version.</summary>
    public static List<EpisodeFile> InFolder(string directory) =>
        Directory.EnumerateFiles(directory)
            .Select(FromPath).OfType<EpisodeFile>()
            .OrderBy(f => f.episode).ThenBy(f => f.nameVersion ?? 0).ThenBy(f => f.name, StringComparer.Ordinal)
            .ToList();

    /// <summary>The episode's JSON text: unpacked when the file is packed, else the file as it is.</summary>
    public string ReadDocument() => EpisodeCodec.Read(BoundedText.ReadAllText(path));
}

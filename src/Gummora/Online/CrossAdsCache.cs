using System.Text;
using Gummora.Platform;

namespace Gummora.Online;

/// <summary>
/// File names for the cached pictures. The name comes from a title the remote configuration sends,
/// so it is cut down to letters, digits, '-' and '_' of bounded length; a title that lost anything
/// on the way gets a hash of the whole title, so two titles never share a file.
/// </summary>
public static class CrossAdsCache
{
    const int MaxStem = 48;
    const int HashChars = 16;

    /// <summary>The file-name stem for a title (no extension): "Sweet_Shop-3f2a…" for "Sweet Shop".</summary>
    public static string SafeName(string title)
    {
        var stem = new StringBuilder(Math.Min(title.Length, MaxStem));
        bool changed = title.Length == 0 || title.Length > MaxStem;
        foreach (char c in title.AsSpan(0, Math.Min(title.Length, MaxStem)))
        {
            bool kept = char.IsAsciiLetterOrDigit(c) || c is '-' or '_';
            stem.Append(kept ? c : '_');
            changed |= !kept;
        }
        if (!changed) return stem.ToString();
        var hash = Digest.Sha256(Encoding.UTF8.GetBytes(title));
        return stem.Append('-').Append(Convert.ToHexStringLower(hash)[..HashChars]).ToString();
    }

    /// <summary>The cache file of a title inside <paramref name="cacheDirectory"/>, or null if it would land outside it.</summary>
    public static string? PathFor(string cacheDirectory, string title)
    {
        string root = Path.GetFullPath(cacheDirectory);
        string path = Path.GetFullPath(Path.Combine(root, SafeName(title) + ".jpg"));
        string inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(inside, StringComparison.Ordinal) ? path : null;
    }
}

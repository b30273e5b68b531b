using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>A file holding one level object, as a designer writes it (the desktop's --level).</summary>
public static class LevelFile
{
    /// <summary>Reads the level, or says why it cannot: the file, and for a bad level the level and key.</summary>
    public static bool TryRead(string path, [NotNullWhen(true)] out LevelProfile? profile, out string error)
    {
        profile = null;
        string text;
        try
        {
            text = BoundedText.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path}: cannot be read ({e.Message})";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, ContentFile.documentOptions);
            return LevelReader.TryRead(document.RootElement, path, out profile, out error);
        }
        catch (JsonException e)
        {
            error = $"{path}: is not valid JSON (line {e.LineNumber + 1}): {e.Message}";
            return false;
        }
    }
}

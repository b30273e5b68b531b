using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gummora.Platform;

/// <summary>
/// Reads the JSON files of the built-in content. Every fault becomes a <see cref="ContentLoadException"/>
/// naming the file (relative to the content folder) and the key, so a bad file never half-loads.
/// </summary>
public static class ContentFile
{
    static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Full path of a content file, given its path relative to the content folder.</summary>
    public static string PathOf(string contentDirectory, string relative) =>
        Path.Combine(contentDirectory, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Reads a JSON file under the content folder into a type; a missing file is an error too.</summary>
    public static T Load<T>(string contentDirectory, string relative) where T : class
    {
        string text = ReadText(contentDirectory, relative)
            ?? throw new ContentLoadException(relative, "", "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(text, options)
                ?? throw new ContentLoadException(relative, "$", "the file holds null");
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(relative, e.Path ?? "$", e.Message, e);
        }
    }

    /// <summary>The text of a content file, or null when it does not exist.</summary>
    public static string? ReadText(string contentDirectory, string relative)
    {
        string path = PathOf(contentDirectory, relative);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (IOException e)
        {
            throw new ContentLoadException(relative, "", "cannot be read: " + e.Message, e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new ContentLoadException(relative, "", "cannot be read: " + e.Message, e);
        }
    }
}

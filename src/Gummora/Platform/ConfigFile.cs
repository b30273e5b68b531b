/*
 * Turns one JSON file into a typed settings object in stages: read the text, parse it to a
 * document, check its keys against the type by reflection, then deserialize. Load drives all of
 * this and is the only public entry. The key check and the deserializer split the work: the first
 * rejects bad names, the second bad values. For a bad value, the serializer's path is walked back
 * through the field types to say what was expected.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gummora.Platform;

/// <summary>
/// Loads a configuration file of content/config into a fresh object of its type: the object's
/// field initialisers are the defaults, and the file overrides the keys it lists. Keys are the
/// public field names, exactly; an unknown or repeated key, or a value of the wrong type, stops
/// the load with a <see cref="ContentLoadException"/> naming the file and the key, and nothing
/// is half-loaded.
/// </summary>
public static class ConfigFile
{
    static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Fields are skipped by the serializer unless IncludeFields is set. RespectNullableAnnotations
    /// makes a null for a non-nullable field an error, and enums are accepted by name, not by
    /// number.
    /// </summary>
    static readonly JsonSerializerOptions serializerOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Load<T>(string path) where T : class, new()
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file also ends here, since FileNotFoundException is an IOException.
            throw new ContentLoadException(path, null, "cannot be read (" + e.Message + ")", e);
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, documentOptions);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, so one is added for the reader.
            throw new ContentLoadException(path, null, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentLoadException(path, null, "must hold one JSON object");
            // Must come before Deserialize, which by default ignores unknown keys and lets the
            // last of a repeated key win.
            CheckKeys(path, document.RootElement, typeof(T), "");
            try
            {
                // A list given in the file replaces the default list whole; nothing is appended.
                return document.RootElement.Deserialize<T>(serializerOptions) ?? new T();
            }
            catch (JsonException e)
            {
                string key = KeyOf(e.Path);
                throw new ContentLoadException(path, key, "needs " + Describe(TypeAt(typeof(T), key)), e);
            }
        }
    }

    // Unknown and repeated keys, at every depth, before any value is read.
    static void CheckKeys(string path, JsonElement element, Type type, string at)
    {
        // Values of the wrong kind are passed over here and below, because Deserialize reports
        // them with the expected type.
        if (ElementType(type) is { } item)
        {
            if (element.ValueKind != JsonValueKind.Array) return;
            int index = 0;
            foreach (var e in element.EnumerateArray()) CheckKeys(path, e, item, $"{at}[{index++}]");
            return;
        }
        if (!IsRecord(type) || element.ValueKind != JsonValueKind.Object) return;
        // One set per object, so items of a list may use the same key names.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            string key = at.Length == 0 ? property.Name : at + "." + property.Name;
            if (!seen.Add(property.Name)) throw new ContentLoadException(path, key, "is given twice");
            var field = FieldOf(type, property.Name)
                ?? throw new ContentLoadException(path, key, "is not a known key (keys are case-sensitive)");
            CheckKeys(path, property.Value, field.FieldType, key);
        }
    }

    static FieldInfo? FieldOf(Type type, string name) => type.GetField(name, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// List&lt;T&gt; gives T; any other type, arrays included, gives null.
    /// </summary>
    static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string);

    // "$.dailyRewards[0].count" -> "dailyRewards[0].count"
    static string KeyOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) ? "" : jsonPath.StartsWith("$.") ? jsonPath[2..] : jsonPath.TrimStart('$');

    /// <summary>
    /// For "dailyRewards[0].count", the first part steps to the list field and, having a bracket,
    /// on to its item type; "count" then gives that field's type. An empty key returns the starting
    /// type, and an unknown name stops at the type reached so far.
    /// </summary>
    static Type TypeAt(Type type, string key)
    {
        foreach (string part in key.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            int bracket = part.IndexOf('[');
            string name = bracket < 0 ? part : part[..bracket];
            if (FieldOf(type, name) is not { } field) return type;
            type = field.FieldType;
            if (bracket >= 0 && ElementType(type) is { } item) type = item;
        }
        return type;
    }

    static string Describe(Type type)
    {
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type == typeof(DateTime)) return "a date text such as \"2024-05-01T00:00:00\"";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (ElementType(type) != null) return "a list";
        return "an object";
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;

namespace Gummora.Platform;

/// <summary>
/// Reads the JSON files of the built-in content into fresh objects of their types: a type's field
/// initialisers are its defaults and a file overrides the keys it lists (members marked
/// <c>required</c> must be given). Keys are the member names, exactly. An unknown or repeated key,
/// at any depth, or a value of the wrong type stops the load with a <see cref="ContentLoadException"/>
/// naming the file and the key, and nothing is half-loaded.
/// </summary>
public static class ContentFile
{
    /// <summary>How every JSON text of the game is read: comments and trailing commas allowed.</summary>
    public static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Full path of a content file, given its path relative to the content folder.</summary>
    public static string PathOf(string contentDirectory, string relative) =>
        Path.Combine(contentDirectory, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Reads a JSON file under the content folder into a type; a missing file is an error too.</summary>
    public static T Load<T>(string contentDirectory, string relative) where T : class
    {
        string text = ReadText(contentDirectory, relative)
            ?? throw new ContentLoadException(relative, null, "the file is missing");
        return Parse<T>(text, relative);
    }

    /// <summary>The text of a content file, or null when it does not exist.</summary>
    public static string? ReadText(string contentDirectory, string relative) => Read(contentDirectory, relative, File.ReadAllText);

    /// <summary>The bytes of a content file, or null when it does not exist.</summary>
    public static byte[]? ReadBytes(string contentDirectory, string relative) => Read(contentDirectory, relative, File.ReadAllBytes);

    static T? Read<T>(string contentDirectory, string relative, Func<string, T> read) where T : class
    {
        string path = PathOf(contentDirectory, relative);
        try
        {
            return File.Exists(path) ? read(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(relative, null, "cannot be read: " + e.Message, e);
        }
    }

    /// <summary>Reads JSON text into a type; <paramref name="file"/> names the source in messages.</summary>
    public static T Parse<T>(string text, string file) where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, documentOptions);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(file, null, $"is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentLoadException(file, null, "must hold one JSON object");
            CheckKeys(file, document.RootElement, typeof(T), "");
            try
            {
                return (T?)document.RootElement.Deserialize(ContentJson.Default.GetTypeInfo(typeof(T))
                    ?? throw new InvalidOperationException($"{typeof(T).Name} is not among the content types the game reads"))
                    ?? throw new ContentLoadException(file, null, "holds null");
            }
            catch (JsonException e)
            {
                string key = KeyOf(e.Path);
                string problem = e.Message.Contains("required", StringComparison.OrdinalIgnoreCase)
                    ? e.Message
                    : "needs " + Describe(TypeAt(typeof(T), key));
                throw new ContentLoadException(file, key.Length > 0 ? key : "$", problem, e);
            }
        }
    }

    // Unknown and repeated keys, at every depth, before any value is read.
    static void CheckKeys(string file, JsonElement element, Type type, string at)
    {
        var check = new KeyCheck(file);
        if (at.Length > 0) check.path.Add((at, -1));
        check.Check(element, type);
    }

    /// <summary>
    /// One file's key check. The key of each value is spelled out only for a message, and what the
    /// types say (member types, list items, map values) is asked once a file, not once a key.
    /// </summary>
    sealed class KeyCheck(string file)
    {
        public readonly List<(string? name, int index)> path = new();
        readonly Dictionary<(Type, string), Type?> members = new();
        readonly Dictionary<Type, (Type? item, Type? mapValue, bool record)> shapes = new();
        readonly List<HashSet<string>> seenByDepth = new();
        int depth;

        public void Check(JsonElement element, Type type)
        {
            // Enums are read by name only: a number, or a numeric text, would pick a member by its position.
            if ((Nullable.GetUnderlyingType(type) ?? type).IsEnum && IsNumeric(element))
                throw new ContentLoadException(file, Key(), "needs " + Describe(type));
            var (item, valueType, record) = Shape(type);
            if (item != null)
            {
                if (element.ValueKind != JsonValueKind.Array) return;
                int index = 0;
                foreach (var e in element.EnumerateArray())
                {
                    path.Add((null, index++));
                    Check(e, item);
                    path.RemoveAt(path.Count - 1);
                }
                return;
            }
            if (element.ValueKind != JsonValueKind.Object) return;
            if (valueType == null && !record) return;
            if (seenByDepth.Count == depth) seenByDepth.Add(new HashSet<string>(StringComparer.Ordinal));
            var seen = seenByDepth[depth++];
            seen.Clear();
            foreach (var property in element.EnumerateObject())
            {
                string name = property.Name;
                path.Add((name, -1));
                if (!seen.Add(name)) throw new ContentLoadException(file, Key(), "is given twice");
                var memberType = valueType ?? Member(type, name)
                    ?? throw new ContentLoadException(file, Key(), "is not a known key (keys are case-sensitive)");
                Check(property.Value, memberType);
                path.RemoveAt(path.Count - 1);
            }
            depth--;
        }

        (Type? item, Type? mapValue, bool record) Shape(Type type)
        {
            if (!shapes.TryGetValue(type, out var shape))
                shapes[type] = shape = (ElementType(type), MapValueType(type), IsRecord(type));
            return shape;
        }

        Type? Member(Type type, string name)
        {
            if (!members.TryGetValue((type, name), out var member)) members[(type, name)] = member = MemberType(type, name);
            return member;
        }

        // "dailyRewards[0].count"
        string Key()
        {
            var key = new System.Text.StringBuilder();
            foreach (var (name, index) in path)
            {
                if (name == null) key.Append('[').Append(index).Append(']');
                else key.Append(key.Length == 0 ? "" : ".").Append(name);
            }
            return key.ToString();
        }
    }

    // Member names of the game's own types: the published game keeps every member of this library.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game library is a trimmer root of the published game.")]
    static Type? MemberType(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance)?.FieldType
        ?? type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.PropertyType;

    static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : type.IsArray ? type.GetElementType() : null;

    static Type? MapValueType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) ? type.GetGenericArguments()[1] : null;

    static bool IsNumeric(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number
        || element.ValueKind == JsonValueKind.String && long.TryParse(element.GetString(), out _);

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string);

    // "$.dailyRewards[0].count" -> "dailyRewards[0].count"
    static string KeyOf(string? jsonPath) =>
        string.IsNullOrEmpty(jsonPath) ? "" : jsonPath.StartsWith("$.") ? jsonPath[2..] : jsonPath.TrimStart('$');

    static Type TypeAt(Type type, string key)
    {
        foreach (string part in key.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            int bracket = part.IndexOf('[');
            string name = bracket < 0 ? part : part[..bracket];
            if ((MapValueType(type) ?? MemberType(type, name)) is not { } member) return type;
            type = member;
            if (bracket >= 0 && ElementType(type) is { } item) type = item;
        }
        return type;
    }

    static string Describe(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(int) || type == typeof(long)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type == typeof(DateTime)) return "a date text such as \"2024-05-01T00:00:00\"";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (ElementType(type) != null) return "a list";
        return "an object";
    }
}

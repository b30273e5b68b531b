using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>
/// How the level reader sees a level object "already decoded from JSON": a <see cref="JsonElement"/>
/// of System.Text.Json, read through these helpers only. Every value has a text form (a string as
/// it is, a number as written, true/false, null as empty text); numbers are parsed from that
/// text, so a JSON number and a numeric string are both accepted. Lists and objects have none.
/// </summary>
public static class LevelJson
{
    public static bool IsObject(JsonElement value) => value.ValueKind == JsonValueKind.Object;

    public static bool IsList(JsonElement value) => value.ValueKind == JsonValueKind.Array;

    /// <summary>The text as a JSON document when it holds one object; null otherwise.</summary>
    public static JsonDocument? ParseObject(string text) =>
        string.IsNullOrWhiteSpace(text) ? null : ObjectOf(() => JsonDocument.Parse(text, ContentFile.documentOptions));

    /// <summary>The same for UTF-8 bytes, parsed where they lie; null also for a byte-order mark or bytes that are not UTF-8.</summary>
    public static JsonDocument? ParseObject(ReadOnlyMemory<byte> utf8) =>
        ObjectOf(() => JsonDocument.Parse(utf8, ContentFile.documentOptions));

    static JsonDocument? ObjectOf(Func<JsonDocument> parse)
    {
        try
        {
            var document = parse();
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
        }
        catch (JsonException)
        {
        }
        return null;
    }

    /// <summary>
    /// The object's properties with each name once, at its last place (a key given twice keeps the
    /// last value, as the JSON reader's own look-up does), into a kept list (cleared first), so a
    /// reader of many objects makes no list for each.
    /// </summary>
    public static void LastOfEach(JsonElement value, List<JsonProperty> properties)
    {
        properties.Clear();
        foreach (var property in value.EnumerateObject()) properties.Add(property);
        // A repeated key is rare: look for one before building the map of last places.
        if (!Repeated(properties)) return;
        var last = new Dictionary<string, int>();
        for (int i = 0; i < properties.Count; i++) last[properties[i].Name] = i;
        if (last.Count == properties.Count) return;
        var kept = properties.Where((p, i) => last[p.Name] == i).ToList();
        properties.Clear();
        properties.AddRange(kept);
    }

    /// <summary>Whether two properties share a name; names without escapes are compared as written, making no strings.</summary>
    static bool Repeated(List<JsonProperty> properties)
    {
        for (int i = 1; i < properties.Count; i++)
        {
            var name = JsonMarshal.GetRawUtf8PropertyName(properties[i]);
            bool escaped = name.Contains((byte)'\\');
            for (int j = 0; j < i; j++)
            {
                var other = JsonMarshal.GetRawUtf8PropertyName(properties[j]);
                bool same = escaped || other.Contains((byte)'\\') ? properties[j].NameEquals(properties[i].Name) : name.SequenceEqual(other);
                if (same) return true;
            }
        }
        return false;
    }

    /// <summary>The value's text form, or null for a list or an object.</summary>
    public static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "",
        _ => null,
    };

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>The text split at every comma.</summary>
    public static string[] Csv(string text) => text.Split(',');

    /// <summary>
    /// An enum member from its name in any case, its numeric value, or names joined by commas (OR
    /// of their values). A number that is not a member (or, for flags, holds an unknown bit)
    /// counts as not parsed.
    /// </summary>
    public static bool TryEnum<T>(string? text, out T result) where T : struct, Enum
    {
        // The format takes more than a member's name, so this is not EnumCommon's rule.
        if (!string.IsNullOrWhiteSpace(text) && Enum.TryParse(text, true, out result) && IsKnown(result)) return true;
        result = default;
        return false;
    }

    static bool IsKnown<T>(T value) where T : struct, Enum
    {
        if (!typeof(T).IsDefined(typeof(FlagsAttribute), false)) return Enum.IsDefined(value);
        long bits = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        long known = 0;
        foreach (T member in Enum.GetValues<T>()) known |= Convert.ToInt64(member, CultureInfo.InvariantCulture);
        return bits >= 0 && (bits & ~known) == 0;
    }

    /// <summary>The value as it appears in the file, shortened for a message.</summary>
    public static string Show(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 40 ? raw : raw[..37] + "...";
    }
}

using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Gummora.Engine;

namespace Gummora.Profile;

/// <summary>
/// The JSON texts of the save's maps: compact objects, integers without a fraction. Reading is
/// forgiving per member: a member that does not fit is logged with its key and skipped, and a text
/// that is not a JSON object counts as missing.
/// </summary>
static class ProfileJson
{
    /// <summary>One JSON object written by <paramref name="body"/>; compact unless <paramref name="indented"/>.</summary>
    public static string Write(Action<Utf8JsonWriter> body, bool indented = false)
    {
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = indented };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string WriteCounts<TKey>(IEnumerable<KeyValuePair<TKey, int>> map) where TKey : notnull => Write(w =>
    {
        foreach (var (k, v) in map) w.WriteNumber(KeyText(k), v);
    });

    public static string WriteArrays<TKey>(IEnumerable<KeyValuePair<TKey, IEnumerable<int>>> map) where TKey : notnull => Write(w =>
    {
        foreach (var (k, values) in map)
        {
            w.WriteStartArray(KeyText(k));
            foreach (int v in values) w.WriteNumberValue(v);
            w.WriteEndArray();
        }
    });

    static string KeyText<TKey>(TKey key) where TKey : notnull =>
        key is int i ? i.ToString(CultureInfo.InvariantCulture) : key.ToString()!;

    /// <summary>The members of a stored object, or null (logged) when the text is not a JSON object.</summary>
    public static List<(string name, JsonElement value)>? ReadObject(string key, string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"profile: '{key}' is not a JSON object; it is read as missing");
                return null;
            }
            return doc.RootElement.EnumerateObject().Select(m => (m.Name, m.Value.Clone())).ToList();
        }
        catch (JsonException e)
        {
            Log.Warn($"profile: '{key}' is not valid JSON ({e.Message}); it is read as missing");
            return null;
        }
    }

    /// <summary>Any JSON number as an int32 (rounded to the nearest); false for other values or numbers out of range.</summary>
    public static bool TryInt(JsonElement e, out int value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt32(out value)) return true;
        if (!e.TryGetDouble(out double d)) return false;
        d = Math.Round(d);
        if (d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    /// <summary>An array of numbers as int32 values; null when it is not one.</summary>
    public static List<int>? TryInts(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array) return null;
        var list = new List<int>();
        foreach (var item in e.EnumerateArray())
        {
            if (!TryInt(item, out int v)) return null;
            list.Add(v);
        }
        return list;
    }

    public static void Skip(string key, string member, string why) =>
        Log.Warn($"profile: '{key}' member '{member}' {why}; it is skipped");
}

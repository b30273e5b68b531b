using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Gummora.Levels;

/// <summary>
/// The property names and string values a reading has met, handed out again as the same strings:
/// a level names the same few keys and chip kinds in every cell, so each text is made once rather
/// than once per cell. Escaped and long texts are read the ordinary way.
/// </summary>
sealed class JsonTexts
{
    const int Longest = 64, Most = 256;
    readonly Dictionary<string, string> known = new();

    /// <summary>The property's name, as <see cref="JsonProperty.Name"/> gives it.</summary>
    public string NameOf(JsonProperty property) =>
        Find(JsonMarshal.GetRawUtf8PropertyName(property)) ?? Keep(property.Name);

    /// <summary>The value's text form, as <see cref="LevelJson.TextOf"/> gives it.</summary>
    public string? TextOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return LevelJson.TextOf(value);
        var raw = JsonMarshal.GetRawUtf8Value(value);
        bool quoted = raw.Length >= 2 && raw[0] == (byte)'"' && raw[^1] == (byte)'"';
        return (quoted ? Find(raw[1..^1]) : null) ?? Keep(value.GetString()!);
    }

    string? Find(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > Longest || utf8.Contains((byte)'\\')) return null;
        Span<char> chars = stackalloc char[Longest];
        int n = Encoding.UTF8.GetChars(utf8, chars);
        return known.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(chars[..n], out string? text) ? text : null;
    }

    string Keep(string text)
    {
        if (text.Length <= Longest && known.Count < Most) known.TryAdd(text, text);
        return text;
    }
}

using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Gummora.Levels;

namespace Gummora.Platform;

/// <summary>
/// The readers and writers of what the game stores and sends (pending purchases and notifications,
/// settings, version tables, tracking records, level fingerprints), made when the game is compiled
/// rather than from reflection at run time, so a build without a JIT writes the same text. Public
/// fields are written as well as properties, as the files have always had them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PurchaseReceipt))]
[JsonSerializable(typeof(List<PendingNotification>))]
[JsonSerializable(typeof(LevelProfile))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
sealed partial class StoredJson : JsonSerializerContext
{
    static JsonSerializerOptions? indentedOptions;

    /// <summary>The text of a value, on one line or indented one entry a line.</summary>
    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, Info<T>(indented ? Indented : Default.Options));

    public static byte[] WriteBytes<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Info<T>(Default.Options));

    public static T? Read<T>(string json) => JsonSerializer.Deserialize(json, Info<T>(Default.Options));

    static JsonSerializerOptions Indented => indentedOptions ??= new JsonSerializerOptions(Default.Options) { WriteIndented = true };

    static JsonTypeInfo<T> Info<T>(JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}

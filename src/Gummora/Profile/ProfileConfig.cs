using System.Text.Json;
using Gummora.Platform;

namespace Gummora.Profile;

/// <summary>
/// The profile's configured content, from config/profile.json: the start-up inventory and the
/// lives of the very first start. A file that does not load stops start-up with a message that
/// names the file and the key.
/// </summary>
public sealed class ProfileConfig
{
    public const string File = "config/profile.json";

    /// <summary>JSON object text, one member per item id with its count; given to items the player does not have yet.</summary>
    public string firstStartInventory = "";

    /// <summary>Lives granted on the very first start (a tuning value).</summary>
    public int lifes_limit = 5;

    public static ProfileConfig Load(string contentDirectory) =>
        Parse(ContentFile.ReadText(contentDirectory, File) ?? throw Fault("", "cannot be read: the file is missing"));

    public static ProfileConfig Parse(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw Fault("", "is not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fault("", "must hold a JSON object");
            var config = new ProfileConfig();
            foreach (var member in root.EnumerateObject())
            {
                switch (member.Name)
                {
                    case nameof(firstStartInventory):
                        config.firstStartInventory = ReadInventory(member.Value);
                        break;
                    case nameof(lifes_limit):
                        if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out config.lifes_limit) || config.lifes_limit < 0)
                            throw Fault(member.Name, "must be a whole number of 0 or more");
                        break;
                    default:
                        throw Fault(member.Name, "is not a known key");
                }
            }
            return config;
        }
    }

    static string ReadInventory(JsonElement value)
    {
        const string key = nameof(firstStartInventory);
        if (value.ValueKind != JsonValueKind.Object) throw Fault(key, "must be an object of item ids and counts");
        var items = new Dictionary<string, int>();
        foreach (var item in value.EnumerateObject())
        {
            if (item.Name.Length == 0) throw Fault(key, "has an empty item id");
            if (item.Value.ValueKind != JsonValueKind.Number || !item.Value.TryGetInt32(out int count) || count < 0)
                throw Fault(key + "." + item.Name, "must be a whole number of 0 or more");
            items[item.Name] = count;
        }
        // Kept as plain JSON text, the form the profile reads it in.
        return items.Count > 0 ? ProfileJson.WriteCounts(items) : "";
    }

    static ContentLoadException Fault(string key, string problem, Exception? inner = null) =>
        new(File, key.Length > 0 ? key : null, problem, inner);
}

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

    // The file's shape; the inventory is handed on as JSON text, the form the profile reads it in.
    internal sealed class ConfigFile
    {
        public Dictionary<string, int> firstStartInventory = new();
        public int lifes_limit = 5;
    }

    public static ProfileConfig Load(string contentDirectory) =>
        Checked(ContentFile.Load<ConfigFile>(contentDirectory, File));

    public static ProfileConfig Parse(string text) => Checked(ContentFile.Parse<ConfigFile>(text, File));

    static ProfileConfig Checked(ConfigFile file)
    {
        foreach (var (id, count) in file.firstStartInventory)
        {
            if (id.Length == 0) throw new ContentLoadException(File, nameof(firstStartInventory), "has an empty item id");
            if (count < 0) throw new ContentLoadException(File, nameof(firstStartInventory) + "." + id, "must be a whole number of 0 or more");
        }
        if (file.lifes_limit < 0) throw new ContentLoadException(File, nameof(lifes_limit), "must be a whole number of 0 or more");
        return new ProfileConfig
        {
            firstStartInventory = file.firstStartInventory.Count > 0 ? ProfileJson.WriteCounts(file.firstStartInventory) : "",
            lifes_limit = file.lifes_limit,
        };
    }
}

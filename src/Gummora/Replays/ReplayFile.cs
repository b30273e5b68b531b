using System.Globalization;
using System.Text;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Replays;

/// <summary>
/// One level as it was played: what the game was at its start (version, level and episode
/// version, seed, the random generator and the clock, the screen, the player's inventory and the
/// boosters chosen before it), every player action with its frame, and how it ended. Written as a
/// small JSON object; <see cref="Read"/> names the file and the key of whatever is wrong.
/// </summary>
public sealed class ReplayFile
{
    public const int currentFormat = 1;

    public int format = currentFormat;
    public string game = "";
    public int level;
    /// <summary>The episode that holds the level ("ep_0001"); empty for a level from a level file.</summary>
    public string episode = "";
    public int episodeVersion;
    /// <summary>A fingerprint of the level as it was played, so a level changed without a new episode version is caught too.</summary>
    public string levelHash = "";
    public int seed;
    public ulong random;
    public ClockState clock;
    public int screenWidth = 450;
    public int screenHeight = 760;
    public int currentLevel;
    public int movesPoint;
    public Dictionary<string, int> inventory = new();
    public List<string> boosters = new();
    /// <summary>The frame the level start's advert was first seen closed (or absent).</summary>
    public long advertFrame;
    public List<ReplayAction> actions = new();
    public ReplayEnd? end;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("format", format);
            w.WriteString("game", game);
            w.WriteNumber("level", level);
            w.WriteString("episode", episode);
            w.WriteNumber("episodeVersion", episodeVersion);
            w.WriteString("levelHash", levelHash);
            w.WriteNumber("seed", seed);
            // As text: a 64-bit state does not survive readers that take numbers as doubles.
            w.WriteString("random", random.ToString(CultureInfo.InvariantCulture));
            w.WriteStartArray("clock");
            w.WriteNumberValue(clock.time);
            w.WriteNumberValue(clock.unscaledTime);
            w.WriteNumberValue(clock.smoothDeltaTime);
            w.WriteNumberValue(clock.timeScale);
            w.WriteEndArray();
            w.WriteStartArray("screen");
            w.WriteNumberValue(screenWidth);
            w.WriteNumberValue(screenHeight);
            w.WriteEndArray();
            w.WriteStartObject("profile");
            w.WriteNumber("level", currentLevel);
            w.WriteNumber("movesPoint", movesPoint);
            w.WriteStartObject("inventory");
            foreach (var (id, count) in inventory.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(id, count);
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteStartArray("boosters");
            foreach (string b in boosters) w.WriteStringValue(b);
            w.WriteEndArray();
            w.WriteNumber("advertFrame", advertFrame);
            w.WriteStartArray("actions");
            foreach (var a in actions) a.Write(w);
            w.WriteEndArray();
            if (end != null)
            {
                w.WriteStartObject("end");
                w.WriteString("result", end.result);
                w.WriteNumber("score", end.score);
                w.WriteNumber("stars", end.stars);
                w.WriteNumber("movesLeft", end.movesLeft);
                w.WriteNumber("frame", end.frame);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // One action a line keeps the file readable and its diffs small.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("],[", "],\n[", StringComparison.Ordinal) + "\n";
    }

    /// <summary>Reads a replay; a damaged or cut-short file throws a <see cref="ReplayFormatException"/> naming the file and the key.</summary>
    public static ReplayFile Read(string path)
    {
        string name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException(name, "", "cannot be read: " + e.Message);
        }
        return Parse(text, name);
    }

    public static ReplayFile Parse(string text, string name)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new ReplayFormatException(name, "", "is not whole JSON (cut short?): " + e.Message);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ReplayFormatException(name, "", "is not a JSON object");
            var r = new ReplayFile();
            var reader = new Fields(root, name);
            r.format = reader.Int("format");
            if (r.format != currentFormat) throw new ReplayFormatException(name, "format", $"is {r.format}; this game reads {currentFormat}");
            r.game = reader.Text("game");
            r.level = reader.Int("level");
            r.episode = reader.Text("episode");
            r.episodeVersion = reader.Int("episodeVersion");
            r.levelHash = reader.Text("levelHash");
            r.seed = reader.Int("seed");
            if (!ulong.TryParse(reader.Text("random"), NumberStyles.None, CultureInfo.InvariantCulture, out r.random))
                throw new ReplayFormatException(name, "random", "is not a whole number");
            var clock = reader.Numbers("clock", 4);
            r.clock = new ClockState(clock[0], clock[1], (float)clock[2], (float)clock[3]);
            var screen = reader.Numbers("screen", 2);
            r.screenWidth = (int)screen[0];
            r.screenHeight = (int)screen[1];
            var profile = new Fields(reader.Object("profile"), name, "profile.");
            r.currentLevel = profile.Int("level");
            r.movesPoint = profile.Int("movesPoint");
            foreach (var item in profile.Object("inventory").EnumerateObject())
            {
                if (!item.Value.TryGetInt32(out int count)) throw new ReplayFormatException(name, "profile.inventory." + item.Name, "is not a whole number");
                r.inventory[item.Name] = count;
            }
            foreach (var b in reader.Array("boosters").EnumerateArray())
                r.boosters.Add(b.GetString() ?? throw new ReplayFormatException(name, "boosters", "holds something other than a name"));
            r.advertFrame = reader.Long("advertFrame");
            int i = 0;
            foreach (var a in reader.Array("actions").EnumerateArray())
                r.actions.Add(ReplayAction.Read(a, name, i++));
            var end = new Fields(reader.Object("end"), name, "end.");
            r.end = new ReplayEnd(end.Text("result"), end.Int("score"), end.Int("stars"), end.Int("movesLeft"), end.Long("frame"));
            if (r.end.result is not (ReplayEnd.Won or ReplayEnd.Lost or ReplayEnd.Left))
                throw new ReplayFormatException(name, "end.result", $"is \"{r.end.result}\"; it is won, lost or left");
            return r;
        }
    }

    /// <summary>The fields of one JSON object, each missing or wrong one a message with its key.</summary>
    readonly struct Fields(JsonElement o, string file, string prefix = "")
    {
        JsonElement Get(string key, JsonValueKind kind)
        {
            if (!o.TryGetProperty(key, out var v)) throw new ReplayFormatException(file, prefix + key, "is missing (cut short?)");
            if (v.ValueKind != kind) throw new ReplayFormatException(file, prefix + key, $"is {v.ValueKind}, not {kind}");
            return v;
        }

        public int Int(string key) => Get(key, JsonValueKind.Number).TryGetInt32(out int n) ? n : throw new ReplayFormatException(file, prefix + key, "is not a whole number");

        public long Long(string key) => Get(key, JsonValueKind.Number).TryGetInt64(out long n) ? n : throw new ReplayFormatException(file, prefix + key, "is not a whole number");

        public string Text(string key) => Get(key, JsonValueKind.String).GetString()!;

        public JsonElement Object(string key) => Get(key, JsonValueKind.Object);

        public JsonElement Array(string key) => Get(key, JsonValueKind.Array);

        public double[] Numbers(string key, int count)
        {
            var a = Get(key, JsonValueKind.Array);
            if (a.GetArrayLength() != count || a.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
                throw new ReplayFormatException(file, prefix + key, $"is not a list of {count} numbers");
            return a.EnumerateArray().Select(v => v.GetDouble()).ToArray();
        }
    }
}

/*
 * Converts one replay action to and from a compact JSON array: the frame, the kind, then the
 * arguments that kind needs. ReplayFile calls Write for each action when saving and Read for each
 * array element when parsing. The two switches must agree on which kinds carry arguments and in
 * what order, or saved replays stop loading.
 */
using System.Text.Json;
using Gummora.Session;
using Quorvel.Utils;

namespace Gummora.Replays;

/// <summary>One player action of a replay: its frame (counted from the level's start) and what it was.</summary>
public sealed record ReplayAction(long frame, PlayerAction action)
{
    /// <summary>
    /// A swap of cells (2,3) and (2,4) at frame 120 becomes [120, kind, 2, 3, 2, 4].
    /// </summary>
    internal void Write(Utf8JsonWriter w)
    {
        w.WriteStartArray();
        w.WriteNumberValue(frame);
        w.WriteStringValue(action.kind);
        // Kinds without a case end after the kind; a new kind with arguments needs a case here, or
        // they are dropped without an error.
        switch (action.kind)
        {
            case PlayerAction.Swap:
                w.WriteNumberValue(action.a!.x);
                w.WriteNumberValue(action.a.y);
                w.WriteNumberValue(action.b!.x);
                w.WriteNumberValue(action.b.y);
                break;
            case PlayerAction.Pick:
                w.WriteNumberValue(action.a!.x);
                w.WriteNumberValue(action.a.y);
                break;
            case PlayerAction.Booster:
            case PlayerAction.Button:
                w.WriteStringValue(action.name);
                break;
            case PlayerAction.ContinueCoins:
            case PlayerAction.Pause:
                w.WriteNumberValue(action.value);
                break;
        }
        w.WriteEndArray();
    }

    internal static ReplayAction Read(JsonElement a, string file, int index)
    {
        string key = $"actions[{index}]";
        // Anything but an array becomes an empty list, so the length check below rejects it.
        var items = a.ValueKind == JsonValueKind.Array ? a.EnumerateArray().ToArray() : [];
        if (items.Length < 2 || !items[0].TryGetInt64(out long frame) || items[1].ValueKind != JsonValueKind.String)
            throw new ReplayFormatException(file, key, "is not [frame, kind, …]");
        string kind = items[1].GetString()!;
        // Indexes count from 0 but messages from 1: a swap cut off before its first coordinate
        // fails at Int(2) and reports place 3.
        int Int(int i) => i < items.Length && items[i].TryGetInt32(out int n) ? n : throw new ReplayFormatException(file, key, $"({kind}) needs a whole number at place {i + 1}");
        string Name(int i) => i < items.Length && items[i].ValueKind == JsonValueKind.String ? items[i].GetString()! : throw new ReplayFormatException(file, key, $"({kind}) needs a name at place {i + 1}");
        // Only the matching arm runs, so just the places its kind uses are checked; extra items
        // are ignored.
        var action = kind switch
        {
            PlayerAction.Swap => new PlayerAction(kind, a: new int2(Int(2), Int(3)), b: new int2(Int(4), Int(5))),
            PlayerAction.Pick => new PlayerAction(kind, a: new int2(Int(2), Int(3))),
            PlayerAction.Booster or PlayerAction.Button => new PlayerAction(kind, Name(2)),
            PlayerAction.ContinueCoins or PlayerAction.Pause => new PlayerAction(kind, value: Int(2)),
            PlayerAction.ContinueVideo or PlayerAction.ContinueTime or PlayerAction.Hurry or PlayerAction.Back or PlayerAction.BotMove => new PlayerAction(kind),
            _ => throw new ReplayFormatException(file, key, $"has the unknown kind \"{kind}\""),
        };
        return new ReplayAction(frame, action);
    }
}

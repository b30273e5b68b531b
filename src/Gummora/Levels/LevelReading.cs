/*
 * Turns one JSON level object into a LevelProfile, or into a null profile and an error text. Read
 * walks the level's properties and sends each through LevelKey to a value reader; lists go through
 * Items, which calls Cell or Wall for each element, and Position finds the element's coordinates.
 * A rejection sets error and returns false, and that false travels up through the callers until
 * Read gives null. Warnings are only logged, and the reading goes on. The current place, the item
 * counter and the item property list are shared by these methods, so the order of calls matters.
 */
using System.Text.Json;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Levels;

/// <summary>One pass of the level reader over one level object, with what it needs for its messages.</summary>
sealed class LevelReading
{
    readonly string level;
    // Where in the level the reader is, as the key of a list and an item number; the text is made only for a message.
    string? placeKey;
    /// <summary>
    /// Counts from 1 and means something only while placeKey is not null.
    /// </summary>
    int placeItem;
    /// <summary>
    /// Number of the element Items is on, from 1. Skipped elements count too, so it can run ahead
    /// of the slot index: if item 2 is skipped, the cell at index 1 is item 3.
    /// </summary>
    int itemNumber;

    /// <summary>The "slot" item each cell came from, for messages about cells.</summary>
    readonly List<int> cellItems = new();

    /// <summary>Why the level was rejected; null while it reads well.</summary>
    public string? error;

    // Kept between objects: the level's properties, the current list item's, and the texts met so far.
    readonly List<JsonProperty> levelProperties = new(), itemProperties = new();
    readonly JsonTexts texts = new();

    /// <summary>
    /// The label is made before anything is checked, so even a value that is no object has a name
    /// in its error message.
    /// </summary>
    public LevelReading(JsonElement value, string? source)
    {
        string who = LevelNumber(value) is int n ? "level " + n : "a level without a number";
        level = source == null ? who : source + ": " + who;
    }

    /// <summary>
    /// Call it once per instance: the profile is new each time but cellItems is not cleared, and
    /// Fits pairs the two by index.
    /// </summary>
    public LevelProfile? Read(JsonElement value)
    {
        if (!LevelJson.IsObject(value))
        {
            Fail(null, "a level must be a JSON object");
            return null;
        }
        var profile = new LevelProfile();
        // With each name kept once, a repeated "slot" key adds only its last list, and a malformed
        // earlier duplicate does not reject the level.
        LevelJson.LastOfEach(value, levelProperties);
        foreach (var property in levelProperties)
            if (!LevelKey(profile, texts.NameOf(property), property.Value)) return null;
        // The limits are checked only after every key is read, because "width" may follow "slot"
        // in the file. Keys the level leaves out are checked by the profile's defaults, such as 9
        // × 9.
        return Fits(profile) ? profile : null;
    }

    /// <summary>
    /// What the board code is built for: at most maxSize cells a side, every cell on the board, and
    /// three colours or more (with fewer, every refill matches again and the board never rests).
    /// </summary>
    bool Fits(LevelProfile p)
    {
        const int most = LevelProfile.maxSize;
        if (p.width < 1 || p.width > most) return Fail("width", $"{p.width} is not 1 to {most}: the board holds at most {most} cells a side");
        if (p.height < 1 || p.height > most) return Fail("height", $"{p.height} is not 1 to {most}: the board holds at most {most} cells a side");
        if (p.colorCount < 3) return Fail("color_count", $"{p.colorCount} is fewer than 3: with so few colours the board never comes to rest");
        if (p.colorCount > 6) return Fail("color_count", $"{p.colorCount} is more than the game's 6 colours");
        for (int i = 0; i < p.slots.Count; i++)
        {
            var c = p.slots[i].position;
            if (c.IsItHit(0, 0, p.width - 1, p.height - 1)) continue;
            (placeKey, placeItem) = ("slot", cellItems[i]);
            // Items cleared the place when the list ended, so it is set again from cellItems to
            // name the right item. When both coordinates are off the board, x is blamed: (9, 12)
            // on a 9 × 9 board names "x".
            return Fail(c.x < 0 || c.x >= p.width ? "x" : "y", $"cell ({c.x}, {c.y}) lies outside the {p.width} × {p.height} board");
        }
        return true;
    }

    /// <summary>
    /// False means the level is rejected. The enum cases return true whatever the value, since Enum
    /// falls back instead of failing. A failed number leaves 0 in its field, which does no harm as
    /// Read then drops the profile.
    /// </summary>
    bool LevelKey(LevelProfile p, string key, JsonElement v)
    {
        switch (key)
        {
            case "number": return Int(key, v, out p.level);
            case "width": return Int(key, v, out p.width);
            case "height": return Int(key, v, out p.height);
            case "color_count": return Int(key, v, out p.colorCount);
            case "tutorial_outer": p.tutorial_outer = Enum(key, v, TutorialPageOuterType.NONE); return true;
            case "tutorial": p.tutorial = Enum(key, v, TutorialType.NONE); return true;
            case "difficult": p.difficult = Enum(key, v, Difficults.Normal); return true;
            case "stones": return Float(key, v, out p.stonePortion);
            case "stoneslevel": return Int(key, v, out p.stonePortionLevel);
            case "bunnyportion": return Float(key, v, out p.bunnyPortion);
            case "star1": return Int(key, v, out p.firstStarScore);
            case "star2": return Int(key, v, out p.secondStarScore);
            case "star3": return Int(key, v, out p.thirdStarScore);
            case "limitation": p.limitation = Enum(key, v, Limitation.Moves); return true;
            case "limit": return Int(key, v, out p.limit);
            case "target": p.target = Enum(key, v, FieldTarget.None); return true;
            case "target_color_count": return Int(key, v, out p.targetColorCount);
            // Replaces the default array of six, so its length follows the file: "3,0,5" gives
            // three entries.
            case "target_color_values": return IntCsv(key, v, out p.countOfEachTargetCount);
            case "target_sdrop_count": return Int(key, v, out p.targetSugarDropsCount);
            case "target_stone_count": return Int(key, v, out p.targetStoneCount);
            case "target_lollipop_count": return Int(key, v, out p.targetLollipopCount);
            case "target_bunny_count": return Int(key, v, out p.targetBunnyCount);
            case "ai_difficult": return Float(key, v, out p.ai_difficult);
            case "slot":
                // GetArrayLength throws on anything but a list, so the kind is tested first; Items
                // then reports the wrong kind.
                if (LevelJson.IsList(v)) p.slots.EnsureCapacity(p.slots.Count + v.GetArrayLength());
                return Items(key, v, item => Cell(p.slots, item));
            case "wallh": return Items(key, v, item => Wall(p.wall_horizontal, item));
            case "wallv": return Items(key, v, item => Wall(p.wall_vertical, item));
            default: return true; // unknown keys are ignored
        }
    }

    bool CellKey(SlotSettings s, string key, JsonElement v)
    {
        switch (key)
        {
            case "x" or "y": return true; // read in the first pass
            case "generator": s.generator = true; return true; // the key alone marks a generator
            case "biscuit": return Int(key, v, out s.biscuit_level);
            case "glass_level": return Int(key, v, out s.glass_level);
            case "jam": return Text(key, v, out s.jam);
            case "block": return Text(key, v, out s.block_type);
            case "block_level": return Int(key, v, out s.block_level);
            case "teleport": return Teleport(key, v, s);
            case "gravity": s.gravity = Enum(key, v, Side.Bottom); return true;
            case "tags": return Tags(key, v, s.tags);
            case "chip": return Text(key, v, out s.chip);
            case "color_id": return Int(key, v, out s.color_id);
            case "stone_level": return Int(key, v, out s.stone_level);
            default: return true;
        }
    }

    /// <summary>
    /// An element without a usable position is skipped and still returns true; only a malformed
    /// value returns false and rejects the level.
    /// </summary>
    bool Cell(List<SlotSettings> slots, JsonElement item)
    {
        if (!Position(item, out int2? position)) return false;
        if (position == null) return true;
        var settings = new SlotSettings(position);
        // Position has just gathered the item's properties.
        foreach (var property in itemProperties)
            if (!CellKey(settings, texts.NameOf(property), property.Value)) return false;
        // Both lists must grow together, because Fits looks up cellItems by the slot's index.
        slots.Add(settings);
        cellItems.Add(itemNumber);
        return true;
    }

    bool Wall(List<int2> walls, JsonElement item)
    {
        if (!Position(item, out int2? position)) return false;
        if (position != null) walls.Add(position);
        return true;
    }

    /// <summary>"x" and "y" of a list item; a null position means the item is skipped.</summary>
    bool Position(JsonElement item, out int2? position)
    {
        position = null;
        if (!LevelJson.IsObject(item))
        {
            Warn(null, "skipped, it is not an object");
            return true;
        }
        // −1 stands for "not given", so a written −1 also skips the item with a warning, while −2
        // passes here and, for a cell, is rejected later by Fits.
        int x = -1, y = -1;
        LevelJson.LastOfEach(item, itemProperties);
        foreach (var property in itemProperties)
        {
            if (property.NameEquals("x") && !Int("x", property.Value, out x)) return false;
            if (property.NameEquals("y") && !Int("y", property.Value, out y)) return false;
        }
        if (x == -1 || y == -1)
        {
            Warn(null, "skipped, it needs both \"x\" and \"y\"");
            return true;
        }
        position = new int2(x, y);
        return true;
    }

    /// <summary>
    /// A value that is not a list fails before any place is set, so the message names just the
    /// level and the key. An empty list is accepted.
    /// </summary>
    bool Items(string key, JsonElement v, Func<JsonElement, bool> read)
    {
        if (!LevelJson.IsList(v)) return Fail(key, $"{LevelJson.Show(v)} is not a list");
        itemNumber = 0;
        foreach (var element in v.EnumerateArray())
        {
            (placeKey, placeItem) = (key, ++itemNumber);
            if (!read(element)) return false;
        }
        // Without this, messages about later level keys would still name the last item of this
        // list.
        placeKey = null;
        return true;
    }

    // A plain whole number is read straight from the document; anything else goes by its text.
    bool Int(string key, JsonElement v, out int value) =>
        (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value))
        || LevelJson.TryInt(texts.TextOf(v), out value) || Fail(key, $"{LevelJson.Show(v)} is not a whole number");

    /// <summary>
    /// Numeric strings pass, and so do exponents: "1e2" reads as 100. Null becomes empty text and
    /// fails, as does a value too large to be finite.
    /// </summary>
    bool Float(string key, JsonElement v, out float value) =>
        LevelJson.TryFloat(texts.TextOf(v), out value) || Fail(key, $"{LevelJson.Show(v)} is not a number");

    /// <summary>
    /// Numbers and booleans are taken as written, so 5 gives "5", and null gives empty text. Only a
    /// list or an object fails.
    /// </summary>
    bool Text(string key, JsonElement v, out string value)
    {
        string? text = texts.TextOf(v);
        value = text ?? "";
        return text != null || Fail(key, $"{LevelJson.Show(v)} is not a text");
    }

    /// <summary>
    /// One bad entry rejects the level. Empty text splits into a single empty entry, so it fails
    /// too, as does "3,,4"; spaces around a number are accepted.
    /// </summary>
    bool IntCsv(string key, JsonElement v, out int[] values)
    {
        values = [];
        if (!Text(key, v, out string text)) return false;
        string[] items = LevelJson.Csv(text);
        values = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
            if (!LevelJson.TryInt(items[i], out values[i]))
                return Fail(key, $"{LevelJson.Show(v)} is not a list of whole numbers joined by commas");
        return true;
    }

    /// <summary>
    /// Needs two whole numbers at the front and ignores the rest: "3,4,7" targets (3, 4).
    /// </summary>
    bool Teleport(string key, JsonElement v, SlotSettings s)
    {
        if (!Text(key, v, out string text)) return false;
        string[] items = LevelJson.Csv(text);
        if (items.Length < 2 || !LevelJson.TryInt(items[0], out int tx) || !LevelJson.TryInt(items[1], out int ty))
            return Fail(key, $"{LevelJson.Show(v)} is not a target cell \"x,y\"");
        s.teleport = new int2(tx, ty);
        return true;
    }

    /// <summary>
    /// Blank entries are dropped and the others trimmed, so "a, ,b" adds "a" and "b", and empty
    /// text adds nothing.
    /// </summary>
    bool Tags(string key, JsonElement v, List<string> tags)
    {
        if (!Text(key, v, out string text)) return false;
        foreach (string tag in LevelJson.Csv(text))
            if (tag.Trim() is { Length: > 0 } clean) tags.Add(clean);
        return true;
    }

    /// <summary>
    /// Never rejects the level. Names may be joined, so "score,jam" as a FieldTarget gives 1 | 32 =
    /// 33.
    /// </summary>
    T Enum<T>(string key, JsonElement v, T fallback) where T : struct, System.Enum
    {
        string? text = texts.TextOf(v);
        if (LevelJson.TryEnum(text, out T value)) return value;
        // An empty text asks for the default on purpose; anything else is worth a word.
        bool empty = text != null && string.IsNullOrWhiteSpace(text);
        // Null and blank text take the fallback silently. A list or object has no text form, so it
        // is warned about like an unknown name.
        if (!empty) Warn(key, $"{LevelJson.Show(v)} is not a {typeof(T).Name} value; using {fallback}");
        return fallback;
    }

    /// <summary>
    /// Returns false so that callers can reject and report in one expression. It reads the current
    /// place, so call it before that moves on.
    /// </summary>
    bool Fail(string? key, string problem)
    {
        error = Where(key) + problem;
        return false;
    }

    void Warn(string? key, string problem) => Log.Warn(Where(key) + problem);

    /// <summary>
    /// With source "a.json", level 7, slot item 3 and key "x" this gives: a.json: level 7: "slot"
    /// item 3, key "x": and outside a list the item part is left out.
    /// </summary>
    string Where(string? key)
    {
        string place = placeKey == null ? "" : $"\"{placeKey}\" item {placeItem}";
        string at = level;
        if (place.Length > 0) at += ": " + place;
        if (key != null) at += (place.Length > 0 ? ", key \"" : ": key \"") + key + "\"";
        return at + ": ";
    }

    /// <summary>The level's "number" (the last one given, as the reader takes it), or null when it does not read.</summary>
    public static int? LevelNumber(JsonElement value) =>
        LevelJson.IsObject(value) && value.TryGetProperty("number", out var number)
        && ((number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out int n)) || LevelJson.TryInt(LevelJson.TextOf(number), out n)) ? n : null;
}

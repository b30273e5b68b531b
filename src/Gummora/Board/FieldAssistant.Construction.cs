/*
 * Turns the chosen level into a live board and takes it down again. CreateField runs as a
 * coroutine that first removes the old board, then makes the Field working copy, builds each cell
 * through BuildCell, adds walls and markers, and ends with gravity shading and boosters. The
 * stages share field, origin, Slot.folder and Slot.all, so their order matters: walls and markers
 * look cells up in what BuildCell registered. Blockers, layers and markers hang under their cell
 * and cells under Slot.folder, which lets RemoveField drop the lot by destroying one object. A
 * missing template or unknown kind leaves its place empty and the build goes on.
 */
using System.Collections;
using System.Numerics;
using Gummora.Blockers;
using Gummora.Engine;
using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Board;

public partial class FieldAssistant
{
    /// <summary>
    /// A cell object spans this many of its own units; the wall markers, at 0.8 from its centre,
    /// sit on its edges. Cells are scaled so that this span is the cell pitch.
    /// </summary>
    public const float cellUnits = 1.6f;

    /// <summary>World position of cell (0, 0); the board is centred on the origin.</summary>
    Vector3 origin;

    /// <summary>What construction reports about the level, each once.</summary>
    readonly HashSet<string> warned = new();

    /// <summary>
    /// With a pitch of 0.8, for example, the scale is 0.8 / 1.6 = 0.5, so a wall marker at local
    /// 0.8 lands 0.4 from the centre, half a pitch.
    /// </summary>
    public static float CellScale => ProjectParameters.main.slot_offset / cellUnits;

    /// <summary>The world position of the centre of cell (x, y).</summary>
    public Vector3 GetSlotPosition(int x, int y) => origin + new Vector3(x, y, 0) * ProjectParameters.main.slot_offset;

    /// <summary>
    /// Builds the board of <see cref="LevelProfile.main"/>, one step a frame: the field and its
    /// start colours; the cells with their parts, blockers, layers and start chips; walls and
    /// markers; the shadow map; last, the boosters chosen before the level.
    /// </summary>
    public IEnumerator CreateField()
    {
        RemoveField();
        // The old board is already gone at this point, so a call without a level leaves no board
        // at all.
        if (LevelProfile.main is not { } level)
        {
            Log.Error("the board cannot be built: no level is chosen");
            yield break;
        }
        var profile = level.GetClone();
        // The Field constructor also picks the start colours and counts them, so colours are final
        // before the first cell is built.
        field = new Field(profile);
        Slot.folder = new GameObject("Slots").transform;
        Slot.all.Clear();
        warned.Clear();
        var extent = new Vector3(field.width - 1, field.height - 1, 0) * ProjectParameters.main.slot_offset;
        // Cell centres span one pitch less than the cell count: 9 columns span 8 pitches, so
        // column 0 sits at -4 pitches and column 4 at 0.
        origin = -extent / 2;
        yield return null;

        // Read from the field's copies, not from profile.slots: only the copies carry the chosen
        // colours, and they hold one entry per position.
        foreach (var entry in field.slots.Values) BuildCell(entry, profile);
        Slot.Initialize();
        yield return null;

        // A vertical wall is stored as the cell to its right and a horizontal one as the cell
        // above it; a wall naming a cell that was not built is skipped.
        foreach (var c in field.wall_vertical) Slot.GetSlot(c)?.SetWall(Side.Left);
        foreach (var c in field.wall_horizontal) Slot.GetSlot(c)?.SetWall(Side.Bottom);
        PlaceMarkers();
        yield return null;

        SlotGravity.InitReshading();
        yield return null;

        // Checked again because several frames have passed since the folder was made.
        if (Slot.folder != null) BoardSeams.placePreLevelBoosters(Slot.folder);
    }

    /// <summary>Destroys the board and everything on it.</summary>
    public void RemoveField()
    {
        if (Slot.folder != null) GameObject.Destroy(Slot.folder.gameObject);
        Slot.folder = null;
        Slot.all.Clear();
        SlotGravity.Clear();
        field = null;
    }

    void BuildCell(SlotSettings entry, LevelProfile level)
    {
        int x = entry.position.x, y = entry.position.y;
        var position = GetSlotPosition(x, y);
        // Alternates the two templates like a chequerboard: (0, 0) takes 0 and (1, 0) takes 1. The
        // added 2 keeps the result at 0 or 1 for negative sums too, as % alone gives -1 for a sum
        // of -1.
        var obj = BoardSeams.newObject("SlotEmpty" + (((x + y) % 2) + 2) % 2, position);
        if (obj?.GetComponent<Slot>() is not { } slot)
        {
            Warn("SlotEmpty", "the cell templates \"SlotEmpty0\" and \"SlotEmpty1\" are missing; the board has no cells");
            if (obj != null) GameObject.Destroy(obj);
            return;
        }
        obj.name = "Slot_" + x + "x" + y;
        obj.transform.SetParent(Slot.folder, true);
        obj.transform.localScale = Vector3.One * CellScale;
        slot.coord = new int2(x, y);
        Slot.all.TryAdd(slot.coord, slot);

        if (entry.generator) obj.AddComponent<SlotGenerator>();

        Side gravity = entry.gravity;
        if (entry.teleport != int2.Null)
        {
            // The template may already carry a teleport part, which is reused here and removed
            // below when the cell has no target.
            var teleport = slot.slotTeleport ?? obj.AddComponent<SlotTeleport>();
            teleport.target_postion = entry.teleport;
            Marker("Warp", "Teleport", slot, Offset(gravity) * 0.73f, Utils.SideToAngle(gravity) + 90);
        }
        else
        {
            slot.slotTeleport?.Remove();
        }
        // PlaceMarkers reads this later to turn the marker on a teleport's target, so it must be
        // set for every cell before then.
        slot.slotGravity.gravityDirection = gravity;

        if (level.target.Has(FieldTarget.SugarDrop) && entry.tags.Contains("SugarDrop"))
        {
            slot.sugarDropSlot = true;
            Marker("SugarDrop", "SugarDrop", slot, Vector3.Zero, Utils.SideToAngle(gravity) + 90);
        }

        // The blocker goes in before the start chip, because the chip test below asks it whether
        // it can hold one. If its template is missing, slot.block stays as it was and the chip may
        // still be placed.
        if (entry.block_type.Length > 0) PlaceBlock(slot, entry, level);
        if (level.target.Has(FieldTarget.Biscuit) && entry.biscuit_level > 0)
            PlaceLayer(slot, "Biscuit", ProjectParameters.main.biscuit_scale, entry.biscuit_level);
        // Glass takes the place of jelly on the same cell.
        if (level.target.Has(FieldTarget.Glass) && entry.glass_level > 0)
            PlaceLayer(slot, "Glass", ProjectParameters.main.glass_scale, entry.glass_level);
        if (level.target.Has(FieldTarget.Jam) || level.target.Has(FieldTarget.Duel))
            Jam.JamIt(slot, entry.jam);

        if (entry.chip.Length > 0 && (slot.block == null || slot.block.CanItContainChip()))
            PlaceStartChip(slot, entry, level);
    }

    void PlaceBlock(Slot slot, SlotSettings entry, LevelProfile level)
    {
        string kind = entry.block_type;
        var block = Fetch<IBlock>(kind, slot.transform.position, BlockScale(kind));
        if (block == null)
        {
            Warn("block:" + kind, $"{Where(level, slot)}: no blocker named '{kind}'; the cell has none");
            return;
        }
        block.gameObject.name = kind + "_" + slot.x + "x" + slot.y;
        // Fetch set the scale while the block was at the root; keeping the world placement here
        // stops the cell's own scale from multiplying it.
        block.transform.SetParent(slot.transform, true);
        slot.block = block;
        block.slot = slot;
        // Levels outside 0 to 3 are pulled in, so 5 becomes 3. Links and level are set before
        // Initialize so that it can rely on them.
        block.level = Math.Clamp(entry.block_level, 0, 3);
        block.Initialize();
    }

    void PlaceLayer(Slot slot, string kind, float scale, int layerLevel)
    {
        var layer = Fetch<IBiscuit>(kind, slot.transform.position, scale);
        if (layer == null)
        {
            Warn("layer:" + kind, $"the \"{kind}\" template is missing; cells start without it");
            return;
        }
        layer.gameObject.name = kind + "_" + slot.x + "x" + slot.y;
        layer.transform.SetParent(slot.transform, true);
        // A cell has one layer reference for both kinds, so a second layer must destroy the first
        // or its object would stay on the cell unreferenced.
        if (slot.biscuit != null) GameObject.Destroy(slot.biscuit.gameObject);
        slot.biscuit = layer;
        layer.slot = slot;
        layer.level = layerLevel;
        layer.Initialize();
    }

    void PlaceStartChip(Slot slot, SlotSettings entry, LevelProfile level)
    {
        var info = FindChipInfo(entry.chip);
        if (info == null)
        {
            Warn("chip:" + entry.chip, $"{Where(level, slot)}: no chip kind named '{entry.chip}' in the chip catalogue; the cell starts empty");
            return;
        }
        // color_id is a chip colour by now, already rotated: 2 appends "Yellow". For a kind that
        // takes a colour, a negative id is clamped to 0 and gives "Red".
        string key = info.ContentKey(entry.color_id);
        if (NewChip(slot.coord, key, key, slot.transform.position, StartChipScale(info.name)) == null)
            Warn("template:" + key, $"{Where(level, slot)}: the chip kind '{info.name}' has no template '{key}' yet; the cell starts empty");
    }

    /// <summary>Wall and teleport-target markers, once all links and walls are in place.</summary>
    void PlaceMarkers()
    {
        // An edge between two cells comes up once from each end, as (2, 3) to the right and (3, 3)
        // to the left. One marker per edge depends on Pair treating both orders as equal.
        var placed = new HashSet<Pair<int2>>();
        foreach (var slot in Slot.all.Values)
        {
            if (slot.slotTeleport?.target is { } target)
            {
                Side g = target.slotGravity.gravityDirection;
                // The marker sits opposite the target's gravity, on the side chips fall from,
                // while the source cell has its own on the side they fall toward.
                var marker = Marker("Warp", "TTarget", target, Offset(Utils.MirrorSide(g)) * 0.73f, Utils.SideToAngle(g) + 90);
                if (marker?.GetComponent<Sprite>() is { } sprite) sprite.variant = 1; // the way out looks different
            }
            foreach (var side in Utils.straightSides)
            {
                if (slot[side] != null || !placed.Add(new Pair<int2>(slot.coord, slot.coord + side))) continue;
                bool across = side is Side.Top or Side.Bottom;
                Marker("Wall", "Wall_" + side, slot, Offset(side) * 0.8f, across ? 90 : 0);
            }
        }
    }

    static Vector3 Offset(Side side) => new(Utils.SideOffsetX(side), Utils.SideOffsetY(side), 0);

    /// <summary>A marker object under a cell at a local offset and turn, at the cell's own scale.</summary>
    static GameObject? Marker(string key, string name, Slot slot, Vector3 local, float angle)
    {
        var obj = BoardSeams.newObject(key, null);
        if (obj == null) return null;
        obj.name = name;
        // Unlike blockers and layers, a marker takes local values under its cell, so it shrinks
        // and grows with CellScale.
        obj.transform.SetParent(slot.transform, false);
        obj.transform.localPosition = local;
        obj.transform.localScale = Vector3.One;
        obj.transform.localAngle = angle;
        return obj;
    }

    /// <summary>A new object of a template at a world position and world scale, still at the scene's root.</summary>
    static T? Fetch<T>(string key, Vector3 position, float scale) where T : Behaviour
    {
        var part = BoardSeams.NewObject<T>(key, position);
        if (part != null) part.transform.localScale = Vector3.One * scale;
        return part;
    }

    /// <summary>
    /// Gives null without a session as well as for an unknown name, and the caller reports both as
    /// an unknown kind.
    /// </summary>
    static ChipInfo? FindChipInfo(string name) => BoardSeams.session?.chipInfos.Find(i => i.name == name);

    static float BlockScale(string kind)
    {
        var p = ProjectParameters.main;
        return kind switch
        {
            "Chocolate" => p.chocolate_scale,
            "Weed" => p.weed_scale,
            "Thorn" => p.thorn_scale,
            "Bag" => p.bag_scale,
            "Candle" => p.candle_scale,
            "KeyBox" => p.keybox_scale,
            _ => p.block_scale,
        };
    }

    static float StartChipScale(string kind)
    {
        // Chosen by catalogue name, not by content key, so a kind keeps one scale in all its
        // colours.
        var p = ProjectParameters.main;
        return kind switch
        {
            "UltraColorBomb" or "HLineBomb" or "VLineBomb" or "SimpleBomb" or "Ladybird" => p.item_scale,
            "Sugar" => p.sugardrop_scale,
            "Stone" => p.stone_scale,
            "BunnyChip" => p.bunny_scale,
            _ => p.chip_scale,
        };
    }

    static string Where(LevelProfile level, Slot slot) => $"level {level.level}: cell {slot.coord}";

    void Warn(string what, string message)
    {
        // The key decides what counts as a repeat: with "block:" plus the kind, only the first
        // cell with that unknown blocker is named. The prefixes keep a blocker and a chip of the
        // same name apart.
        if (warned.Add(what)) Log.Warn(message);
    }
}

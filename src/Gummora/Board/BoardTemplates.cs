using System.Numerics;
using Gummora.Engine;

namespace Gummora.Board;

/// <summary>
/// The content templates of the board: cells, markers and chips. Their looks are data (sprite
/// keys, layers, sizes); the desktop draws them. Sizes are in the object's own units: a cell spans
/// <see cref="FieldAssistant.cellUnits"/> of them, a chip's are world units before its scale.
/// </summary>
public static class BoardTemplates
{
    /// <summary>How long the chip-break flash lasts.</summary>
    const float flashLength = 0.35f;

    /// <summary>How thick a wall (and the frame round the board) is, in a cell's own units; it straddles the cell's edge.</summary>
    public const float wallWidth = 0.2f;

    public static IEnumerable<Template> All(ChipCatalog catalog)
    {
        for (int digit = 0; digit < 2; digit++)
        {
            int variant = digit;
            yield return new Template("SlotEmpty" + digit, o => Cell(o, variant));
        }
        yield return new Template("Warp", o => Look(o, SpriteKeys.BoardWarp, BoardLayers.Marker, new Vector2(1.5f, 0.5f)).order = 1);
        yield return new Template("SugarDrop", o => Look(o, SpriteKeys.BoardSugarExit, BoardLayers.Marker, new Vector2(1.6f, 1.6f)));
        yield return new Template("Wall", o => Look(o, SpriteKeys.BoardWall, BoardLayers.Marker, new Vector2(wallWidth, 1.75f)));
        yield return new Template(TemplateNames.FlashEffect, Flash);
        for (int id = 0; id < Chip.chipTypes.Length; id++)
        {
            int colour = id;
            yield return new Template("SimpleChip" + Chip.chipTypes[id], o => SimpleChipObject(o, colour, catalog.clips));
        }
    }

    static void Cell(GameObject obj, int variant)
    {
        Look(obj, SpriteKeys.BoardCell, BoardLayers.Slot, new Vector2(FieldAssistant.cellUnits, FieldAssistant.cellUnits)).variant = variant;
        obj.AddComponent<SlotGravity>();
        obj.AddComponent<SlotTeleport>();
        obj.AddComponent<Slot>();
    }

    static void SimpleChipObject(GameObject obj, int id, IReadOnlyDictionary<string, float> clips)
    {
        // Each colour has its own shape too: the variant is the colour id.
        Look(obj, SpriteKeys.ChipSimple, BoardLayers.Chips, new Vector2(0.7f, 0.7f)).variant = id;
        obj.AddComponent<ClipPlayer>().SetClips(clips);
        obj.AddComponent<SimpleChip>();
        obj.AddComponent<Chip>().id = id;
    }

    static void Flash(GameObject obj)
    {
        Look(obj, SpriteKeys.FxFlash, BoardLayers.Effects, new Vector2(3f, 3f));
        obj.AddComponent<ClipPlayer>().AddClip(BoardEffect.clip, flashLength);
        obj.AddComponent<BoardEffect>();
    }

    static Sprite Look(GameObject obj, string key, int layer, Vector2 size) =>
        obj.AddComponent(new Sprite { key = key, sortingLayer = layer, size = size });
}

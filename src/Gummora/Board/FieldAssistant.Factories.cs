using System.Numerics;
using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Board;

public partial class FieldAssistant
{
    public Chip? GetNewSimpleChip(int2 coord, Vector3 position, int id) =>
        IsColor(id) ? NewChip(coord, simpleChipKeys[id], simpleChipNames[id], position, ProjectParameters.main.chip_scale) : null;

    // The template keys and object names of the simple chips by colour, made once rather than for every new chip.
    static readonly string[] simpleChipKeys = Array.ConvertAll(Chip.chipTypes, c => "SimpleChip" + c);
    static readonly string[] simpleChipNames = Array.ConvertAll(Chip.chipTypes, c => "Chip_" + c);

    public Chip? GetNewBunnyChip(int2 coord, Vector3 position, int id) =>
        IsColor(id) ? NewChip(coord, "BunnyChip" + Chip.chipTypes[id], "Buddy_" + Chip.chipTypes[id], position, ProjectParameters.main.bunny_scale) : null;

    public Chip? GetNewCrossBomb(int2 coord, Vector3 position, int id) =>
        IsColor(id) ? NewChip(coord, "CrossBomb" + Chip.chipTypes[id], "CrossBomb_" + Chip.chipTypes[id], position, ProjectParameters.main.chip_scale) : null;

    public Chip? GetSugarChip(int2 coord, Vector3 position) =>
        NewChip(coord, "Sugar", "Sugar", position, ProjectParameters.main.sugardrop_scale);

    /// <param name="level">Not used: every stone is alike.</param>
    public Chip? GetNewStone(int2 coord, Vector3 position, int level) =>
        NewChip(coord, "Stone", "Stone", position, ProjectParameters.main.stone_scale);

    /// <summary>The special chip of a catalogue entry (in the given colour if the entry is coloured); none for an unknown name.</summary>
    public Chip? GetNewBomb(int2 coord, string powerup, Vector3 position, int id)
    {
        var info = FindChipInfo(powerup);
        if (info == null) return null;
        string key = info.ContentKey(id);
        return NewChip(coord, key, key, position, ProjectParameters.main.item_scale);
    }

    /// <summary>A generator's simple chip, in the colour the board is shortest of.</summary>
    public Chip? GetNewSimpleGeneratorChip(int2 coord, Vector3 position, int preGId) =>
        GeneratedColor(preGId) is int id ? GetNewSimpleChip(coord, position, id) : null;

    /// <summary>A generator's bunny, coloured like a generated simple chip.</summary>
    public Chip? GetNewBuddyGeneratorChip(int2 coord, Vector3 position, int preGId) =>
        GeneratedColor(preGId) is int id ? GetNewBunnyChip(coord, position, id) : null;

    /// <summary>The chip colour for a generated chip, counted on the board.</summary>
    int? GeneratedColor(int preGId)
    {
        if (field == null) return null;
        int id = Field.ChipColor(field.GetNewChipId(preGId));
        field.IncChipsCount(id);
        return id;
    }

    /// <summary>
    /// Turns the chip of a cell into a special chip of the same colour (a random colour for an
    /// empty cell). The chip it replaces goes without effects.
    /// </summary>
    public Chip? AddPowerup(int2 coord, string powerup)
    {
        var slot = Slot.GetSlot(coord);
        if (slot == null) return null;
        var old = slot.chip;
        int id = old != null ? old.id : Random.Range(0, 6);
        var made = GetNewBomb(coord, powerup, slot.transform.position, id);
        // Only a chip that was replaced goes: a name the catalogue lacks changes nothing.
        if (made != null && old != null)
        {
            old.ParentRemove();
            GameObject.Destroy(old.gameObject);
        }
        return made;
    }

    /// <summary>Turns a random resting simple chip outside blockers into a special chip; none when there is no such chip.</summary>
    public Chip? AddPowerup(string powerup)
    {
        var candidates = new List<Slot>();
        foreach (var slot in Slot.all.Values)
            if (slot.chip is { chipType: "SimpleChip", busy: false } && slot.block == null) candidates.Add(slot);
        if (candidates.Count == 0) return null;
        return AddPowerup(candidates[Random.Range(0, candidates.Count)].coord, powerup);
    }

    static bool IsColor(int id) => id >= 0 && id < Chip.chipTypes.Length;

    /// <summary>
    /// Makes a chip from a template and puts it into a cell, where the cell's present chip stands
    /// (that chip is detached and goes at its next motion step).
    /// </summary>
    Chip? NewChip(int2 coord, string key, string name, Vector3 position, float scale)
    {
        var slot = Slot.GetSlot(coord);
        if (slot == null) return null;
        if (slot.chip != null) position = slot.chip.transform.position;
        var chip = Fetch<Chip>(key, position, scale);
        if (chip == null) return null;
        chip.gameObject.name = name;
        slot.chip = chip;
        return chip;
    }
}

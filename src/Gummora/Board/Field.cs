using Gummora.Levels;
using Quorvel.Utils;

namespace Gummora.Board;

/// <summary>
/// The board being built, as a working copy of its level: construction changes these copies
/// (start colours, chip counts), never the level table's own entries.
/// </summary>
public partial class Field
{
    public int width;
    public int height;
    public int colorCount;
    /// <summary>Chips per colour, for balancing the colours of generated chips.</summary>
    public int[] chipsCount;
    /// <summary>One copy of each level cell by position, in the level's order; the first entry for a position wins.</summary>
    public OrderedDictionary<int2, SlotSettings> slots = new();
    public List<int2> wall_horizontal;
    public List<int2> wall_vertical;

    public Field(LevelProfile profile)
    {
        width = profile.width;
        height = profile.height;
        colorCount = profile.colorCount;
        foreach (var entry in profile.slots)
            slots.TryAdd(entry.position, entry.GetClone());
        wall_horizontal = new List<int2>(profile.wall_horizontal);
        wall_vertical = new List<int2>(profile.wall_vertical);
        chipsCount = new int[6];
        FirstChipGeneration();
    }

    /// <summary>Chooses every entry's start colour; the board's construction code supplies it.</summary>
    partial void FirstChipGeneration();

    public void IncChipsCount(int id)
    {
        if (id >= 0 && id < chipsCount.Length) chipsCount[id]++;
    }

    public void DecChipsCount(int id)
    {
        if (id >= 0 && id < chipsCount.Length) chipsCount[id]--;
    }
}

using Quorvel.Utils;

namespace Gummora.Levels;

/// <summary>One cell of a level, as the level file describes it.</summary>
public sealed class SlotSettings
{
    public int2 position;
    public Side gravity = Side.Bottom;
    public bool generator;
    public int2 teleport = int2.Null;
    /// <summary>Chip kind placed at start; empty means the cell starts without a chip.</summary>
    public string chip = "";
    /// <summary>0 asks for a random colour; n ≥ 1 is the level's colour n − 1.</summary>
    public int color_id;
    public int biscuit_level;
    public int glass_level;
    public string jam = "";
    public string block_type = "";
    public int block_level;
    public int stone_level;
    /// <summary>Free markers; "SugarDrop" marks a sugar-drop exit.</summary>
    public List<string> tags = new();

    public SlotSettings(int2 position) => this.position = position;

    /// <summary>A field-by-field copy; the position, teleport and tags are shared with this entry.</summary>
    public SlotSettings GetClone() => (SlotSettings)MemberwiseClone();
}

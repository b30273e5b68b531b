namespace Gummora.Board;

/// <summary>
/// One entry of the chip catalogue: the kind name level files and power-up requests use, the
/// content key stem of its templates, and whether the key takes a colour name.
/// </summary>
public sealed class ChipInfo
{
    public required string name;
    public required string contentName;

    /// <summary>The key gets the colour's name appended (SimpleChip + Red).</summary>
    public bool color = true;

    public string shirtName = "";

    /// <summary>The content key for a chip of this kind in a colour.</summary>
    public string ContentKey(int colorId) => color ? contentName + Chip.chipTypes[Math.Clamp(colorId, 0, 5)] : contentName;
}

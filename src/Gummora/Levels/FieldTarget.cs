namespace Gummora.Levels;

/// <summary>Goal flags of a level; a level may combine several.</summary>
[Flags]
public enum FieldTarget
{
    None = 0,
    Score = 1,
    Biscuit = 2,
    Block = 4,
    Color = 8,
    SugarDrop = 16,
    Jam = 32,
    Chocolate = 64,
    Stone = 128,
    Duel = 256,
    Boss = 512,
    Bunny = 1024,
    Candle = 2048,
    Bag = 4096,
    Weed = 8192,
    Lollipop = 16384,
    Glass = 32768,
}

namespace Gummora.Shell.Map;

/// <summary>
/// The road that winds up the level map, in reference units. A stage is one full swing of the road;
/// it starts and ends in the middle, so stages (and the advert card between two of them) join
/// wherever they are placed. The buttons sit on it and the art draws it from the same numbers.
/// </summary>
public static class MapPath
{
    public const float LevelSpacing = 190f;
    public const float CardHeight = 330f;
    public const float ButtonSize = 150f;
    /// <summary>Room above the last stage for the sign where the map ends.</summary>
    public const float EndHeight = 300f;

    public static float StageHeight(int levelsPerStage) => LevelSpacing * Math.Max(1, levelsPerStage);

    /// <summary>Sideways offset from the middle at road position <paramref name="u"/>: level n of a stage sits at u = n + 0.5.</summary>
    public static float X(float u, int levelsPerStage)
    {
        float turn = u / Math.Max(1, levelsPerStage);
        return 200f * MathF.Sin(2 * MathF.PI * turn) + 60f * MathF.Sin(2 * MathF.PI * turn * 2);
    }

    /// <summary>How far each piece of road reaches down into the entry below, so the pieces join under the entry's ground.</summary>
    public const float Overlap = 28f;

    /// <summary>Sideways offset of the road behind the advert card, <paramref name="y"/> units above its bottom: one S that leaves and meets the stages' road at their slope.</summary>
    public static float CardX(float y, int levelsPerStage)
    {
        int c = Math.Max(1, levelsPerStage);
        float slopePerLevel = 200f * 2 * MathF.PI / c + 60f * 4 * MathF.PI / c;
        float amplitude = slopePerLevel / LevelSpacing * CardHeight / (2 * MathF.PI);
        return amplitude * MathF.Sin(2 * MathF.PI * y / CardHeight);
    }

    /// <summary>A road piece's look: its slot in the stage, the stage's size, and whether the advert card lies below it.</summary>
    public static int SegmentVariant(int slot, int levelsPerStage, bool cardBelow = false) =>
        (cardBelow ? 100000 : 0) + levelsPerStage * 100 + slot;

    static (int slot, int levelsPerStage, bool cardBelow) FromSegmentVariant(int variant) =>
        (variant % 100, Math.Max(1, variant % 100000 / 100), variant >= 100000);

    /// <summary>How tall a road piece of this look is, in reference units.</summary>
    public static float PieceHeight(int variant) => variant < 0 ? CardHeight : LevelSpacing;

    /// <summary>Where a road piece of this look runs, <paramref name="y"/> units above its bottom (down to −<see cref="Overlap"/>).</summary>
    public static float RoadX(int variant, float y)
    {
        if (variant < 0) return y < 0 ? X(y / LevelSpacing, -variant) : CardX(y, -variant);
        var (slot, perStage, cardBelow) = FromSegmentVariant(variant);
        if (slot == 0 && y < 0 && cardBelow) return CardX(CardHeight + y, perStage);
        return X(slot + y / LevelSpacing, perStage);
    }

    /// <summary>The look of the road behind the advert card (negative: the stages' size).</summary>
    public static int CardVariant(int levelsPerStage) => -Math.Max(1, levelsPerStage);
}

using Gummora.Engine;
using Quorvel.Utils;

namespace Gummora.Levels;

/// <summary>Everything a level file says about one level: board, goals, limit, stars and cells.</summary>
public sealed class LevelProfile
{
    /// <summary>The level being played, or about to be played.</summary>
    public static LevelProfile? main;

    /// <summary>The largest board width and height the board code is built for; the level reader refuses more.</summary>
    public const int maxSize = 12;

    public string soundtrack = Tracks.Field;
    public int levelID;
    public int level;
    public int width = 9;
    public int height = 9;
    public int colorCount = 6;
    public int targetColorCount = 30;
    public int targetSugarDropsCount;
    public int targetBossCount;
    public int targetBossColorCount;
    public int targetBunnyCount;
    public int targetStoneCount;
    public int targetLollipopCount;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;
    public float stonePortion;
    public int stonePortionLevel;
    public float bunnyPortion;
    public FieldTarget target = FieldTarget.None;
    public TutorialType tutorial = TutorialType.NONE;
    public TutorialPageOuterType tutorial_outer = TutorialPageOuterType.NONE;
    public Difficults difficult = Difficults.Normal;
    public Limitation limitation = Limitation.Moves;
    public int limit = 30;
    public float ai_difficult = 0.7f;
    /// <summary>Chips to collect per level colour (0..5); as long as the file's list.</summary>
    public int[] countOfEachTargetCount = new int[6];
    public List<SlotSettings> slots = new();
    /// <summary>Cells with a wall on their left side.</summary>
    public List<int2> wall_vertical = new();
    /// <summary>Cells with a wall on their bottom side.</summary>
    public List<int2> wall_horizontal = new();

    /// <summary>
    /// A field-by-field copy: lists, arrays and coordinates are shared with this profile. The copy
    /// is not a level of the table, so its levelID is −1.
    /// </summary>
    public LevelProfile GetClone()
    {
        var clone = (LevelProfile)MemberwiseClone();
        clone.levelID = -1;
        return clone;
    }
}

/*
 * Gives each in-level tutorial a fixed number, the value LevelStartHooks.recordTutorial takes.
 */
namespace Gummora.Levels;

/// <summary>The in-level tutorial a level shows.</summary>
public enum TutorialType
{
    /// <summary>
    /// Zero, so a field of this type left unassigned means no tutorial.
    /// </summary>
    NONE = 0,
    MATCH_BASIC = 1,
    MATCH_4LINE = 2,
    MATCH_LADYBIRD = 3,
    MATCH_CROSS = 4,
    MATCH_5RAINBOW = 5,
    COMBINE_BOOSTERS = 6,
    USE_ITEM_SPOON = 7,
    USE_ITEM_FINGER = 8,
    USE_ITEM_SHAKER = 9,
    USE_ITEM_HAND = 10,
    MISSION_BISCUIT = 11,
    MISSION_BLOCK = 12,
    MISSION_WEED = 13,
    MISSION_DONUT = 14,
    MISSION_JAM = 15,
    MISSION_CHOCOLATE = 16,
    MISSION_STONE = 17,
    /// <summary>
    /// Sits among the MISSION values, so the range 11 to 23 is not missions only.
    /// </summary>
    TOURNAMENT_TIME = 18,
    MISSION_BUNNY = 19,
    MISSION_BAG = 20,
    MISSION_CANDLE = 21,
    MISSION_GLASS = 22,
    MISSION_KEYBOX = 23,
}

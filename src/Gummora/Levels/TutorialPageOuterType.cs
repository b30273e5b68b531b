namespace Gummora.Levels;

/// <summary>The pre-level booster tutorial a level shows.</summary>
public enum TutorialPageOuterType
{
    NONE = 0,
    SUBOOSTER_BOMBS = 1,
    SUBOOSTER_LADYBIRD = 2,
    SUBOOSTER_RAINBOW = 3,
    SUBOOSTER_MOVE = 4,
}

namespace Gummora.Session;

/// <summary>Whether a booster was used in the level being played.</summary>
public enum BOOSTER_USE
{
    NOTUSED = 0,
    BOOSTER = 1,
}

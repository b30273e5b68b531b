namespace Gummora.Levels;

/// <summary>Difficulty mark of a level.</summary>
public enum Difficults
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}

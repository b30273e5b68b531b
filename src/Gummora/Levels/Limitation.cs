namespace Gummora.Levels;

/// <summary>What runs out on a level: moves, or seconds.</summary>
public enum Limitation
{
    Moves = 0,
    Time = 1,
}

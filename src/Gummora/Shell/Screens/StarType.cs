namespace Gummora.Shell.Screens;

/// <summary>Which of the level's three stars the score bar reached.</summary>
public enum StarType
{
    First,
    Second,
    Third,
}

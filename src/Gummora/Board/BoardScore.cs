namespace Gummora.Board;

/// <summary>Score units as points: what cells and chips add to the score and show over themselves.</summary>
public static class BoardScore
{
    /// <summary>Points per score unit.</summary>
    public const int scoreC = 100;

    public static int Points(float units) => (int)MathF.Round(scoreC * units);
}

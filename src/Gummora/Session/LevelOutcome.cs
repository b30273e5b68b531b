namespace Gummora.Session;

/// <summary>How a played level ended: won or lost (or not at all within the frames allowed), score, stars, moves left, shuffles and frames.</summary>
public sealed record LevelOutcome(bool finished, bool won, int score, int stars, int movesLeft, int shuffles, long frames)
{
    /// <summary>Seconds left on the clock when the level ended, before the end bonus spends them (timed levels).</summary>
    public float timeLeft { get; init; }
}

using Gummora.Levels;
using Gummora.Shell.Screens;

namespace Gummora.Session;

/// <summary>How a played level ended: won or lost (or not at all within the frames allowed), score, stars, moves left, shuffles and frames.</summary>
public sealed record LevelOutcome(bool finished, bool won, int score, int stars, int movesLeft, int shuffles, long frames)
{
    /// <summary>Seconds left on the clock when the level ended, before the end bonus spends them (timed levels).</summary>
    public float timeLeft { get; init; }

    /// <summary>The session's end as the end pages count it: stars only for a win, and what the limit left.</summary>
    public static (int stars, int movesLeft) EndCounts(SessionAssistant session, bool won)
    {
        int stars = won && LevelProfile.main is { } level ? SessionView.StarsFor(level, session.score) : 0;
        int movesLeft = won ? session.remainMoves : Math.Max(0, session.movesCount);
        return (stars, movesLeft);
    }
}

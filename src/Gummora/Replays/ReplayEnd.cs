using Gummora.Levels;
using Gummora.Session;
using Gummora.Shell.Screens;

namespace Gummora.Replays;

/// <summary>How a recorded level ended: won, lost or left (quit or restarted), the score, stars and moves left, and the frame.</summary>
public sealed record ReplayEnd(string result, int score, int stars, int movesLeft, long frame)
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string Left = "left";

    /// <summary>The session's end as the end pages count it: stars only for a win, and what the limit left.</summary>
    public static ReplayEnd Of(SessionAssistant session, string result, long frame)
    {
        bool won = result == Won;
        int stars = won && LevelProfile.main is { } level ? SessionView.StarsFor(level, session.score) : 0;
        int movesLeft = won ? session.remainMoves : Math.Max(0, session.movesCount);
        return new ReplayEnd(result, session.score, stars, movesLeft, frame);
    }

    /// <summary>The end in one line, e.g. "won, score 5120, 2 stars, 4 moves left at frame 3021".</summary>
    public override string ToString() => $"{result}, score {score}, {stars} stars, {movesLeft} moves left at frame {frame}";

    /// <summary>Whether two ends agree on all the player sees: result, score, stars and moves left.</summary>
    public bool SameAs(ReplayEnd other) =>
        result == other.result && score == other.score && stars == other.stars && movesLeft == other.movesLeft;
}

using Gummora.Engine;
using Gummora.Session;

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
        var (stars, movesLeft) = LevelOutcome.EndCounts(session, result == Won);
        return new ReplayEnd(result, session.score, stars, movesLeft, frame);
    }

    /// <summary>The end a page shown means for a level being played: its end pages, or leaving for the map or the title; null for any other page.</summary>
    public static string? ForPage(string page) => page switch
    {
        Pages.YouWin => Won,
        Pages.YouLose => Lost,
        Pages.LevelList or Pages.TitleUI => Left,
        _ => null,
    };

    /// <summary>The end in one line, e.g. "won, score 5120, 2 stars, 4 moves left at frame 3021".</summary>
    public override string ToString() => $"{result}, score {score}, {stars} stars, {movesLeft} moves left at frame {frame}";

    /// <summary>Whether two ends agree on all the player sees: result, score, stars and moves left.</summary>
    public bool SameAs(ReplayEnd other) =>
        result == other.result && score == other.score && stars == other.stars && movesLeft == other.movesLeft;
}

using Gummora.Board;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Session;

/// <summary>A whole game booted headless with a small level to play, and the pages it has shown.</summary>
public abstract class GameSessionFixture : GameFixture
{
    protected readonly List<string> pagesShown = new();

    protected SessionAssistant session => host.session;
    protected UserProfile profile => host.profile.local_profile;

    protected GameSessionFixture() : this(PlatformServices.Headless()) { }

    protected GameSessionFixture(PlatformServices services) : base(services) => UIAssistant.onShowPage += pagesShown.Add;

    /// <summary>
    /// A 4 × 4 board with a limit, goals and star scores 1000, 2000, 3000. It holds one possible
    /// swap and no ready match, so the match engine neither clears nor shuffles it on its own.
    /// </summary>
    protected static LevelProfile Level(int number = 1, Limitation limitation = Limitation.Moves, int limit = 5, FieldTarget target = FieldTarget.Score)
    {
        var level = BoardPicture.Parse(new[] { "0 1 2 3", "1 2 3 0", "0 0 1 2", "2 3 0 1" }, level: number);
        level.limitation = limitation;
        level.limit = limit;
        level.target = target;
        level.firstStarScore = 1000;
        level.secondStarScore = 2000;
        level.thirdStarScore = 3000;
        return level;
    }

    /// <summary>Starts a level as the player would and steps until its board page shows.</summary>
    protected void Start(LevelProfile level)
    {
        host.launcher.StartLevel(level);
        loop.RunUntil(() => ui.CurrentPage == "Field" && !host.launcher.isStarting, 10f, "the board page to show");
    }

    /// <summary>A stand-in for a player's move: it spends one move and scores.</summary>
    protected void Move(int points)
    {
        session.score += points;
        session.ReduceMovesByUser(1);
        session.swapEvent++;
    }

    protected void RunUntilPage(string page, float timeout = 30f) =>
        loop.RunUntil(() => ui.CurrentPage == page && CPanel.uiAnimation == 0, timeout, $"the page \"{page}\"");
}

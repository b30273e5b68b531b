using System.Numerics;
using System.Text.Json;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Screens;
using Xunit;

namespace Gummora.Tests.Session;

/// <summary>A press or a key during the end bonus runs it faster, and it is still the same bonus.</summary>
public sealed class HurriedBonusTests
{
    public enum Hurry { None, Key, PressOnTheBoard }

    readonly record struct Result(int score, int stars, int savedScore, int savedStars, int remainMoves, int bonusFrames, float timeScaleAfter);

    /// <summary>The first built-in level (real line bombs, cascades, refills), won with most of its moves left.</summary>
    static Result Play(int seed, Hurry hurry)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentPaths.DefaultRoot, "ep", "ep_0001")));
        var level = LevelReader.Read(doc.RootElement.GetProperty("levels")[0]);
        // The bonus is the matter here, not the first swap's guide.
        level.tutorial = TutorialType.NONE;
        using var host = GameHost.Boot(new BootOptions { seed = seed, services = PlatformServices.Headless() });
        var loop = host.loop;
        var session = host.session;
        host.launcher.StartLevel(level);
        loop.RunUntil(() => host.ui.CurrentPage == "Field" && !host.launcher.isStarting, 10f, "the board page");
        session.score += level.firstStarScore;
        session.ReduceMovesByUser(1);
        session.swapEvent++;
        loop.RunUntil(() => session.endBonusRunning, 10f, "the bonus to start");
        // The banner before the bonus is still fading out, and takes presses while it does.
        int frames = loop.RunUntil(() => CPanel.uiAnimation == 0, 2f, "the banner to go");

        var input = loop.input;
        if (hurry == Hurry.Key) input.FeedKey();
        if (hurry == Hurry.PressOnTheBoard)
        {
            var centre = loop.camera.WorldToScreen(Vector3.Zero, input.screenWidth, input.screenHeight);
            input.FeedPointerDown(centre);
            input.FeedPointerUp(centre);
        }
        frames += loop.RunUntil(() => !session.endBonusRunning, 120f, "the bonus to end");
        float scaleAfter = loop.time.timeScale;
        loop.RunUntil(() => host.ui.CurrentPage == "YouWin" && CPanel.uiAnimation == 0, 30f, "the win page");
        var profile = host.profile.local_profile;
        return new Result(session.score, SessionView.StarsFor(level, session.score),
            profile.GetScore(level.level), profile.GetStars(level.level), session.remainMoves, frames, scaleAfter);
    }

    [Theory]
    [InlineData(1, Hurry.Key)]
    [InlineData(5, Hurry.PressOnTheBoard)]
    [InlineData(7, Hurry.Key)]
    public void A_hurried_bonus_ends_with_the_score_and_stars_of_an_unhurried_one_in_fewer_frames(int seed, Hurry hurry)
    {
        var calm = Play(seed, Hurry.None);
        var hurried = Play(seed, hurry);

        Assert.Equal(calm with { bonusFrames = 0 }, hurried with { bonusFrames = 0 });
        Assert.True(calm.remainMoves > 10 && calm.score > calm.remainMoves * 1000, $"a real bonus was played: {calm}");
        Assert.InRange(hurried.bonusFrames, 1, calm.bonusFrames / 2);
        Assert.Equal(1f, hurried.timeScaleAfter);
    }
}

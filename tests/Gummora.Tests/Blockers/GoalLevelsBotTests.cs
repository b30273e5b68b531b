using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tests.Blockers;

/// <summary>Each goal kind's example level can be won: the headless bot wins it from a fixed seed within its limit.</summary>
public class GoalLevelsBotTests
{
    [Theory]
    [InlineData("blocks")]
    [InlineData("jelly")]
    [InlineData("glass")]
    [InlineData("chocolate")]
    [InlineData("bags")]
    [InlineData("weed")]
    [InlineData("lollipops")]
    [InlineData("jam")]
    [InlineData("candles")]
    [InlineData("duel")]
    public void The_bot_wins_the_example_level(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "docs", "examples", name + ".json");
        Assert.True(LevelFile.TryRead(path, out var level, out string error), error);
        var outcome = LevelRunner.Play(level, seed: 1, maxFrames: 60L * 60 * 6);
        Assert.True(outcome.won, $"{name}: {outcome}");
    }
}

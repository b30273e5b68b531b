/*
 * Tests choosing a level and then starting it, on a booted game. The constructor brings the game
 * to the level list and begins recording page names; each test then puts its own profile into
 * Level.all, and LoadLevel makes that profile LevelProfile.main. StartLevel must come after
 * LoadLevel, and frames are stepped until the awaited page is current. The shown and calls lists
 * keep order, so whole sequences are compared.
 */
using System.Collections;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Gummora.Tests.Support;

namespace Gummora.Tests.Levels;

public class LevelStartTests : GameFixture
{
    readonly List<string> shown = new();
    readonly List<string> calls = new();

    public LevelStartTests()
    {
        loop.RunFrames(1);
        Settle();
        UIAssistant.onShowPage += shown.Add;
        ui.ShowPage("LevelList");
        Settle();
        // Drops the LevelList entry recorded just above, so a test sees only the pages it causes
        // itself.
        shown.Clear();
    }

    static LevelProfile Level(int number, Limitation limitation = Limitation.Moves, TutorialType tutorial = TutorialType.NONE) =>
        new() { level = number, limitation = limitation, limit = 20, target = FieldTarget.Score | FieldTarget.Biscuit, tutorial = tutorial };

    [Fact]
    public void Choosing_a_level_sets_it_and_opens_its_popup_only_when_asked_to()
    {
        var seven = Level(7);
        Gummora.Levels.Level.all[7] = seven;

        // Level 8 was not added to Level.all, so nothing is chosen and main stays null.
        Assert.False(Gummora.Levels.Level.LoadLevel(8, true));
        Assert.Null(LevelProfile.main);

        // False here means only that no popup was opened; the profile is still set.
        Assert.False(Gummora.Levels.Level.LoadLevel(7, false));
        Assert.Same(seven, LevelProfile.main);
        Assert.Empty(shown);

        LevelProfile.main = null;
        // A uiAnimation count above zero makes LoadLevel return before it sets main, which is
        // visible only because main was cleared first.
        CPanel.uiAnimation++;
        Assert.False(Gummora.Levels.Level.LoadLevel(7, true)); // the interface is busy
        CPanel.uiAnimation--;
        Assert.Null(LevelProfile.main);

        Assert.True(Gummora.Levels.Level.LoadLevel(7, true));
        Assert.Equal(new[] { "LevelSelectedPopup" }, shown);
        Settle();
        // Object names can repeat in a panel and ToDictionary throws on a duplicate key, so labels
        // are grouped by name and the first text is kept.
        var labels = Panel("LevelSelectedPopup").gameObject.GetComponentsInChildren<Label>(includeInactive: false).GroupBy(l => l.gameObject.name).ToDictionary(g => g.Key, g => g.First().text);
        Assert.Equal(("Level 7", "20 moves"), (labels["Title"], labels["Limit"]));
        Assert.Equal("Score 100 points\nClear all the jelly", labels["Goals"]);
    }

    IEnumerator Building(int frames)
    {
        calls.Add("build");
        // Each null costs one frame, so with 10 frames a start that did not wait for the field
        // would log its "start" before "built".
        for (int i = 0; i < frames; i++) yield return null;
        calls.Add("built");
    }

    /// <summary>
    /// Replaces the outside steps of a level start with recorders, and must run before StartLevel.
    /// </summary>
    void Hook()
    {
        LevelStartHooks.offerInterstitial = () => calls.Add("advert");
        LevelStartHooks.resetSession = () => calls.Add("reset");
        LevelStartHooks.createField = () => Building(10);
        LevelStartHooks.startSession = (target, limitation) => calls.Add($"start {target} {limitation}");
        LevelStartHooks.recordTutorial = tutorial => calls.Add("tutorial " + tutorial);
        LevelStartHooks.tutorialPage = "Tutorial";
    }

    [Theory]
    [InlineData(Limitation.Moves, TutorialType.NONE, "GoalMoves", "Field")]
    [InlineData(Limitation.Time, TutorialType.NONE, "GoalTime", "Field")]
    [InlineData(Limitation.Moves, TutorialType.MISSION_JAM, "GoalMoves", "Tutorial")]
    public void Starting_a_level_loads_builds_starts_the_session_then_shows_the_goals_and_the_board(
        Limitation limitation, TutorialType tutorial, string goalPage, string boardPage)
    {
        Hook();
        Gummora.Levels.Level.all[4] = Level(4, limitation, tutorial);
        Assert.True(Gummora.Levels.Level.LoadLevel(4, true));
        Settle();
        shown.Clear();

        host.field.StartLevel();
        // If the second call were not ignored, "advert" and the later steps would appear twice in
        // calls.
        host.field.StartLevel(); // a second press while it starts
        loop.RunUntil(() => ui.CurrentPage == boardPage, 10f, "the board page");

        var expected = new List<string> { "advert", "reset", "build", "built", $"start {FieldTarget.Score | FieldTarget.Biscuit} {limitation}" };
        if (tutorial != TutorialType.NONE) expected.Add("tutorial " + tutorial);
        Assert.Equal(expected, calls);
        Assert.Equal(new[] { "Loading", goalPage, boardPage }, shown);
    }

    [Fact]
    public void The_goal_popup_stays_for_its_reading_time_before_the_board()
    {
        Gummora.Levels.Level.all[4] = Level(4);
        Gummora.Levels.Level.LoadLevel(4, false);
        host.field.StartLevel();
        loop.RunUntil(() => ui.CurrentPage == "GoalMoves", 5f, "the goal popup");
        // RunUntil returns the frames it stepped, and at 60 a second 120 frames are 2 seconds; the
        // range allows up to one second beyond the reading time.
        int frames = loop.RunUntil(() => ui.CurrentPage == "Field", 10f, "the board page");
        Assert.InRange(frames / 60f, host.field.goalPopupSeconds, host.field.goalPopupSeconds + 1f);
    }
}

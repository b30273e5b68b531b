/*
 * Drives the level map in a booted game: where the advert card and the last stage fall, how
 * buttons show progress, and how taps, drags, the wheel and keys behave. OpenMap sets the player's
 * level and shows the map, then Entry and ButtonOf scroll to a place before inspecting it. The map
 * holds stages of four levels plus one entry for the card, so entry numbers and stage numbers
 * differ from the card onwards. Input is fed to the loop and takes effect as frames run, which is
 * why the tests advance frames between feeding and asserting.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell.Map;

public class LevelMapTests : GameFixture
{
    /// <summary>
    /// Looked up afresh on each use; Single throws unless exactly one list is found.
    /// </summary>
    StageList List => loop.FindAll<StageList>().Single();
    LoopListView View => List.mLoopListView;

    /// <summary>Shows the map for a player at <paramref name="current"/>; a <paramref name="total"/> replaces the episodes' count first.</summary>
    void OpenMap(int current, int? total = null)
    {
        // The order matters: the level is set before the first frame, and the total is replaced
        // after start-up has filled in the episodes' count but before the page is shown. Replaced
        // earlier, it would be overwritten.
        host.profile.local_profile.current_level = current;
        loop.RunFrames(1);
        if (total is { } t)
            foreach (var list in ui.gameObject.GetComponentsInChildren<StageList>(includeInactive: true)) list.totalLevels = t;
        Settle();
        ui.ShowPage("LevelList");
        Settle();
    }

    /// <summary>What list entry <paramref name="index"/> shows, scrolled into view: "card", or the levels of its visible buttons.</summary>
    string Entry(int index)
    {
        View.MovePanelToItemIndex(index, 0);
        var item = View.ShownItem(index) ?? throw new InvalidOperationException($"entry {index} is not shown");
        if (item.GetComponent<InnerAd>() != null) return "card";
        // Hidden buttons are left out, so a short last stage reads "61 62".
        var levels = item.GetComponent<Stage>()!.buttons.Where(b => b.gameObject.activeSelf).Select(b => b.level);
        return string.Join(" ", levels);
    }

    /// <summary>
    /// Centres the map on the level before searching, so that its button is among those shown.
    /// Single then throws if the level has no button or more than one.
    /// </summary>
    LevelButton ButtonOf(int level)
    {
        View.CenterOn(List.PositionOf(level), immediate: true);
        return loop.FindAll<LevelButton>().Single(b => b.level == level);
    }

    /// <summary>
    /// The card takes the index of the stage before the current one, but not less than 0. Level 9
    /// is in stage (9-1)/4 = 2, so the card sits at 1 and levels 5 to 8 move to entry 2. Level 25
    /// is in stage 6, giving 5; level 1 is in stage 0, giving 0.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 0, new[] { "card", "1 2 3 4", "5 6 7 8" })]
    [InlineData(1, 1000, 0, new[] { "card", "1 2 3 4", "5 6 7 8" })]
    [InlineData(9, 60, 1, new[] { "1 2 3 4", "card", "5 6 7 8", "9 10 11 12" })]
    [InlineData(9, 1000, 1, new[] { "1 2 3 4", "card", "5 6 7 8", "9 10 11 12" })]
    [InlineData(25, 60, 5, new[] { "1 2 3 4", "17 18 19 20", "card", "21 22 23 24", "25 26 27 28" })]
    public void The_card_sits_just_before_the_stage_ahead_of_the_current_levels(int current, int total, int adIndex, string[] firstEntries)
    {
        OpenMap(current, total);
        Assert.Equal(adIndex, List.crossAdIndex);
        // Level 25 looks at entry 0 and then at the entries around the card, skipping 1 to 3; the
        // other cases read from the start without gaps.
        var indices = current == 25 ? new[] { 0, 4, 5, 6, 7 } : Enumerable.Range(0, firstEntries.Length).ToArray();
        Assert.Equal(firstEntries, indices.Select(Entry));
    }

    /// <summary>
    /// Entries are the stages, rounded up, plus the card: 60 levels give 15 + 1 = 16, and 62 give
    /// 16 + 1 = 17 with two levels in the last stage.
    /// </summary>
    [Theory]
    [InlineData(60, 16, "57 58 59 60")]
    [InlineData(1000, 251, "997 998 999 1000")]
    [InlineData(62, 17, "61 62")]
    public void The_map_ends_where_the_levels_end(int total, int entries, string lastStage)
    {
        OpenMap(3, total);
        Assert.Equal(entries, List.totalStages);
        Assert.Equal(entries, View.ItemTotalCount);
        Assert.Equal(lastStage, Entry(entries - 1));
        var last = View.ShownItem(entries - 1)!.GetComponent<Stage>()!;
        Assert.True(last.end!.activeSelf, "the sign where the map ends");
        // An entry without a stage, or a stage without an end sign, counts as showing none.
        Assert.False(View.ShownItem(entries - 2)!.GetComponent<Stage>()?.end?.activeSelf ?? false);
    }

    [Fact]
    public void The_start_up_gives_the_map_the_episodes_count()
    {
        OpenMap(1);
        Assert.Equal(ShippedEpisodes.levels, List.totalLevels);
        Assert.Equal(host.field.episodes.totalLevels, List.totalLevels);
    }

    [Fact]
    public void The_current_level_is_marked_and_open_the_next_is_locked_and_ignores_presses()
    {
        // Set before the map opens, so that the button for level 7 is filled with two of its three
        // stars.
        host.profile.local_profile.stars[7] = 2;
        OpenMap(9);
        var current = ButtonOf(9);
        Assert.True(current.imgCurrent!.activeSelf);
        Assert.False(current.imgLocked!.activeSelf);
        var next = ButtonOf(10);
        Assert.True(next.imgLocked!.activeSelf);
        Assert.False(next.imgCurrent!.activeSelf);
        Assert.False(next.stars!.gameObject.activeSelf);
        var done = ButtonOf(7);
        Assert.False(done.imgLocked!.activeSelf || done.imgCurrent!.activeSelf);
        Assert.Equal(new[] { true, true, false }, done.stars!.Stars.Select(s => s.activeSelf));

        var shown = new List<string>();
        UIAssistant.onShowPage += shown.Add;
        // Presses the locked level both through its handler and through the button itself, then
        // waits a second, so a popup opening late would be noticed too.
        next.OnClicked();
        next.bnt!.Click();
        loop.RunSeconds(1);
        Assert.Empty(shown);

        ButtonOf(7).bnt!.Click();
        loop.RunUntil(() => ui.CurrentPage == "LevelSelectedPopup", 5f, "the level's popup");
        Assert.Equal(7, LevelProfile.main!.level);
    }

    [Fact]
    public void A_level_in_another_stage_loads_that_stage_before_its_popup_opens()
    {
        OpenMap(40);
        // Establishes that level 35 is not loaded yet; without this, the same lookup after the
        // click would prove nothing.
        Assert.DoesNotContain(35, Level.all.Keys);
        ButtonOf(35).bnt!.Click();
        loop.RunUntil(() => ui.CurrentPage == "LevelSelectedPopup", 5f, "the level's popup");
        Assert.Equal(35, LevelProfile.main!.level);
        Assert.Contains(35, Level.all.Keys);

        // Its start button starts that level once the popup has opened.
        var start = loop.FindAll<StarLevelButton>().Single();
        Settle();
        start.OnClick();
        // Any of these three pages counts as a start, so the test does not depend on the kind of
        // goal the level has.
        loop.RunUntil(() => ui.CurrentPage is "GoalMoves" or "GoalTime" or "Field", 5f, "the level to start");
    }

    [Fact]
    public void The_map_opens_at_the_current_level_and_scrolls_by_wheel_keys_and_drag()
    {
        OpenMap(25);
        var button = loop.FindAll<LevelButton>().Single(b => b.level == 25);
        // The rectangle is packed into a vector: X and Y are the position, Z the width and W the
        // height.
        var r = button.gameObject.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        float middle = r.Y + r.W / 2;
        Assert.InRange(middle, loop.input.screenHeight * 0.3f, loop.input.screenHeight * 0.7f);

        // Scroll is 0 at the first level and grows towards later ones.
        float start = View.scroll;
        loop.input.FeedWheel(2);
        loop.RunSeconds(1);
        Assert.True(View.scroll > start + 200, $"the wheel scrolls up the map ({start} → {View.scroll})");
        float up = View.scroll;
        // The key value acts as held down until 0 is fed, so each scroll by keys needs the release
        // after it.
        loop.input.FeedVerticalKeys(-1);
        loop.RunSeconds(0.5f);
        loop.input.FeedVerticalKeys(0);
        loop.RunSeconds(0.5f);
        Assert.True(View.scroll < up - 300, "Page Down scrolls back down");

        // Far past the bottom, the map stops at its first level.
        loop.input.FeedVerticalKeys(-1);
        loop.RunSeconds(12);
        loop.input.FeedVerticalKeys(0);
        loop.RunSeconds(1);
        Assert.Equal(0, View.scroll);

        float before = View.scroll;
        var at = new Vector2(loop.input.screenWidth / 2f, loop.input.screenHeight / 2f);
        loop.input.FeedPointerDown(at);
        // A frame after each pointer event lets the map see press, move and release as separate
        // steps.
        loop.RunFrames(1);
        loop.input.FeedPointer(at - new Vector2(0, 120));
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at - new Vector2(0, 120));
        loop.RunFrames(1);
        Assert.True(View.scroll == before, "dragging up at the bottom stays at the bottom");
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        // Screen Y grows downwards, so adding 150 drags down. The scroll must rise by more than
        // 100, which leaves some slack against the pointer's full distance.
        loop.input.FeedPointer(at + new Vector2(0, 150));
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at + new Vector2(0, 150));
        loop.RunFrames(1);
        Assert.True(View.scroll > before + 100, "dragging down pulls the map down, showing later levels");
    }

    [Fact]
    public void A_press_that_drags_the_map_opens_no_level()
    {
        OpenMap(1);
        var button = ButtonOf(1);
        loop.RunFrames(1);
        var r = button.gameObject.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        var at = new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        var shown = new List<string>();
        UIAssistant.onShowPage += shown.Add;

        // Down on the button, away and back: the map moved, so it is no press.
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointer(at + new Vector2(0, 60));
        loop.RunFrames(2);
        // The release is back where the press began, so comparing the two positions would not
        // reveal the drag; the movement in between has to cancel the press.
        loop.input.FeedPointerUp(at);
        loop.RunSeconds(1);
        Assert.Empty(shown);

        // A plain tap opens it.
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunUntil(() => ui.CurrentPage == "LevelSelectedPopup", 5f, "the level's popup");
        Assert.Equal(1, LevelProfile.main!.level);

        // Under the popup the map does not scroll.
        float scroll = View.scroll;
        loop.input.FeedWheel(3);
        loop.RunSeconds(0.5f);
        Assert.Equal(scroll, View.scroll);
    }

    /// <summary>
    /// One past the last shipped level means that the player has finished them all; the last level
    /// itself is still playable.
    /// </summary>
    public static TheoryData<int, bool> PlayButtonCases => new()
    {
        { 5, true }, { ShippedEpisodes.levels, true }, { ShippedEpisodes.levels + 1, false },
    };

    [Theory]
    [MemberData(nameof(PlayButtonCases))]
    public void The_play_button_plays_the_current_level_until_every_level_is_done(int current, bool playable)
    {
        OpenMap(current);
        var play = loop.FindAll<PlayButton>().Single();
        Assert.Equal(current, play.level);
        // The two objects are alternatives: exactly one is active, depending on whether there is a
        // level left to play.
        Assert.Equal(playable, play.buttons[0].activeSelf);
        Assert.Equal(!playable, play.buttons[1].activeSelf);
        play.bnt!.Click();
        loop.RunSeconds(1);
        Assert.Equal(playable ? "LevelSelectedPopup" : "LevelList", ui.CurrentPage);
        if (playable) Assert.Equal(current, LevelProfile.main!.level);
    }

    [Fact]
    public void The_next_levels_label_counts_whole_days_and_is_empty_once_the_date_passed()
    {
        OpenMap(60);
        var label = ui.gameObject.GetComponentsInChildren<NextLevelsDate>(includeInactive: true).First();
        label.Refresh();
        Assert.Equal("", label.label!.text);
        var now = host.services.clock.UtcNow;
        // The label drops the part day, so 3.5 days ahead reads "D-3". The date is static and the
        // label is refreshed by hand after each change.
        NextLevelsDate.nextTimeLevels = now.AddDays(3.5);
        label.Refresh();
        Assert.Equal("D-3", label.label.text);
        NextLevelsDate.nextTimeLevels = now.AddDays(-2);
        label.Refresh();
        Assert.Equal("", label.label.text);
    }
}

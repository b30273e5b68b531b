/*
 * Boots a headless game, opens shipped levels by number and drives their tutorials frame by frame
 * through the game loop. Each test starts with OpenTutorial, then plays the guided move, skips,
 * taps or lets time pass. Outcomes are read from static game state (Slot.all, TutorialPageTab,
 * LevelProfile.main) and from the tracking file in a temporary folder. xUnit makes a new instance
 * for each test case, so each has its own folder and host, and Dispose removes both.
 */
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Shell.Tutorials;
using Gummora.Tests.Support;
using Quorvel.Utils;
using Xunit;

namespace Gummora.Tests.Shell;

/// <summary>The shipped tutorial levels played headless as a player meets them: the page over the board, its guided move, its end.</summary>
public sealed class TutorialTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("gummora-tutorial-").FullName;
    /// <summary>
    /// Null until OpenTutorial boots the game; host and loop must not be used before that.
    /// </summary>
    GameHost? booted;
    GameHost host => booted!;
    GameLoop loop => host.loop;

    public void Dispose()
    {
        // The host goes first, since it was booted with services that use this folder.
        booted?.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>Boots the game, opens a shipped level and steps until its tutorial page stands on a calm board.</summary>
    TutorialPage OpenTutorial(int level, int seed = 5)
    {
        // The host is kept once booted, so the seed counts only on the first call within a test.
        booted ??= GameHost.Boot(new BootOptions { seed = seed, services = PlatformServices.Headless(data) });
        Assert.True(host.launcher.LoadLevel(level));
        // The page name alone is not enough: panels must have stopped animating and the session
        // must be open to the player, or the moves that follow could come too early.
        loop.RunUntil(() => host.ui.CurrentPage == Pages.Tutorial && CPanel.uiAnimation == 0 && host.session.OpenToPlayer(), 30f, "the tutorial page");
        return TutorialPageTab.main?.ShownPage() ?? throw new InvalidOperationException("no tutorial sub-page is shown");
    }

    /// <summary>
    /// Gives one entry per chip, so a kind that is on the board twice is listed twice. Slots
    /// without a chip are left out.
    /// </summary>
    static List<string> Kinds() => Slot.all.Values.Where(s => s.chip != null).Select(s => s.chip!.chipType).ToList();

    /// <summary>
    /// The chip kind each guided move makes ("" for a plain match) and how many chips its first
    /// match takes (0 for a mix), on boards whose random chips differ by the seed.
    /// </summary>
    public static TheoryData<int, TutorialType, int, string, int> GuidedMoves()
    {
        // The columns are level, tutorial, chips in the first match, chip kind made, and seed. Six
        // levels with three seeds give 18 cases.
        var data = new TheoryData<int, TutorialType, int, string, int>();
        foreach (int seed in new[] { 1, 5, 9 })
        {
            data.Add(1, TutorialType.MATCH_BASIC, 3, "", seed);
            data.Add(2, TutorialType.MATCH_4LINE, 4, "VLineBomb", seed);
            data.Add(5, TutorialType.MATCH_LADYBIRD, 5, "Ladybird", seed);
            data.Add(7, TutorialType.MATCH_CROSS, 6, "CrossBomb", seed);
            data.Add(8, TutorialType.MATCH_5RAINBOW, 5, "UltraColorBomb", seed);
            data.Add(26, TutorialType.COMBINE_BOOSTERS, 0, "", seed);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GuidedMoves))]
    public void The_guided_move_of_a_tutorial_level_makes_what_its_text_says(int level, TutorialType type, int matched, string made, int seed)
    {
        var page = OpenTutorial(level, seed);
        Assert.Equal(type, TutorialPageTab.currentTutorial);
        Assert.True(page.waitforuserinter);
        // Only the lifted cells take presses.
        int tutorialLayer = ControlAssistant.LayerOf("Tutorial");
        // Compares both sets of cells as sorted text, so a cell lifted but not on the layer fails,
        // and so does one on the layer but not lifted.
        Assert.Equal(page.liftedSlots.Select(s => s.coord.ToString()).Order(),
            Slot.all.Values.Where(s => s.gameObject.layer == tutorialLayer).Select(s => s.coord.ToString()).Order());
        var before = Kinds();
        // The chips themselves are kept, not their cells, because the move changes what stands in
        // the cells and the mix case asks later whether these two were destroyed.
        var a = Slot.GetSlot(page.slotpoint[0])!.chip!;
        var b = Slot.GetSlot(page.slotpoint[1])!.chip!;

        var matches = new List<int>();
        // The match sizes are taken from the log, so the sink must be in place before the move is
        // played. A message starting "match: 4" splits at its spaces into "match:" and "4", which
        // adds 4.
        Log.Sink = (_, message) =>
        {
            if (message.StartsWith("match: ", StringComparison.Ordinal)) matches.Add(int.Parse(message.Split(' ')[1]));
        };
        LevelRunner.PlayTutorial(host.session);
        // A ladybird flies off soon after it is made: every kind seen on the way counts.
        var seen = new HashSet<string>();
        // The kinds are gathered inside the condition, so they are sampled each time the loop
        // tests it and not only at the end.
        loop.RunUntil(() =>
        {
            seen.UnionWith(Kinds());
            return host.ui.CurrentPage != Pages.Tutorial && TutorialPageTab.currentTutorial == TutorialType.NONE;
        }, 20f, "the tutorial to end");

        if (matched == 0)
        {
            // Two specials swapped together fire as one: both go.
            Assert.True(a.destroyed && b.destroyed);
        }
        else
        {
            // Only the first match is the guided one; falling chips may add more entries after it.
            Assert.Equal(matched, matches[0]);
            // Except removes the kinds that were there before the move, so the made kind must be
            // new to the board. For a plain match the number of chips other than SimpleChip must
            // stay the same instead.
            if (made.Length > 0) Assert.Contains(made, seen.Except(before));
            else Assert.Equal(before.Count(k => k != "SimpleChip"), Kinds().Count(k => k != "SimpleChip"));
        }
        Assert.Equal(TutorialType.NONE, LevelProfile.main!.tutorial);
        // Flushed first so that the event is in the file when it is read.
        host.tracking.Flush();
        Assert.Contains("\"c_tutorial\"", File.ReadAllText(Path.Combine(data, TrackingAssistant.File)));
    }

    [Fact]
    public void Skipping_ends_the_tutorial_and_a_restart_in_the_same_run_opens_on_the_board()
    {
        var page = OpenTutorial(2);
        Assert.True(host.session.FindHints().Count > 0);
        page.PressSkip();
        loop.RunUntil(() => host.ui.CurrentPage == Pages.Field && CPanel.uiAnimation == 0, 5f, "the board page");
        Assert.Equal(TutorialType.NONE, TutorialPageTab.currentTutorial);
        Assert.Equal(TutorialType.NONE, LevelProfile.main!.tutorial);
        // The cells are back on the board's own layers, and the hand is gone.
        Assert.Empty(Slot.all.Values.Where(s => s.gameObject.layer != 0).Select(s => s.coord.ToString()));
        Assert.Null(page.objHand);
        host.tracking.Flush();
        string events = File.ReadAllText(Path.Combine(data, TrackingAssistant.File));
        Assert.Contains("match_4line", events);
        Assert.Contains("skip", events);

        Assert.True(host.launcher.LoadLevel(2));
        var pages = new List<string>();
        // Records the pages shown from here on, because looking at CurrentPage at the end would
        // miss a tutorial page that opened and closed again.
        UIAssistant.onShowPage += pages.Add;
        // The page was already Field before the reload, so isStarting is checked too; otherwise
        // the wait could end before the level has started again.
        loop.RunUntil(() => host.ui.CurrentPage == Pages.Field && !host.launcher.isStarting && CPanel.uiAnimation == 0, 30f, "the board page");
        Assert.DoesNotContain(Pages.Tutorial, pages);
    }

    [Fact]
    public void Cells_that_are_not_on_the_board_lift_nothing_and_one_cell_holds_the_hand_still()
    {
        var page = OpenTutorial(1);
        Assert.NotNull(page.objHand);

        // The page is switched off while its cells are replaced, and switching it on again makes
        // it lift cells and place the hand from the new list.
        page.gameObject.SetActive(false);
        page.slotpoint = [new int2(40, 40), new int2(-1, 3)];
        page.gameObject.SetActive(true);
        Assert.Empty(page.liftedSlots.Select(s => s.coord.ToString()));
        Assert.Null(page.objHand);

        page.gameObject.SetActive(false);
        // Only the first cell is on the board, so the hand has a place to stand but nowhere to
        // move to. The 90 frames give it time to show any movement.
        page.slotpoint = [new int2(3, 4), new int2(40, 40)];
        page.gameObject.SetActive(true);
        var hand = page.objHand ?? throw new InvalidOperationException("no hand");
        loop.RunFrames(90);
        Assert.True(Slot.GetSlot(3, 4)!.transform.position == hand.transform.position, "the hand moved");
    }

    [Fact]
    public void A_booster_tutorial_hands_out_its_booster_free_and_ends_as_the_booster_opens()
    {
        var page = OpenTutorial(3);
        var profile = ProfileAssistant.main!.local_profile;
        // Set to a known count, so that a hammer charged to the player would show as 1 at the end
        // instead of 2.
        profile["hammer"] = 2;
        // The bar's own buttons wait while the tutorial runs.
        loop.FindAll<BoosterButton>().First(b => b.boosterItemId == "hammer" && b.type == BoosterButtonType.Page).OnClick();
        Assert.Equal(Pages.Tutorial, host.ui.CurrentPage);

        page.transform.Find("Card")!.Find("TryButton")!.gameObject.GetComponent<Button>()!.Click();
        Assert.Equal(Pages.BoosterSelect, host.ui.CurrentPage);
        Assert.Equal(TutorialType.NONE, LevelProfile.main!.tutorial);
        loop.RunUntil(() => CPanel.uiAnimation == 0, 5f, "the booster page");
        loop.RunFrames(10);
        var chip = Slot.GetSlot(3, 3)!.chip!;
        // The tap goes through the pointer input, so the chip's world position is turned into
        // screen coordinates first. A frame runs between press and release so that the game sees
        // the press on its own.
        var at = loop.camera.WorldToScreen(chip.slot!.transform.position, loop.input.screenWidth, loop.input.screenHeight);
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunUntil(() => host.ui.CurrentPage == Pages.Field && host.session.CanIWait(), 10f, "the hammer to land");
        Assert.True(chip.destroyed);
        Assert.Equal(2, profile["hammer"]);
    }

    [Fact]
    public void While_a_tutorial_runs_no_hint_shows_and_a_pause_of_the_game_opens_no_pause_page()
    {
        OpenTutorial(1);
        // Runs 480 frames, eight seconds at 60 frames a second, so that a hint has time to appear
        // if the tutorial does not hold it back.
        loop.RunFrames(60 * 8);
        Assert.Empty(Slot.all.Values.Where(s => s.chip?.IsPlaying(Chip.ani_hint) == true).Select(s => s.coord.ToString()));
        host.session.OnApplicationPause(true);
        loop.RunFrames(2);
        Assert.Equal(Pages.Tutorial, host.ui.CurrentPage);
    }
}

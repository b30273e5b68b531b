/*
 * Follows boosters from the level's popup into play: Popup registers a level and returns a
 * booster's toggle, a click on it puts the id in the static SUBoosterButton.bag, and Play starts
 * the board, where the item is spent and takes effect. The bag outlives the popup, so what it
 * holds matters when the next one opens. Two more tests cover the board's own extras, the meter
 * that sets off field bombs and the special chip given for a video. Results are read from the
 * slots, the profile and the event log.
 */
using System.Text.Json;
using Gummora.Board;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Boosters;

/// <summary>The boosters chosen on the level's popup, over a whole game with its event log in a real data directory.</summary>
public sealed class PreLevelBoosterTests : GameFixture
{
    readonly TempDirectory data;

    public PreLevelBoosterTests() : this(new TempDirectory()) { }

    PreLevelBoosterTests(TempDirectory dir) : base(PlatformServices.Headless(dataDirectory: dir.path) with { network = new FixedNetworkStatus(true) })
    {
        data = dir;
        // Waits until the title page is up and no panel is still animating, so a test's first page
        // change does not collide with the opening.
        loop.RunUntil(() => ui.CurrentPage == Pages.TitleUI && CPanel.uiAnimation == 0, 5f, "the title page");
        profile.current_level = 10;
    }

    public override void Dispose()
    {
        base.Dispose();
        data.Dispose();
    }

    UserProfile profile => host.profile.local_profile;
    SessionAssistant session => host.session;

    /// <summary>A 4 × 4 board with one possible swap and no ready match.</summary>
    static LevelProfile Level(int number, Limitation limitation = Limitation.Moves, int limit = 20)
    {
        var level = BoardPicture.Parse(new[] { "0 1 2 3", "1 2 3 0", "0 0 1 2", "2 3 0 1" }, level: number);
        level.limitation = limitation;
        level.limit = limit;
        level.target = FieldTarget.Score;
        level.firstStarScore = 100000;
        level.secondStarScore = 200000;
        level.thirdStarScore = 300000;
        return level;
    }

    /// <summary>Opens the level's popup as its map button does and returns the toggle of a booster.</summary>
    SUBoosterButton Popup(LevelProfile level, string id)
    {
        // Registered under its number first, because LoadLevel is given the number alone; the
        // entry takes the place of a level already stored there.
        Gummora.Levels.Level.all[level.level] = level;
        ui.ShowPage(Pages.LevelList);
        Settle();
        Assert.True(Gummora.Levels.Level.LoadLevel(level.level, true));
        Settle();
        return Panel(Pages.LevelSelectedPopup).gameObject.GetComponentsInChildren<SUBoosterButton>().Single(b => b.boosterItemId == id);
    }

    void Play(LevelProfile level)
    {
        host.launcher.StartLevel(level);
        // Waits for the page and for the launcher to finish, as the page name alone does not say
        // that the start is over.
        loop.RunUntil(() => ui.CurrentPage == Pages.Field && !host.launcher.isStarting, 10f, "the board page");
    }

    static int Specials(string type) => Slot.all.Values.Count(s => s.chip?.chipType == type);

    /// <summary>
    /// Each logged line becomes its event name and its option values as text, in the order they
    /// were written; for the booster events that is page, level, item and count.
    /// </summary>
    List<(string name, string[] options)> Events()
    {
        host.tracking.Flush();
        string file = data.File(Online.TrackingAssistant.File);
        if (!File.Exists(file)) return [];
        return File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement).Select(e =>
            (e.GetProperty("event").GetString()!, e.EnumerateObject().Where(p => p.Name.StartsWith("option", StringComparison.Ordinal)).Select(p => p.Value.ToString()).ToArray())).ToList();
    }

    [Fact]
    public void Bombs_with_one_unit_place_two_area_bombs_and_are_off_on_the_next_popup()
    {
        profile["bombs"] = 1;
        var level = Level(4);
        var toggle = Popup(level, "bombs");
        Assert.False(toggle.equiped);
        toggle.gameObject.GetComponent<Button>()!.Click();
        Assert.True(toggle.equiped);
        Assert.Equal(["bombs"], SUBoosterButton.bag);

        Play(level);
        Assert.Equal(0, profile["bombs"]); // spent as the board is built
        // Building the board spends the item, but the bombs may come later; useBooster turning to
        // BOOSTER marks the end, so the chips are counted after it.
        loop.RunUntil(() => session.useBooster == BOOSTER_USE.BOOSTER, 10f, "the booster to finish");
        Assert.Equal(2, Specials("SimpleBomb"));
        // The bag lets the id go because no unit is left; in the move test, with 2 of 3 left, it
        // stays.
        Assert.Empty(SUBoosterButton.bag);
        var used = Events().Single(e => e.name == "c_item_use");
        Assert.Equal(["field", "level_0004", "bombs", "1"], used.options);

        session.Quit();
        loop.RunUntil(() => ui.CurrentPage == Pages.LevelList, 10f, "the map");
        Assert.False(Popup(level, "bombs").equiped);
    }

    [Fact]
    public void An_unowned_booster_is_bought_and_equipped_in_one_press_or_opens_the_coin_store()
    {
        profile["vhbomb"] = 0;
        profile["coins"] = 450;
        var toggle = Popup(Level(4), "vhbomb");
        var press = toggle.gameObject.GetComponent<Button>()!;
        press.Click();
        Assert.True(toggle.equiped);
        // The price is 400: 450 coins leave 50, and one unit is owned and equipped. With 50 left,
        // the second purchase below falls short and leads to the coin store.
        Assert.Equal((50, 1), (profile["coins"], profile["vhbomb"]));
        Assert.Contains(Events(), e => e.name == "c_item_get" && e.options.SequenceEqual(["levelselectedpopup", "level_0004", "vhbomb", "1"]));

        // Owned now: the next press only takes it off; bought out again, the coins fall short.
        press.Click();
        Assert.False(toggle.equiped);
        profile["vhbomb"] = 0;
        press.Click();
        Assert.False(toggle.equiped);
        Assert.Equal((50, 0), (profile["coins"], profile["vhbomb"]));
        Settle();
        Assert.Equal(Pages.StoreCoin, ui.CurrentPage);
    }

    [Fact]
    public void A_locked_toggle_takes_an_equipped_booster_off_and_spends_nothing()
    {
        profile["move"] = 2;
        SUBoosterButton.bag.Add("move");
        // The lock goes by the popup's level, not the player's: current_level is 10 throughout,
        // yet level 2 locks the toggle and level 6 opens it. The bag was filled beforehand, so it
        // is the popup that takes the id out.
        var toggle = Popup(Level(2), "move"); // "move" opens at level 6
        Assert.False(toggle.equiped);
        Assert.Empty(SUBoosterButton.bag);
        Assert.False(toggle.gameObject.GetComponent<Button>()!.interactable);
        Assert.Equal(2, profile["move"]);

        var open = Popup(Level(6), "move");
        open.gameObject.GetComponent<Button>()!.Click();
        Assert.True(open.equiped);
    }

    [Fact]
    public void The_move_booster_gives_three_moves()
    {
        profile["move"] = 3;
        var level = Level(7, limit: 12);
        Popup(level, "move").gameObject.GetComponent<Button>()!.Click();
        Play(level);
        loop.RunUntil(() => session.useBooster == BOOSTER_USE.BOOSTER, 10f, "the booster to finish");
        // 12 moves from the level and 3 from the booster make 15, while one of the three units is
        // spent.
        Assert.Equal(15, session.movesCount);
        Assert.Equal(2, profile["move"]);
        Assert.Equal(["move"], SUBoosterButton.bag); // still owned: it stays on for the next level
    }

    [Theory]
    [InlineData(Limitation.Time, true)]
    [InlineData(Limitation.Moves, false)]
    public void A_full_meter_fires_field_bombs_only_on_a_resting_timed_board_and_restarts_at_zero(Limitation limitation, bool fires)
    {
        ProjectParameters.main.tournament_timeleft = 0;
        Play(Level(5, limitation, limit: 120));
        loop.RunUntil(() => session.CanIWait(), 5f, "a calm board");

        // A cascade: a chip on its way keeps the board busy while the meter is full.
        var moving = Slot.all.Values.First().chip!;
        // The busy flag keeps the session from resting, so for three seconds the full meter must
        // neither fire nor change.
        moving.busy = true;
        session.bombsCount = ProjectParameters.main.bombs_max;
        loop.RunSeconds(3);
        Assert.Equal(0, sound.sounds.Count(s => s.clip.StartsWith("RainbowHeartCrush", StringComparison.Ordinal)));
        Assert.Equal(ProjectParameters.main.bombs_max, session.bombsCount);

        moving.busy = false;
        loop.RunSeconds(4);
        // The count covers the whole test, and it was 0 while the chip was busy, so a 1 here means
        // one run after the board came to rest. In a level limited by moves the meter stays full
        // and nothing fires.
        int blasts = sound.sounds.Count(s => s.clip.StartsWith("RainbowHeartCrush", StringComparison.Ordinal));
        if (fires)
        {
            Assert.Equal(1, blasts);
            Assert.Equal(0, session.bombsCount); // its own blasted chips do not count towards the next run
        }
        else
        {
            Assert.Equal(0, blasts);
            Assert.Equal(ProjectParameters.main.bombs_max, session.bombsCount);
        }
    }

    [Fact]
    public void The_video_offer_gives_one_special_chip_once_a_level()
    {
        Play(Level(8));
        var offer = Panel(Pages.Field).gameObject.GetComponentsInChildren<AdBooster>().First(a => a.gameObject.activeInHierarchy);
        // The offer shows once a video has loaded.
        loop.RunUntil(() => offer.content!.activeSelf, 10f, "the video offer");
        // The name is read before the claim, so the log can be compared with what was on offer
        // even if the offer moves on.
        string reward = offer.boosters[offer.index].name;
        // Empty slots do not match the pattern, so this counts just the chips of another type than
        // SimpleChip.
        int before = Slot.all.Values.Count(s => s.chip is { chipType: not "SimpleChip" });

        offer.Claim();
        loop.RunUntil(() => session.extraBoosterDone && !ui.GetPanelVisible(Panels.LoadingSimple), 20f, "the video and its reward");
        loop.RunSeconds(1);
        Assert.Equal(before + 1, Slot.all.Values.Count(s => s.chip is { chipType: not "SimpleChip" }));
        Assert.False(offer.content!.activeSelf);
        Assert.Contains(Events(), e => e.name == "c_ad_reward" && e.options.SequenceEqual(["field", "level_0008", reward.ToLowerInvariant(), "1"]));
    }
}

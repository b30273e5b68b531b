/*
 * Takes the profile through whole game runs: start-up, saving, attendance, clearing and unlocking.
 * Each test boots a host on the store and clock held by the fixture, so what one host saves is
 * what the next one reads. `RunStartUp` starts the profile and runs frames until it is done, while
 * `handOvers` counts how often start-up reached the popup seam. A test that restarts must hook
 * that seam again before the second start-up.
 */
using Gummora.Economy;
using Gummora.Profile;
using Gummora.Shell;

namespace Gummora.Tests.Profile;

public class ProfileAssistantTests : ProfileFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts at 0, but a restart within one
    /// test keeps adding to it: two start-ups give 2.
    /// </summary>
    int handOvers;

    public ProfileAssistantTests() => HookSeams();

    // A host's teardown resets the seams, so a restart hooks them again.
    void HookSeams() => ProfileSeams.startupLevelMapPopup = () => handOvers++;

    /// <summary>
    /// Start-up can stretch over several frames, so grants may be checked only after the loop has
    /// seen `isStarting` turn false.
    /// </summary>
    static void RunStartUp(GameHost host)
    {
        host.profile.ProfileStart();
        host.loop.RunUntil(() => !host.profile.isStarting, 1f, "the profile start-up");
    }

    [Fact]
    public void The_first_start_grants_lives_and_the_start_up_inventory_once()
    {
        using (var host = Boot())
        {
            RunStartUp(host);
            var p = host.profile.local_profile;

            Assert.Equal(5, p["life"]);
            Assert.Equal(300, p["coins"]);
            Assert.Equal(3, p["hammer"]);
            Assert.Equal("1", store.GetString("FirstPass"));
            Assert.Equal(1, handOvers);

            // Both values differ from the grants, so a second grant would show as 5 or 300. The
            // zero matters: an item held with count 0 still counts as one the player has.
            p["life"] = 2;
            p["coins"] = 0;
            // The next host reads only the store, so without this save it would not see the 2 and
            // the 0.
            host.profile.TryToSaveProfile("LevelList");
        }

        HookSeams();
        using (var host = Boot())
        {
            // Items the player already has are never topped up; ids new to the configuration arrive.
            host.profile.firstStartInventory = """{"coins":300,"hand":2}""";
            // Must come after the assignment above, because start-up hands out from that text:
            // `coins` is already a key and stays 0, `hand` is new and arrives with 2.
            RunStartUp(host);
            var p = host.profile.local_profile;

            Assert.Equal(2, p["life"]);
            Assert.Equal(0, p["coins"]);
            Assert.Equal(2, p["hand"]);
            Assert.Equal(2, handOvers);
        }
    }

    [Fact]
    public void The_start_up_waits_for_the_interface_animations()
    {
        // The seam's lambda captures this local, so changing it below changes what start-up sees
        // in the next frame.
        bool animating = true;
        using var host = Boot();
        ProfileSeams.interfaceAnimating = () => animating;

        host.profile.ProfileStart();
        host.loop.RunFrames(10);
        // Asks `ContainsKey` because reading `["life"]` would itself add the item with 0.
        Assert.False(host.profile.local_profile.inventory.ContainsKey("life"));
        Assert.Equal(0, handOvers);

        animating = false;
        host.loop.RunFrames(1);
        Assert.Equal(5, host.profile.local_profile["life"]);
        Assert.Equal(1, handOvers);
    }

    [Fact]
    public void A_restarted_game_reads_back_the_profile_it_saved()
    {
        string saved;
        using (var host = Boot())
        {
            RunStartUp(host);
            var p = host.profile.local_profile;
            // Level 23 has no score here, only 22 has. With a score for 23 the second boot would
            // read level 24 and the texts would differ.
            p.current_level = 23;
            p.movesPoint = -12;
            p.daily_raward = clock.Now.AddHours(12);
            p.got_rewards["daily"] = new List<int> { 6, 2 };
            p.score[22] = 8800;
            // A stored score map always reads with these two; in play they come from the first read with scores.
            p.score[0] = 0;
            p.score[-1] = 0;
            p.stars[22] = 3;
            // The event goes in through the assistant, which counts into the live profile, so the
            // achievement map is part of the comparison too.
            AchievementsAssistant.main!.RegisterEvent(AchievementType.game_win, 4);
            host.profile.SaveUserInventory();
            host.profile.TryToSaveProfile("LevelList"); // the same moment: the stored last save is the live one
            saved = ProfilePrinter.Describe(p);
        }

        // Start-up is not run on this host, so the comparison sees the profile as read, before any
        // grant could change it.
        using (var host = Boot())
            Assert.Equal(saved, ProfilePrinter.Describe(host.profile.local_profile));
    }

    [Fact]
    public void Each_save_counts_a_new_calendar_day_as_attendance()
    {
        clock.Set(new DateTime(2026, 1, 2, 12, 0, 0, DateTimeKind.Utc));
        using var host = Boot();
        var p = host.profile.local_profile;
        int Attendance() => p.achievements["quest_attendance"].count;

        host.profile.TryToSaveProfile("TitleUI"); // a fresh profile's last save is day 1
        Assert.Equal(1, Attendance());
        Assert.Equal("[1,0]", ExtractStored("quest_attendance"));

        host.profile.TryToSaveProfile("LevelList");
        clock.Set(new DateTime(2026, 2, 2, 8, 0, 0, DateTimeKind.Utc)); // only the day of the month counts
        host.profile.TryToSaveProfile("LevelList");
        Assert.Equal(1, Attendance());

        // From 2 February to 3 February the day number changes from 2 to 3, so the next save
        // counts. `SaveUserInventory` counts attendance just as `TryToSaveProfile` does.
        clock.Advance(TimeSpan.FromDays(1));
        host.profile.SaveUserInventory();
        Assert.Equal(2, Attendance());
    }

    [Fact]
    public void A_fresh_profile_saved_first_on_the_first_of_a_month_counts_no_attendance()
    {
        // An unset last save is 1 January of year 1. Its day number is 1, the same as on 1 May, so
        // the first save sees no new day.
        clock.Set(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        using var host = Boot();

        host.profile.TryToSaveProfile("TitleUI");

        Assert.Equal(0, host.profile.local_profile.achievements["quest_attendance"].count);
    }

    [Fact]
    public void Clearing_the_data_empties_the_store_and_starts_a_new_profile()
    {
        int refreshes = 0;
        using var host = Boot();
        ProfileSeams.refreshItemCounters = () => refreshes++;
        RunStartUp(host);
        // This key is not part of the profile. Its absence later shows that the whole store is
        // wiped, not just the profile's keys.
        store.SetString("set_Music", "False");
        host.profile.TryToSaveProfile("LevelList");

        host.profile.ClearData();

        // Fetched after clearing, so that the checks look at the profile now in place and not at
        // the old one.
        var p = host.profile.local_profile;
        Assert.Equal(1, p.current_level);
        Assert.Empty(p.inventory);
        Assert.False(store.HasKey("set_Music"));
        Assert.False(store.HasKey("FirstPass"));
        Assert.False(store.HasKey("pf_inventory"));
        // The new profile is written back after the wipe, which is why this key exists again while
        // `pf_inventory` does not: empty maps are not written.
        Assert.Equal("1", store.GetString("pf_current_level"));
        Assert.Equal(1, refreshes);

        // The counters now belong to the new profile, so they are saved with it.
        AchievementsAssistant.main!.RegisterEvent(AchievementType.use_booster, 2);
        host.profile.SaveUserInventory();
        Assert.Equal(2, p.achievements["use_booster"].count);
        Assert.Contains("\"use_booster\":[2,0]", store.GetString("pf_achievement"));
    }

    [Fact]
    public void Unlocking_all_levels_rereads_the_stored_profile_and_writes_it_back()
    {
        using var host = Boot();
        host.profile.local_profile.current_level = 9;
        host.profile.TryToSaveProfile("LevelList");
        host.profile.local_profile["coins"] = 777; // not saved

        host.profile.UnlockAllLevels();

        var p = host.profile.local_profile;
        Assert.Equal(9, p.current_level);
        // The 777 coins lived only in memory and are lost in the reread; the missing item then
        // reads as 0.
        Assert.Equal(0, p["coins"]);
        AchievementsAssistant.main!.RegisterEvent(AchievementType.game_win, 1);
        Assert.Equal(1, p.achievements["game_win"].count);
    }

    /// <summary>
    /// Gives the stored achievement as raw JSON, count first and unlock level second, such as
    /// `[1,0]`, or null when the id is not in the map. The profile must have been saved before, or
    /// there is no text to parse.
    /// </summary>
    string? ExtractStored(string id)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(store.GetString("pf_achievement")!);
        return doc.RootElement.TryGetProperty(id, out var v) ? v.GetRawText() : null;
    }
}

/*
 * Checks how EpisodeStore picks, fetches, stores and loads episodes, against real folders and a
 * local server. A typical test writes a version table and episode copies, creates a store (which
 * reads the table at once), runs a stage load to its end and then looks at the shared Level.all,
 * the log, the stored files and the requests the server saw. An episode has 15 levels and a stage
 * two episodes. Files have to be in place before the store or load that reads them, and creating a
 * second store on the same folders stands for the next run of the game.
 */
using System.Diagnostics;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Tests.Support;

namespace Gummora.Tests.Levels;

public class EpisodeStoreTests : EpisodeStoreFixture
{
    /// <summary>
    /// The cases sit on both sides of each border, in line with (level - 1) / 30: level 60 gives 59
    /// / 30 = 1 and level 61 gives 60 / 30 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    public void A_stage_holds_thirty_levels(int level, int stage) => Assert.Equal(stage, EpisodeStore.GetStage(level));

    [Fact]
    public void Level_31_loads_with_stage_1_from_episodes_3_and_4()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1, "ep_0003": 1, "ep_0004": "1"}""");
        for (int ep = 1; ep <= 4; ep++) BuiltIn(ep, 1);
        // Level 0 is put there by hand, since it belongs to no episode; both loads below must
        // leave it alone while they swap the numbered levels.
        Level.all[0] = new LevelProfile { limitation = Limitation.Time };
        var timed = Level.all[0];
        NewStore();
        // Four table entries of 15 levels each; the version written as the text "1" counts like a
        // number.
        Assert.Equal(60, store.totalLevels);

        LoadStage(EpisodeStore.GetStage(31));

        Assert.Equal(Enumerable.Range(31, 30).Prepend(0), Level.all.Keys.Order());
        Assert.Same(timed, Level.all[0]); // a stage load never replaces level 0
        Assert.Equal((1, 2, false), (store.currentStage, store.countLoadedEpisodes, store.lastStage));

        LoadStage(0);
        Assert.Equal(Enumerable.Range(1, 30).Prepend(0), Level.all.Keys.Order());
    }

    [Fact]
    public void Built_in_copies_load_whatever_their_encoding_and_give_back_their_text()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1}""");
        // Plain UTF-8 is parsed from its bytes; a byte-order mark or UTF-16 goes by the decoded text.
        File.WriteAllText(content.File("ep/" + Key(1)), Episode(1, 1), new System.Text.UTF8Encoding(true));
        File.WriteAllText(content.File("ep/" + Key(2)), Episode(2, 1), System.Text.Encoding.Unicode);
        NewStore();

        LoadStage(0);

        Assert.Equal(Enumerable.Range(1, 30), Level.all.Keys.Order());
        // The comparison is exact, so a byte-order mark left at the front of the decoded text
        // would fail it.
        Assert.Equal(Episode(1, 1), store.LoadEpisodeFromLocal(1));
        Assert.Equal(Episode(2, 1), store.LoadEpisodeFromLocal(2));
        BuiltIn(1, 1);
        Assert.Equal(Episode(1, 1), store.LoadEpisodeFromLocal(1));
    }

    [Fact]
    public void A_stored_episode_serves_before_the_built_in_one_whether_plain_JSON_or_packed()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1}""");
        BuiltIn(1, 1);
        BuiltIn(2, 1);
        Stored(1, Episode(1, 4));                       // plain JSON, used as it is
        Stored(2, EpisodeCodec.Pack(Episode(2, 5)));    // as the server sends it
        NewStore();
        LoadStage(0);
        // Level 1 is the first of episode 1 and level 16 the first of episode 2; their limits of
        // 104 and 105 give versions 4 and 5, where the built-in copies would give 1.
        Assert.Equal((4, 5), (VersionOf(1), VersionOf(16)));
    }

    [Theory]
    [InlineData("this is not an episode")]
    [InlineData("QUJD")]                                   // Base64 of three bytes
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_stored_episode_that_is_neither_packed_nor_JSON_is_passed_over_for_the_built_in_copy(string stored)
    {
        BuiltInTable("""{"ep_0001": 1}""");
        BuiltIn(1, 1);
        Stored(1, stored);
        NewStore();
        LoadStage(0);
        Assert.Equal(1, VersionOf(1));
        Assert.True(log.Has(LogLevel.Warning, "ep_0001.txt' is not ep_0001: it is neither a packed episode nor an episode's JSON; using the built-in copy"));
    }

    /// <summary>An episode of the fixture without its "version".</summary>
    static string Unversioned(int ep) => Episode(ep, 1).Replace("\"version\": 1, ", "");

    /// <summary>
    /// Texts that parse or unpack but are not episode 1, each with the part of the warning it must
    /// cause. The last two carry version 9, above the table's 2, so a check of the version alone
    /// would accept them and skip the download. Episode 2 holds levels 16 to 30, hence none of 1 to
    /// 15.
    /// </summary>
    public static TheoryData<string, string> NotEpisodeOne => new()
    {
        { """{"error": "maintenance"}""", "key \"version\" is missing" },
        { Unversioned(1), "key \"version\" is missing" },
        { EpisodeCodec.Pack(Unversioned(1)), "key \"version\" is missing" },
        { """{"version": 9, "levels": "soon"}""", "key \"levels\" is missing or not a list" },
        { Episode(2, 9), "key \"levels\" holds none of its levels 1 to 15" },
    };

    [Theory]
    [MemberData(nameof(NotEpisodeOne))]
    public void A_stored_copy_that_is_not_the_episode_counts_as_absent_so_the_newer_version_comes_in_the_same_load(string stored, string problem)
    {
        // The built-in copy is version 1 and the table asks for 2, so once the stored copy is
        // ruled out the store has to download, within this one load.
        BuiltInTable("""{"ep_0001": 2}""");
        BuiltIn(1, 1);
        Stored(1, stored);
        Publish(1, 2);
        NewStoreWithServer();

        LoadStage(0);

        Assert.True(log.Has(LogLevel.Warning, "ep_0001.txt' is not ep_0001: " + problem));
        Assert.Equal(1, Requests("ep_0001_v02.ep"));
        Assert.Equal(2, VersionOf(1));
        Assert.Equal(Enumerable.Range(1, 15), Level.all.Keys.Order());
        // The reply is stored as it was sent, still packed, in place of the bad copy.
        Assert.Equal(File.ReadAllText(Path.Combine(published.path, "ep_0001_v02.ep")), File.ReadAllText(StoredPath(1)));
    }

    [Theory]
    [InlineData("ep_0001.txt")]
    [InlineData("ep_version.json")]
    public void A_stored_file_far_too_big_is_passed_over_for_the_built_in_copy(string name)
    {
        BuiltInTable("""{"ep_0001": 1}""");
        BuiltIn(1, 1);
        // The length is 3 × 2^30 bytes, which needs the long literal because it overflows an int.
        // The using statement closes the stream before the store opens the file.
        using (var sparse = new FileStream(data.File(name), FileMode.Create))
            sparse.SetLength(3L << 30);
        NewStore();

        LoadStage(0);

        // One entry of the built-in table gives 15 levels, so this also holds when the oversized
        // file is the device's version table.
        Assert.Equal(15, store.totalLevels);
        Assert.Equal(1, VersionOf(1));
        Assert.True(log.Has(LogLevel.Warning, $"cannot read '{data.File(name)}': it holds more than 16 MiB"));
    }

    [Fact]
    public void A_stored_episode_is_used_only_for_its_own_levels_and_says_once_what_it_left_out()
    {
        BuiltInTable("""{"ep_0001": 1}""");
        BuiltIn(1, 1);
        // The list runs from 0 to 2999 and then repeats 3. Foreign to episode 1 are level 0 and
        // levels 16 to 2999, 1 + 2984 = 2985 in all; the warning names five and counts the other
        // 2980.
        Stored(1, Episode(1, 4, [.. Enumerable.Range(0, 3000), 3]));

        NewStore();
        LoadStage(0);

        Assert.Equal(Enumerable.Range(1, 15), Level.all.Keys.Order());
        Assert.Equal(4, VersionOf(1));
        string[] said = log.lines.Where(l => l.level == LogLevel.Warning).Select(l => l.message).ToArray();
        // One warning for the foreign levels and one for the repeated one, however many levels are
        // concerned.
        Assert.Equal(2, said.Length);
        Assert.Contains("episodes: ep_0001: key \"levels\": level 0, level 16, level 17, level 18, level 19 and 2980 more are not among its levels 1 to 15; left out", said);
        Assert.Contains("episodes: ep_0001: key \"levels\" gives again level 3; the first one that reads is played", said);
    }

    [Fact]
    public void A_newer_version_in_the_table_is_downloaded_once_stored_and_used()
    {
        // Episode 3 is stored as version 1 while the table says 2, so it is fetched; episode 4
        // matches its table entry and is loaded from the built-in copy.
        BuiltInTable("""{"ep_0003": 2, "ep_0004": 1}""");
        Stored(3, Episode(3, 1));
        BuiltIn(4, 1);
        Publish(3, 2);
        NewStoreWithServer();

        LoadStage(1);

        Assert.Equal(1, Requests("ep_0003_v02.ep"));
        Assert.Equal(File.ReadAllText(Path.Combine(published.path, "ep_0003_v02.ep")), File.ReadAllText(StoredPath(3)));
        Assert.Equal((2, 1), (VersionOf(31), VersionOf(46)));
        // No temporary file may stay behind in the data folder after a download has been stored.
        Assert.Empty(Directory.GetFiles(data.path, "*.tmp"));

        // The next run: the stored copy is the new version, so nothing is fetched again.
        Level.all.Clear();
        // The server and its request list live on across both stores, so a count that is still 1
        // below means the second run asked for nothing.
        NewStoreWithServer();
        LoadStage(1);
        Assert.Equal(1, Requests("ep_0003_v02.ep"));
        Assert.Equal(2, VersionOf(31));
    }

    /// <summary>
    /// Replies that must not replace a good stored copy, each with a part of the warning; null
    /// publishes nothing. A download is judged more strictly than a stored copy: one foreign level,
    /// such as 46 in episode 3, refuses the whole reply, whereas a stored copy with foreign levels
    /// is still played for its own.
    /// </summary>
    public static TheoryData<string?, string> BadReplies => new()
    {
        { null, "404" },                                           // the server has no such file
        { "<html>oops</html>", "neither a packed episode nor an episode's JSON" },
        { """{"error": "maintenance"}""", "key \"version\" is missing" },
        { EpisodeCodec.Pack("""{"error": "maintenance"}"""), "key \"version\" is missing" },
        { Unversioned(3), "key \"version\" is missing" },
        { """{"version": 2, "levels": []}""", "holds none of its levels 31 to 45" },
        { Episode(4, 2), "holds none of its levels 31 to 45" },
        { Episode(3, 2, [.. Enumerable.Range(31, 15), 46]), "it also lists what is not its own: level 46" },
        { """{"version": 2, "levels": [{"number": 31}, {"limit": 5}]}""", "it also lists what is not its own: a level without a number" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_failed_download_keeps_the_stored_copy_and_uses_it(string? reply, string problem)
    {
        BuiltInTable("""{"ep_0003": 2}""");
        string old = Episode(3, 1);
        Stored(3, old);
        if (reply != null) Publish(3, 2, reply);
        NewStoreWithServer();

        LoadStage(1);

        Assert.Equal(1, Requests("ep_0003_v02.ep"));
        Assert.Equal(1, VersionOf(31));
        // The old file must be unchanged to the letter, so a reply has to be checked before
        // anything is written over it.
        Assert.Equal(old, File.ReadAllText(StoredPath(3)));
        Assert.True(log.Has(LogLevel.Warning, problem));

        // The next start finds the good copy, still older than the table, and asks again.
        Level.all.Clear();
        NewStoreWithServer();
        LoadStage(1);
        // Two is the total over both runs: a failed download is not remembered as done, and the
        // next run tries again.
        Assert.Equal(2, Requests("ep_0003_v02.ep"));
        Assert.Equal(Enumerable.Range(31, 15), Level.all.Keys.Order());
    }

    [Fact]
    public void A_missing_episode_the_table_knows_is_downloaded_and_one_that_fails_is_left_out()
    {
        BuiltInTable("""{"ep_0003": 1, "ep_0004": 3}""");
        Publish(3, 1);
        NewStoreWithServer();

        LoadStage(1);

        Assert.Equal(1, Requests("ep_0003_v01.ep"));
        Assert.Equal(1, Requests("ep_0004_v03.ep"));
        Assert.True(File.Exists(StoredPath(3)));
        Assert.Equal(Enumerable.Range(31, 15), Level.all.Keys.Order());
        // Episode 4 counts although its download failed, because the table knows it. The stage is
        // therefore not taken for the last one, which would hide that more levels exist.
        Assert.Equal((2, false), (store.countLoadedEpisodes, store.lastStage));
        Assert.True(log.Has(LogLevel.Warning, "ep_0004 is not on this device and was not downloaded"));
    }

    [Fact]
    public void Without_a_copy_or_a_table_entry_the_stage_ends_early_and_a_stage_with_none_steps_back()
    {
        // Episode 4 is neither in the table nor on the device, so stage 1 ends after level 45 and
        // counts as the last stage.
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1, "ep_0003": 1}""");
        for (int ep = 1; ep <= 3; ep++) BuiltIn(ep, 1);
        NewStoreWithServer();

        LoadStage(1);
        Assert.Equal(Enumerable.Range(31, 15), Level.all.Keys.Order());
        Assert.True(store.lastStage);
        Assert.Equal(1, store.currentStage);

        // Stage 0 is loaded in between so that levels 31 to 45 found afterwards come from a fresh
        // load of stage 1 and are not left over from the first.
        LoadStage(0);
        LoadStage(2); // episodes 5 and 6 exist nowhere: stage 1 serves
        Assert.Equal((1, true), (store.currentStage, store.lastStage));
        Assert.Equal(Enumerable.Range(31, 15), Level.all.Keys.Order());
        Assert.Empty(Server.requests); // nothing to ask for: the table knows no such episodes
    }

    [Fact]
    public void A_stage_load_asked_for_during_another_waits_so_the_last_one_asked_for_stays()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1, "ep_0003": 1, "ep_0004": 1}""");
        BuiltIn(1, 1);
        BuiltIn(2, 1);
        BuiltIn(4, 1);
        Publish(3, 1); // stage 1 has to fetch episode 3 first
        // Both loads go through one FieldAssistant, which keeps them in order. Stage 0 needs no
        // download, so without the waiting it would finish first and the slower stage 1 would then
        // overwrite its levels.
        var field = new GameObject("field").AddComponent(new FieldAssistant { episodes = NewStoreWithServer() });

        var slow = field.LoadEpisode(1, false);
        var quick = field.LoadEpisode(0, false);
        loop.RunUntilAnswered(http, () => !quick.IsRunning, "both loads");

        // By the time the second load is done the first has ended too, having made its one
        // request.
        Assert.False(slow.IsRunning);
        Assert.Equal(1, Requests("ep_0003_v01.ep"));
        Assert.Equal(Enumerable.Range(1, 30), Level.all.Keys.Order());
        Assert.Equal(0, store.currentStage);
    }

    [Fact]
    public void Loading_the_current_stage_again_does_nothing()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1}""");
        BuiltIn(1, 1);
        BuiltIn(2, 1);
        NewStore();
        LoadStage(0);
        var first = Level.all[1];
        // A stored version 7 would win over the built-in copy if the stage were read again;
        // getting the same object back shows that it was not.
        Stored(1, Episode(1, 7));

        LoadStage(0);

        Assert.Same(first, Level.all[1]);
    }

    [Fact]
    public void A_level_the_reader_rejects_is_left_out_with_the_episode_and_level_named()
    {
        // Only the level at fault is dropped, and as an error rather than a warning; its
        // neighbours in the same episode still load.
        BuiltInTable("""{"ep_0001": 1}""");
        content.Write("ep/ep_0001", """
            {"version": 1, "levels": [
              {"number": 1, "limit": 101},
              {"number": 2, "width": "wide"},
              {"number": 3, "limit": 101}
            ]}
            """);
        NewStore();
        LoadStage(0);
        Assert.Equal(new[] { 1, 3 }, Level.all.Keys.Order());
        Assert.True(log.Has(LogLevel.Error, "ep_0001: level 2: key \"width\""));
    }

    [Fact]
    public void Without_network_nothing_is_requested_and_the_copy_at_hand_serves()
    {
        BuiltInTable("""{"ep_0001": 2}""");
        BuiltIn(1, 1);
        Publish(1, 2);
        // The table asks for version 2, the server runs and has it, so the network status alone
        // holds the request back.
        network.IsReachable = false;
        NewStoreWithServer();
        LoadStage(0);
        Assert.Empty(Server.requests);
        Assert.Equal(1, VersionOf(1));
    }

    [Fact]
    public void A_download_that_gets_no_answer_fails_within_the_time_out()
    {
        using var silent = new SilentServer();
        timeOut = 1;
        NewStore(silent.address);
        // The result starts as null so that a callback that never came differs from one that
        // reported failure; Assert.False refuses null as well.
        bool? result = null;
        var clock = Stopwatch.StartNew();
        var routine = NewProbe().StartRoutine(store.DownLoadEpisode(3, 2, ok => result = ok));
        loop.RunUntilAnswered(http, () => !routine.IsRunning, "the download");
        clock.Stop();

        Assert.False(result);
        // With a time-out of 1 s the window is 0.9 to 3 s: the lower end shows that the store
        // really waited, the upper leaves room for a slow machine.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0.9, timeOut + 2);
        Assert.False(File.Exists(StoredPath(3)));
        Assert.True(log.Has(LogLevel.Warning, "no answer within 1 s"));
    }

    [Fact]
    public void The_device_table_wins_over_the_built_in_one_and_a_damaged_one_falls_back_to_it()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1}""");
        // Three entries read, giving 3 × 15 = 45 levels; the fourth has no number for its version
        // and is left out with a warning, without spoiling the rest.
        data.Write("ep_version.json", """{"ep_0001": 3, "ep_0002": 1, "ep_0003": 1, "ep_0004": "x"}""");
        NewStore();
        Assert.Equal(new Dictionary<string, int> { ["ep_0001"] = 3, ["ep_0002"] = 1, ["ep_0003"] = 1 }, store.episodever);
        Assert.Equal(45, store.totalLevels);
        Assert.True(log.Has(LogLevel.Warning, "key \"ep_0004\""));

        // Cut-off JSON gives no table at all, so the two built-in entries serve and the total
        // falls to 30.
        data.Write("ep_version.json", "{\"ep_0001\": 3,");
        NewStore();
        Assert.Equal(new Dictionary<string, int> { ["ep_0001"] = 1, ["ep_0002"] = 1 }, store.episodever);
        Assert.Equal(30, store.totalLevels);
    }

    [Fact]
    public void Keys_of_a_version_table_that_are_not_episode_keys_are_left_out_in_one_warning()
    {
        BuiltInTable("""{"ep_0001": 1}""");
        var junk = Enumerable.Range(0, 100_000).Select(i => $"\"junk{i}\": 1");
        // The five odd keys have too few digits, the number zero, the wrong case, too many digits,
        // and a sign in place of a digit. With the 100,000 junk keys that makes 100,005, of which
        // the single warning names five. The file stays near 1.6 MB, below the 16 MiB limit, so it
        // is read.
        data.Write("ep_version.json", $$"""{"ep_0001": 2, "ep_0002": 1, "ep_1": 1, "ep_0000": 1, "EP_0003": 1, "ep_00004": 1, "ep_+005": 1, {{string.Join(", ", junk)}}}""");

        NewStore();

        Assert.Equal(new Dictionary<string, int> { ["ep_0001"] = 2, ["ep_0002"] = 1 }, store.episodever);
        Assert.Equal(30, store.totalLevels);
        var said = Assert.Single(log.lines, l => l.level == LogLevel.Warning).message;
        Assert.Contains("key \"ep_1\": is not an episode key like ep_0001, key \"ep_0000\"", said);
        Assert.Contains("and 100000 more; those entries are left out", said);

        // A table merged in later is held to the same rule: "level" is dropped and ep_0003 is
        // added.
        store.UpdateEpisodeVer("""{"ep_0003": 1, "level": 5}""");
        Assert.Equal(["ep_0001", "ep_0002", "ep_0003"], store.episodever.Keys.Order());
    }

    [Fact]
    public void A_remote_table_is_merged_and_stored_only_when_it_changes_something()
    {
        BuiltInTable("""{"ep_0001": 1, "ep_0002": 1}""");
        NewStore();
        string path = store.GetEpisodeVersionPath();

        // Both versions equal the present ones, one of them as text, so nothing changes and no
        // file is written.
        store.UpdateEpisodeVer("""{"ep_0001": 1, "ep_0002": "1"}""");
        Assert.False(File.Exists(path));

        store.UpdateEpisodeVer("""{"ep_0002": 2, "ep_0003": 1}""");
        // The file holds the whole merged table, including ep_0001, which the update did not
        // mention.
        Assert.Equal("""{"ep_0001":1,"ep_0002":2,"ep_0003":1}""", File.ReadAllText(path));
        var written = File.GetLastWriteTimeUtc(path);
        // The file time is moved back an hour so that a rewrite shows even if it happened too soon
        // after the first for the clock to tell them apart.
        File.SetLastWriteTimeUtc(path, written.AddHours(-1));

        store.UpdateEpisodeVer("""{"ep_0003": 1}""");
        store.UpdateEpisodeVer("not a table");
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(path));

        NewStore();
        Assert.Equal(2, store.episodever["ep_0002"]);
    }
}

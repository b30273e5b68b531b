/*
 * Checks that a recorded game, played again by ReplayVerifier, ends as it did, and that the
 * verifier tells an altered, outdated or damaged recording apart. Games come from ReplayBot or
 * from a recorder attached to a running host, and mostly pass through ToJson and Parse before they
 * are verified. Tests that alter a replay parse a copy of their own first, because the lazily
 * recorded lost game is shared. The last two tests cover the replay folder's size limit and the
 * fixed frame stepping.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Replays;
using Gummora.Session;
using Gummora.Shell;
using Gummora.Shell.Screens;
using Gummora.Tests.Support;

namespace Gummora.Tests.Replays;

public class ReplayTests
{
    // One recorded game serves the tests that only read or alter it.
    static readonly Lazy<ReplayFile> lost = new(() => ReplayBot.Record(12, seed: 5, takeCoinsOffer: true, weakest: true));

    [Fact]
    public void A_headless_game_replays_to_the_same_score_stars_and_moves_left()
    {
        var replay = ReplayBot.Record(3, seed: 11);
        // The seed must lead to a win here: a lost game would not cover the winning end.
        Assert.Equal(ReplayEnd.Won, replay.end!.result);
        Assert.Contains(replay.actions, a => a.action.kind == PlayerAction.Swap);

        // Through the file, as the verifier reads it.
        var read = ReplayFile.Parse(replay.ToJson(), "level3.json");
        var result = ReplayVerifier.Verify(read, "level3.json");
        Assert.True(result.verdict == ReplayVerifier.Verdict.Same, result.message);
        // Compares the whole recorded end with the one played again, beyond the verdict alone.
        Assert.Equal(replay.end, result.played);
    }

    [Fact]
    public void A_game_the_window_bot_played_replays_too_though_its_choices_draw_from_the_game_random_numbers()
    {
        using var data = new TempDirectory();
        ReplayFile? recorded = null;
        // The host lives only in this block, so it is disposed before the verifier plays the game
        // again.
        using (var host = GameHost.Boot(new BootOptions { seed = 4, services = PlatformServices.Headless(data.path) }))
        {
            host.loop.failOnError = false;
            // Only the first finished game is kept, and setting it ends the loop below. Being
            // declared after the host, the recorder is disposed before it.
            using var recorder = new ReplayRecorder(host, null, 4) { onRecorded = (r, _) => recorded ??= r };
            new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
            Assert.True(host.launcher.LoadLevel(9));
            // Gives up after 36000 frames, ten minutes of play at 60 a second, so a stuck bot
            // fails the null check below instead of hanging.
            for (int frame = 0; frame < 60 * 60 * 10 && recorded == null; frame++)
            {
                host.loop.Step(host.loop.fixedDeltaTime);
                // Out of moves, the player gives up.
                if (host.ui.CurrentPage == Pages.NoMoreMoves && host.session.wait && CPanel.uiAnimation == 0)
                    host.loop.FindAll<Button>().First(b => b.name == "GiveUpButton" && b.isActiveAndEnabled).Click();
            }
        }

        Assert.NotNull(recorded);
        // Proves that the game went through the bot's own moves, the case the test is about.
        Assert.Contains(recorded.actions, a => a.action.kind == PlayerAction.BotMove);
        var result = ReplayVerifier.Verify(ReplayFile.Parse(recorded.ToJson(), "bot.json"), "bot.json");
        Assert.True(result.verdict == ReplayVerifier.Verdict.Same, result.message);
    }

    [Fact]
    public void A_continue_taken_and_the_give_up_press_replay_too_and_a_changed_action_shows()
    {
        var replay = lost.Value;
        Assert.Equal(ReplayEnd.Lost, replay.end!.result);
        Assert.Contains(replay.actions, a => a.action.kind == PlayerAction.ContinueCoins);
        // The press is recorded under a path, so only its last part is compared.
        Assert.Contains(replay.actions, a => a.action is { kind: PlayerAction.Button, name: var n } && n.EndsWith("/GiveUpButton", StringComparison.Ordinal));
        Assert.Equal(ReplayVerifier.Verdict.Same, ReplayVerifier.Verify(replay, "lost.json").verdict);

        // Without the continue the game ends sooner, with other moves left: the verifier says it differs.
        var altered = ReplayFile.Parse(replay.ToJson(), "altered.json");
        // The copy keeps its recorded end, but the actions now lead elsewhere; that contradiction
        // is what Differs reports.
        altered.actions.RemoveAll(a => a.action.kind == PlayerAction.ContinueCoins);
        var result = ReplayVerifier.Verify(altered, "altered.json");
        Assert.Equal(ReplayVerifier.Verdict.Differs, result.verdict);
        Assert.Contains("altered.json", result.message);
    }

    [Fact]
    public void A_replay_of_another_episode_version_or_a_changed_level_says_so()
    {
        var older = ReplayFile.Parse(lost.Value.ToJson(), "older.json");
        // One version back is enough: the verdict becomes Outdated although level and actions are
        // untouched.
        older.episodeVersion -= 1;
        var result = ReplayVerifier.Verify(older, "older.json");
        Assert.Equal(ReplayVerifier.Verdict.Outdated, result.verdict);
        Assert.Contains("older.json", result.message);
        Assert.Contains("older episode version", result.message);

        var changed = ReplayFile.Parse(lost.Value.ToJson(), "changed.json");
        // Here the episode version still matches, so the level hash alone has to give the Outdated
        // verdict.
        changed.levelHash = "0000000000000000";
        result = ReplayVerifier.Verify(changed, "changed.json");
        Assert.Equal(ReplayVerifier.Verdict.Outdated, result.verdict);
        Assert.Contains("has changed since it was recorded", result.message);
    }

    [Fact]
    public void The_verify_folder_skips_damaged_files_by_name_and_fails_only_on_a_difference()
    {
        using var dir = new TempDirectory();
        string json = lost.Value.ToJson();
        dir.Write("a-good.json", json);
        dir.Write("b-truncated.json", json[..(json.Length / 2)]);
        // Renaming the key leaves the text whole JSON, so this file reaches the check for missing
        // keys, unlike the one cut in half.
        dir.Write("c-no-end.json", json.Replace(",\"end\":", ",\"ending\":", StringComparison.Ordinal));
        var output = new StringWriter();

        // Two damaged files out of three still give 0: they are counted and named but do not fail
        // the run.
        Assert.Equal(0, ReplayVerifier.VerifyFolder(dir.path, output));
        string text = output.ToString();
        Assert.Contains("b-truncated.json: is not whole JSON", text);
        Assert.Contains("c-no-end.json: key \"end\" is missing", text);
        Assert.Contains("3 files: 1 as recorded, 0 differ, 0 of other level versions, 2 damaged", text);

        var worse = ReplayFile.Parse(json, "d.json");
        // One point more in the recorded score is the smallest difference, and it must turn the
        // result from 0 to 1.
        worse.end = worse.end! with { score = worse.end.score + 1 };
        dir.Write("d-differs.json", worse.ToJson());
        Assert.Equal(1, ReplayVerifier.VerifyFolder(dir.path, new StringWriter()));
    }

    [Fact]
    public void The_folder_keeps_the_newest_fifty()
    {
        using var dir = new TempDirectory();
        var start = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);
        // Saves three more than the limit, one minute apart, at 12:00, 12:01 and so on.
        for (int i = 0; i < ReplayStore.keep + 3; i++) ReplayStore.Save(dir.path, lost.Value, start.AddMinutes(i));
        var files = ReplayStore.List(dir.path);
        Assert.Equal(ReplayStore.keep, files.Count);
        // The list runs from oldest to newest. The games of 12:00, 12:01 and 12:02 were dropped,
        // so the first one left is that of 12:03.
        Assert.EndsWith("replay-20261224-120300-000-L012.json", files[0], StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(dir.path, "*.tmp"));
    }

    /// <summary>
    /// Each row gives a frame time, a number of frames and the steps due at 60 a second. For
    /// example, 600 frames of 1/60.5 s last about 9.92 s, which makes 595 steps. The 5 s hitch
    /// would be due 300 steps and is held to maximumSteps.
    /// </summary>
    [Theory]
    // A 60 Hz window, one a hair fast, a 144 Hz one, a 20 fps idle one and a long hitch.
    [InlineData(1 / 60f, 600, 600)]
    [InlineData(1 / 60.5f, 600, 595)]
    [InlineData(1 / 144f, 1440, 600)]
    [InlineData(1 / 20f, 200, 600)]
    [InlineData(5f, 1, FixedStepper.maximumSteps)]
    public void The_window_steps_the_rules_on_the_fixed_frame_time(float frameTime, int frames, int steps)
    {
        using var loop = new GameLoop(1);
        var stepper = new FixedStepper();
        int ran = 0;
        for (int i = 0; i < frames; i++) ran += stepper.Advance(loop, frameTime);
        // One step either way is allowed, since rounding in the summed float times can move a step
        // over the edge.
        Assert.InRange(ran, steps - 1, steps + 1);
        Assert.Equal(ran, loop.frameIndex);
        // The rules see 1/60 s whatever the window's frame time was, which replays depend on.
        Assert.Equal(1 / 60f, loop.time.deltaTime);
    }
}

using System.Numerics;
using Gummora.Desktop.Audio;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Replays;
using Gummora.Session;
using Gummora.Shell;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// Hosts the game in a Raylib window: each frame it feeds input into the engine, steps the loop
/// with the frame time and draws the scene. Everything else lives in the game library.
/// </summary>
public static class DesktopApp
{
    public static int Run(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine("Gummora: " + error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // A replay plays on a throwaway profile: the player's own is never touched by it.
        ReplayFile? replay = null;
        if (options.replay != null)
        {
            try
            {
                replay = ReplayFile.Read(options.replay);
            }
            catch (ReplayFormatException e)
            {
                Console.Error.WriteLine("Gummora: " + e.Message);
                return 1;
            }
            options.dataDir = Directory.CreateTempSubdirectory("gummora-replay-").FullName;
            options.seed = replay.seed;
            if (!options.sizeGiven) (options.width, options.height) = (replay.screenWidth, replay.screenHeight);
        }
        string dataDir = DataDirectory.Resolve(options.dataDir);
        string contentDir = ContentPaths.DefaultRoot;
        PrefsConfig prefs;
        try
        {
            prefs = PrefsConfig.Load(contentDir);
        }
        catch (ContentLoadException e)
        {
            Console.Error.WriteLine("Gummora: " + e.Message);
            return 1;
        }
        if (options.printProfile) return ProfilePrinter.PrintDataDirectory(dataDir, prefs, Console.Out, Console.Error);
        // The window plays on without saving: the game tells the player at the first failed save.
        if (DataDirectory.Prepare(dataDir) is { } dataProblem) Log.Warn(dataProblem.message);
        var settings = FileSettingsStore.Open(dataDir, prefs);
        LevelProfile? level = null;
        // A plain number names a level of the episodes; anything else is a level file.
        int? levelNumber = int.TryParse(options.level, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : null;
        if (options.level != null && levelNumber == null && !LevelFile.TryRead(options.level, out level, out string levelError))
        {
            Console.Error.WriteLine("Gummora: " + levelError);
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var audio = new RaylibAudioOutput();
        using var http = new OnDemandHttp();
        var share = new DesktopShareService();
        var clock = new SystemClock();
        var notifications = DesktopNotifications.Open(dataDir, clock, out var notificationBus);
        using var _ = notificationBus;
        var services = new PlatformServices
        {
            notifications = notifications,
            audio = audio,
            clock = clock,
            network = new SystemNetworkStatus(),
            http = http,
            urls = new SystemUrlOpener(),
            share = share,
            settings = settings,
            device = new DeviceInfo(DeviceInfo.SystemPlatform, DeviceInfo.Headless.applicationId, DeviceLanguage()),
            dataDirectory = dataDir,
            contentDirectory = contentDir,
        };

        SoftwareRaster.Apply(options.rasterThreads);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.width, options.height, "Gummora");
        Raylib.SetWindowMinSize(240, 320);
        Raylib.SetExitKey(KeyboardKey.Null);

        GameHost host;
        try
        {
            host = GameHost.Boot(new BootOptions { seed = options.seed, services = services });
        }
        catch (Exception e) when (e is ContentLoadException or InvalidOperationException)
        {
            Console.Error.WriteLine("Gummora: " + e.Message);
            Raylib.CloseWindow();
            return 1;
        }
        var loop = host.loop;
        loop.failOnError = false;
        if (options.verbose)
        {
            Log.Sink = (level, message) =>
            {
                Console.Out.WriteLine($"[{loop.frameIndex}] {level.ToString().ToLowerInvariant()}: {message}");
                Console.Out.Flush();
            };
        }
        if (level != null)
        {
            // The other level files beside it are the levels that follow (or come before) it.
            host.launcher.levels.AddRange(NeighbourLevels(options.level!, level));
            host.launcher.StartLevel(level);
        }
        else if (levelNumber is { } number && !host.launcher.LoadLevel(number))
        {
            Console.Error.WriteLine($"Gummora: no episode holds level {number}");
            host.Dispose();
            Raylib.CloseWindow();
            return 1;
        }
        if (options.autoplay) new GameObject("AutoPlayer").AddComponent<AutoPlayer>();
        // Every level played is recorded into replays/; a replay being played back is not.
        using var recorder = replay == null ? new ReplayRecorder(host, ReplayStore.FolderIn(dataDir), options.seed) : null;
        using var player = replay != null ? new ReplayPlayer(host, replay) : null;
        if (player != null && !player.Start())
        {
            Console.Error.WriteLine($"Gummora: {Path.GetFileName(options.replay)}: {player.problem}");
            host.Dispose();
            Raylib.CloseWindow();
            return 1;
        }
        bool replayTold = false;
        var stepper = new FixedStepper();
        var report = options.report ? new DesktopReport(host) : null;
        var renderer = new Renderer(services.contentDirectory);
        bool smoke = options.frames != null;
        int frame = 0;
        int targetFps = -1;
        var pacer = new IdlePacer();
        bool hadFocus = true;

        while (!Raylib.WindowShouldClose() && !loop.quitRequested)
        {
            // A replay's own actions drive it; the player's input would play a different game.
            bool keyed = player == null && DesktopInput.Feed(loop.input);
            int pace = smoke ? loop.time.targetFrameRate : options.fps ?? pacer.Pace(loop.time.targetFrameRate, keyed);
            if (targetFps != pace)
            {
                targetFps = pace;
                Raylib.SetTargetFPS(targetFps);
            }
            // Leaving the window pauses a running level, as a phone does when the game goes to the background.
            bool focused = smoke || Raylib.IsWindowFocused();
            if (focused != hadFocus)
            {
                hadFocus = focused;
                host.session.OnApplicationPause(!focused);
            }
            // The rules always step on the fixed frame time, so the game played here replays exactly headless.
            stepper.Advance(loop, smoke ? loop.fixedDeltaTime : Raylib.GetFrameTime(), options.replaySpeed);
            if (player is { done: true } && !replayTold)
            {
                replayTold = true;
                var recorded = replay!.end!;
                Console.Out.WriteLine(player.end is { } played && played.SameAs(recorded)
                    ? $"replay: ended as recorded ({played})"
                    : $"replay: differs: recorded {recorded}; played {player.end?.ToString() ?? player.problem}");
                Console.Out.Flush();
            }
            // --page and --advert wait for a page the game rests on, as a player's press would.
            bool resting = CPanel.uiAnimation == 0 && host.ui.CurrentPage is Pages.TitleUI or Pages.LevelList or Pages.Field;
            if (options.page != null && resting)
            {
                host.ui.ShowPage(options.page);
                options.page = null;
            }
            if (options.advert != null && resting && AdvertPreview.Show(host.ads, options.advert)) options.advert = null;
            audio.Update();
            report?.Frame();
            frame++;

            Raylib.BeginDrawing();
            renderer.Draw(loop);
            bool last = smoke && frame >= options.frames;
            if (last && options.screenshot != null) ScreenCapture.Save(options.screenshot);
            share.Flush();
            Raylib.EndDrawing();
            if (last) break;
        }

        report?.End();
        // A level still being played is kept as left, while the game is still there to say how far it got.
        recorder?.Dispose();
        // The game goes first (it saves the settings), then GPU resources before the window that owns them.
        host.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        if (replay != null) RemoveThrowaway(dataDir);
        return 0;
    }

    static IEnumerable<LevelProfile> NeighbourLevels(string path, LevelProfile chosen)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        foreach (string file in Directory.EnumerateFiles(dir, "*.json").Order())
        {
            if (Path.GetFullPath(file) == Path.GetFullPath(path)) continue;
            if (LevelFile.TryRead(file, out var other, out _) && other.level != chosen.level) yield return other;
        }
    }

    static void RemoveThrowaway(string dir)
    {
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind harms nothing.
        }
    }

    static string DeviceLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0] is { Length: > 0 } name && name != "Invariant"
            ? name
            : "English";
}

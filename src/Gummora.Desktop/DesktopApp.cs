using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;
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

        string dataDir = DataDirectory.Resolve(options.dataDir);
        Directory.CreateDirectory(dataDir);
        var settings = OpenSettingsStore(dataDir);
        if (options.printProfile)
        {
            ProfilePrinter.Print(settings, Console.Out);
            return 0;
        }
        var services = new PlatformServices
        {
            clock = new SystemClock(),
            network = new SystemNetworkStatus(),
            urls = new SystemUrlOpener(),
            settings = settings,
            device = new DeviceInfo(Environment.OSVersion.Platform.ToString(), DeviceInfo.Headless.applicationId, DeviceLanguage()),
            dataDirectory = dataDir,
            contentDirectory = ContentPaths.DefaultRoot,
        };

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.width, options.height, "Gummora");
        Raylib.SetWindowMinSize(240, 320);
        Raylib.SetExitKey(KeyboardKey.Null);

        GameHost booted;
        try
        {
            booted = GameHost.Boot(new BootOptions { seed = options.seed, services = services });
        }
        catch (ContentLoadException e)
        {
            // Built-in content that does not load is a broken install: say which file and key, and stop.
            Raylib.CloseWindow();
            Console.Error.WriteLine("Gummora: " + e.Message);
            return 1;
        }
        using var host = booted;
        var loop = host.loop;
        loop.failOnError = false;
        var renderer = new Renderer(services.contentDirectory);
        bool smoke = options.frames != null;
        int frame = 0;
        int targetFps = -1;
        var pacer = new IdlePacer();

        while (!Raylib.WindowShouldClose())
        {
            int pace = smoke ? loop.time.targetFrameRate : pacer.Pace(loop.time.targetFrameRate);
            if (targetFps != pace)
            {
                targetFps = pace;
                Raylib.SetTargetFPS(targetFps);
            }
            DesktopInput.Feed(loop.input);
            loop.Step(smoke ? loop.fixedDeltaTime : Raylib.GetFrameTime());
            frame++;

            Raylib.BeginDrawing();
            renderer.Draw(loop);
            bool last = smoke && frame >= options.frames;
            if (last && options.screenshot != null) SaveScreenshot(options.screenshot);
            Raylib.EndDrawing();
            if (last) break;
        }

        // GPU resources go before the window that owns them.
        renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The player's settings store in the data directory; the game and --print-profile share it.</summary>
    static ISettingsStore OpenSettingsStore(string dataDir) => new MemorySettingsStore();

    static void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive(); // the batch holds this frame's shapes until it is flushed
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) Log.Error($"could not write the screenshot '{full}'");
    }

    static string DeviceLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.EnglishName.Split(' ')[0] is { Length: > 0 } name && name != "Invariant"
            ? name
            : "English";
}

/*
 * Turns the command-line arguments into one object of plain settings, or into an error text. Parse
 * starts from the defaults in the field initialisers, walks the arguments from left to right and
 * overwrites a field for each flag it meets, so a repeated flag keeps its last value. The first
 * bad flag or value ends the walk through Fail, and rules that join two flags are checked once the
 * walk is over. A caller has to look at the error before using the options, because the returned
 * object is never null.
 */
using System.Globalization;

namespace Gummora.Desktop;

/// <summary>The desktop's command-line flags.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Null means the flag was not given, here and in the other nullable fields, so a reader can
    /// tell that apart from a number or text that was typed.
    /// </summary>
    public int? frames;
    public string? screenshot;
    public string? dataDir;
    /// <summary>
    /// Evaluated for each new object, so runs without --seed normally differ. It must stay a field,
    /// like width, height and replaySpeed, because Parse hands it to TryParse as an out argument,
    /// which a property can't be.
    /// </summary>
    public int seed = Environment.TickCount;
    public int width = 450;
    public int height = 760;
    public bool help;
    public bool printProfile;
    public string? level;
    public bool autoplay;
    public bool verbose;
    public bool report;
    public string? page;
    public int? fps;
    public string? advert;
    /// <summary>
    /// Null and 0 differ: 0 is a thread count asked for on the command line, null leaves the choice
    /// open.
    /// </summary>
    public int? rasterThreads;
    public string? replay;
    public float replaySpeed = 1;
    /// <summary>
    /// Width and height hold usable defaults, so they alone can't show whether --size was given:
    /// "--size 450x760" leaves the same numbers as no flag.
    /// </summary>
    public bool sizeGiven;

    /// <summary>
    /// The defaults and limits in this text are typed by hand, so a change to a field's initial
    /// value or to a range check in Parse has to be repeated here.
    /// </summary>
    public const string Usage = """
        Gummora, a match-3 puzzle game.

        usage: Gummora.Desktop [flags]
          --frames N          run N frames, then exit (smoke mode; frames step at 1/60 s)
          --screenshot FILE   with --frames: save a PNG of the last frame to FILE
          --data-dir DIR      keep the player's data in DIR (default: $GUMMORA_DATA_DIR, else the
                              platform's data folder, e.g. ~/.local/share/gummora)
          --seed N            seed the game's rules (default: a fresh seed each run)
          --size WxH          window size in pixels (default 450x760)
          --level N|FILE      play level N of the episodes, or a level file (one level object); the
                              other level files beside a file
                              are the levels restart and next level go to
          --report            print what the game does (pages, board place, the level's end) on stdout
          --page NAME         show page NAME once the game rests on the title, map or board page
          --advert KIND       show an advert once the game rests, as the house advert service plays
                              it: "interstitial" (the card) or "video" (a rewarded video)
          --fps N             pace the window at N frames a second and never ease off when idle
          --raster-threads N  threads of the software rasteriser (Mesa's llvmpipe, e.g. under Xvfb);
                              default 0 (drawn on the window's own thread) unless LP_NUM_THREADS is set
          --autoplay          let the bot play: it makes the best move whenever the board rests
          --verbose           print the game's developer log, play events included, to stdout
          --print-profile     print the saved profile of the data directory as JSON, then exit
          --replay FILE       play a recorded level back (the data directory's replays/ holds the
                              newest 50), on a throwaway profile; the player's input is ignored
          --replay-speed N    with --replay: play back N times as fast (e.g. 2), 0.25 to 8
          --help              show this text
        """;

    /// <summary>Parses the flags; an unknown flag or a bad value gives an error text instead.</summary>
    public static DesktopOptions Parse(string[] args, out string? error)
    {
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // Takes the argument after the flag and moves the loop's own index onto it, so the
            // loop does not read it as a flag. With "--seed 7 --report", i goes from 0 to 1 here,
            // and the loop then carries on at 2. The value is taken even when it begins with a
            // dash, which lets "--seed -5" work. At the end of the arguments it gives null.
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (flag)
            {
                case "--frames":
                    // TryParse answers false for null, so a missing value and a malformed one end
                    // in the same error.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1)
                        return Fail(out error, "--frames needs a positive number");
                    o.frames = n;
                    break;
                case "--screenshot":
                    o.screenshot = Value() ?? (string?)null;
                    if (o.screenshot == null) return Fail(out error, "--screenshot needs a file name");
                    break;
                case "--data-dir":
                    o.dataDir = Value();
                    if (o.dataDir == null) return Fail(out error, "--data-dir needs a directory");
                    break;
                case "--seed":
                    // A failed parse writes 0 into the seed, but that object is dropped, since
                    // Fail returns a new one.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out o.seed))
                        return Fail(out error, "--seed needs a whole number");
                    break;
                case "--size":
                    var parts = (Value() ?? "").Split('x');
                    // A missing value becomes an empty text, which splits into one part and fails
                    // the length test before parts[1] is read.
                    if (parts.Length != 2 || !int.TryParse(parts[0], out o.width) || !int.TryParse(parts[1], out o.height) || o.width < 200 || o.height < 200)
                        return Fail(out error, "--size needs WIDTHxHEIGHT, at least 200x200");
                    o.sizeGiven = true;
                    break;
                case "--level":
                    o.level = Value();
                    if (o.level == null) return Fail(out error, "--level needs a level number or a level file");
                    break;
                case "--page":
                    o.page = Value();
                    if (o.page == null) return Fail(out error, "--page needs a page name");
                    break;
                case "--advert":
                    o.advert = Value();
                    // The null of a missing value matches neither word, so this one test covers it
                    // too. The match is case-sensitive.
                    if (o.advert is not ("interstitial" or "video")) return Fail(out error, "--advert needs interstitial or video");
                    break;
                case "--fps":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int fps) || fps < 1)
                        return Fail(out error, "--fps needs a positive number");
                    o.fps = fps;
                    break;
                case "--raster-threads":
                    // NumberStyles.None admits digits only, so "-1" already fails to parse and
                    // just the upper limit needs a test.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int threads) || threads > 64)
                        return Fail(out error, "--raster-threads needs a number from 0 to 64");
                    o.rasterThreads = threads;
                    break;
                case "--replay":
                    o.replay = Value();
                    if (o.replay == null) return Fail(out error, "--replay needs a replay file");
                    break;
                case "--replay-speed":
                    // Both limits are allowed, and the invariant culture makes "0.5" read the same
                    // on a system that writes decimals with a comma.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out o.replaySpeed) || o.replaySpeed < 0.25f || o.replaySpeed > 8)
                        return Fail(out error, "--replay-speed needs a number from 0.25 to 8");
                    break;
                case "--verbose":
                    o.verbose = true;
                    break;
                case "--autoplay":
                    o.autoplay = true;
                    break;
                case "--report":
                    o.report = true;
                    break;
                case "--print-profile":
                    o.printProfile = true;
                    break;
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a bad flag later in the line still gives an
                    // error.
                    o.help = true;
                    break;
                default:
                    return Fail(out error, $"unknown flag '{flag}'");
            }
        }
        // Checked after the loop so that the order of the flags doesn't matter: "--screenshot
        // a.png --frames 10" is as good as the reverse.
        if (o.screenshot != null && o.frames == null) return Fail(out error, "--screenshot needs --frames");
        if (o.replay != null && o.level != null) return Fail(out error, "--replay plays its own level: leave out --level");
        return o;
    }

    /// <summary>
    /// Hands back fresh defaults rather than the half-filled object, so no setting read before the
    /// error reaches the caller. Returning the options lets each check set the error and leave
    /// Parse in one statement.
    /// </summary>
    static DesktopOptions Fail(out string? error, string message)
    {
        error = message;
        return new DesktopOptions();
    }
}

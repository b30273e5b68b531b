/*
 * Parses the arguments of the levels group and runs one of two commands: difficulty, which
 * measures levels, and a hidden worker, which plays jobs read from standard input. Measure loads
 * the catalogue, crosses the levels with the seeds into jobs, has DifficultyRun play them and
 * groups the records by level. It then writes the figures as a table, a CSV file and a chart, and
 * on request as markdown and a list of plays. Both commands take the bot, episodes and frame
 * options from the same factory methods, so their names and defaults agree.
 */
using System.CommandLine;
using System.Globalization;
using Gummora.Levels;
using Spectre.Console;

namespace Gummora.Tools.Levels;

/// <summary>The "levels" commands: measuring how hard the levels play.</summary>
public sealed class LevelsCommand(TextWriter output, TextWriter errors)
{
    /// <summary>
    /// Returns 2 for arguments that do not parse; otherwise the invoked action's result becomes the
    /// exit code, such as Measure's 0 or 1.
    /// </summary>
    public int Run(string[] args)
    {
        var root = new RootCommand("Gummora.Tools levels: measure the levels by playing them headless with a bot")
        {
            Difficulty(),
            Worker(),
        };
        var parse = root.Parse(args);
        // Parse errors are dealt with before Invoke, so no action runs on bad arguments and the
        // exit code is the 2 that ToolMain promises for a usage error.
        if (parse.Errors.Count > 0)
        {
            foreach (var error in parse.Errors) errors.WriteLine("error: " + error.Message);
            errors.WriteLine("(Gummora.Tools levels difficulty --help lists the options)");
            return 2;
        }
        return parse.Invoke(new InvocationConfiguration { Output = output, Error = errors });
    }

    /// <summary>
    /// Each call makes a new option; the command that takes it must read the value back through
    /// that same instance, as Difficulty and Worker do with their locals.
    /// </summary>
    static Option<string> EpisodesOption() => new("--episodes")
    {
        Description = "The folder of built episodes to play (default: the game's built-in content/ep)",
        DefaultValueFactory = _ => LevelCatalogue.DefaultFolder,
    };

    static Option<BotKind> BotOption() => new("--bot")
    {
        Description = "best: the best move; random: a random useful swap; weak (the curve's): the best move half the time, else a random one",
        DefaultValueFactory = _ => BotKind.weak,
    };

    /// <summary>
    /// The default is 60 × 60 × 30 = 108,000 frames, which is 30 minutes of play at 60 frames a
    /// second.
    /// </summary>
    static Option<long> MaxFramesOption() => new("--max-frames")
    {
        Description = "Frames (at 60 a second) after which a play counts as unfinished",
        DefaultValueFactory = _ => 60L * 60 * 30,
    };

    Command Difficulty()
    {
        var levels = new Option<List<int>>("--levels")
        {
            Description = "Levels to play: ranges and levels like 1-20,35 (levels the episodes lack are skipped)",
            DefaultValueFactory = _ => LevelRange.Parse("1-120"),
            CustomParser = result =>
            {
                // A FormatException from LevelRange becomes a parse error here, so Run prints its
                // message and returns 2 instead of the exception escaping.
                try
                {
                    // Anything but exactly one token is passed on as an empty text, which
                    // LevelRange.Parse rejects as an empty part, so that case ends as an error
                    // too.
                    return LevelRange.Parse(result.Tokens.Count == 1 ? result.Tokens[0].Value : "");
                }
                catch (FormatException e)
                {
                    result.AddError(e.Message);
                    // Only a placeholder: the error just added makes Run stop before Measure could
                    // see this empty list.
                    return [];
                }
            },
        };
        var seeds = new Option<int>("--seeds") { Description = "Plays per level, with seeds 1 to N", DefaultValueFactory = _ => 50 };
        // Measure relies on at least one seed: 0 would yield no jobs, and a negative count would
        // make Enumerable.Range throw.
        seeds.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1) r.AddError("--seeds: give 1 or more");
        });
        var bot = BotOption();
        var workers = new Option<int>("--workers")
        {
            Description = "Worker processes (default: one a core; 0 plays in this process)",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var outDir = new Option<string>("--out") { Description = "Folder for difficulty.csv (a level a line) and difficulty.png", DefaultValueFactory = _ => "." };
        var playsFile = new Option<string?>("--plays") { Description = "Also write every play, a line each, into this CSV file" };
        var markdown = new Option<string?>("--markdown") { Description = "Also write the table into this markdown file (between its table markers, if it has them)" };
        var episodes = EpisodesOption();
        var maxFrames = MaxFramesOption();
        var command = new Command("difficulty", "Play every level with a bot over N seeds on all cores; print and write the figures per level")
        {
            levels, seeds, bot, workers, outDir, markdown, playsFile, episodes, maxFrames,
        };
        command.SetAction(parse => Measure(parse.GetValue(levels)!, parse.GetValue(seeds), parse.GetValue(bot), parse.GetValue(workers),
            parse.GetValue(outDir)!, parse.GetValue(markdown), parse.GetValue(playsFile), parse.GetValue(episodes)!, parse.GetValue(maxFrames)));
        return command;
    }

    /// <summary>
    /// Hidden from the help because it speaks a line protocol rather than to a person. Its name
    /// comes from DifficultyRun.
    /// </summary>
    Command Worker()
    {
        var bot = BotOption();
        var episodes = EpisodesOption();
        var maxFrames = MaxFramesOption();
        var command = new Command(DifficultyRun.WorkerCommand, "Plays the jobs \"level seed\" read from the input, one result line each") { bot, episodes, maxFrames };
        command.Hidden = true;
        // Uses the process's own streams, not the injected writers: jobs come in through standard
        // input and results leave through standard output.
        command.SetAction(parse => DifficultyRun.Work(parse.GetValue(episodes)!, parse.GetValue(bot), parse.GetValue(maxFrames),
            Console.In, Console.Out, Console.Error));
        return command;
    }

    /// <summary>
    /// Returns 1 when none of the wanted levels exists or the run fails with an
    /// InvalidOperationException, and 0 once the figures are written, even if levels miss the
    /// curve.
    /// </summary>
    int Measure(List<int> wanted, int seeds, BotKind bot, int workers, string outDir, string? markdown, string? playsFile, string episodes, long maxFrames)
    {
        var catalogue = LevelCatalogue.Load(episodes, problem => errors.WriteLine("warning: " + problem));
        // LevelRange.Parse gives ascending, distinct numbers and the filter keeps that order,
        // which the table, the files and Ranges then follow. With 1-5 wanted and 1, 2 and 4 in the
        // catalogue, this holds 1, 2, 4 and the missing list holds 3, 5.
        var levels = wanted.Where(catalogue.ContainsKey).ToList();
        if (levels.Count == 0)
        {
            errors.WriteLine($"error: {episodes} holds none of the levels asked for");
            return 1;
        }
        var missing = wanted.Where(l => !catalogue.ContainsKey(l)).ToList();
        if (missing.Count > 0) errors.WriteLine($"note: {episodes} lacks {missing.Count} of the levels asked for ({Ranges(missing)}); skipped");

        // One job per pair of level and seed: levels 3 and 7 with 2 seeds give (3,1), (3,2),
        // (7,1), (7,2). The count is also the progress bar's maximum.
        var jobs = levels.SelectMany(l => Enumerable.Range(1, seeds).Select(s => (l, s))).ToList();
        var console = ConsoleFor(output);
        List<PlayRecord> records;
        try
        {
            var run = new DifficultyRun(episodes, bot, maxFrames);
            records = console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
                    new RemainingTimeColumn(), new SpinnerColumn())
                .Start(context =>
                {
                    var task = context.AddTask($"{bot} bot, {levels.Count} levels × {seeds} seeds", maxValue: jobs.Count);
                    return run.Run(jobs, workers, _ =>
                    {
                        // The lock keeps increments from colliding should the callback arrive on
                        // several threads at once.
                        lock (task) task.Increment(1);
                    });
                });
        }
        catch (InvalidOperationException e)
        {
            // The run failed before any file was written, so results of an earlier measurement
            // stay as they were.
            errors.WriteLine("error: " + e.Message);
            return 1;
        }

        // Grouping by level makes the figures independent of the order in which the plays came
        // back.
        var byLevel = records.GroupBy(r => r.level).ToDictionary(g => g.Key, g => (IReadOnlyList<PlayRecord>)g.ToList());
        // A level without records gets an empty list, for which LevelFigures.Of returns zero
        // counts and a null median use instead of failing.
        var figures = levels.Select(l => LevelFigures.Of(catalogue[l], byLevel.GetValueOrDefault(l, []))).ToList();

        var table = new Table().Border(TableBorder.Simple);
        foreach (string column in DifficultyReport.Columns) table.AddColumn(column);
        // Spectre.Console reads cell text as markup, so a square bracket in a cell would be taken
        // for a style unless escaped.
        foreach (var f in figures) table.AddRow(DifficultyReport.Cells(f).Select(Markup.Escape).ToArray());
        console.Write(table);

        // Names the levels really played, not those asked for, so that the quoted command matches
        // the figures beside it.
        string measuredBy = $"Measured with `levels difficulty --levels {Ranges(levels)} --seeds {seeds} --bot {bot}` on {DateTime.UtcNow:yyyy-MM-dd}.";
        Directory.CreateDirectory(outDir);
        string csv = Path.Combine(outDir, "difficulty.csv"), png = Path.Combine(outDir, "difficulty.png");
        Gummora.Platform.AtomicFile.WriteText(csv, DifficultyReport.Csv(figures));

        DifficultyChart.WritePng(png, figures, $"Win rate by level ({bot} bot, {seeds} seeds)");
        output.WriteLine($"wrote {csv} and {png}");
        if (playsFile != null)
        {
            Gummora.Platform.AtomicFile.WriteText(playsFile, DifficultyReport.PlaysCsv(records));
            output.WriteLine($"wrote every play into {playsFile}");
        }
        if (markdown != null)
        {
            DifficultyReport.WriteMarkdown(markdown, DifficultyReport.Markdown(figures, measuredBy));
            output.WriteLine($"wrote the table into {markdown}");
        }
        // A level counts once however many bounds it misses; the count is only reported and leaves
        // the exit code at 0.
        int misses = figures.Count(f => DifficultyBounds.Misses(f).Count > 0);
        output.WriteLine(misses == 0 ? "every level meets the curve" : $"{misses} of {figures.Count} levels miss the curve (column 'misses')");
        return 0;
    }

    /// <summary>The real console with its live progress bar when we write to it; otherwise plain text into the writer.</summary>
    static IAnsiConsole ConsoleFor(TextWriter writer)
    {
        if (ReferenceEquals(writer, Console.Out) && !Console.IsOutputRedirected) return AnsiConsole.Console;
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(writer),
            Ansi = AnsiSupport.No,
            Interactive = InteractionSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
        });
        // A file or pipe has no width of its own; wide enough that the table's rows stay one line each.
        console.Profile.Width = 200;
        return console;
    }

    /// <summary>Levels written back as ranges: 1-20,35.</summary>
    public static string Ranges(IReadOnlyList<int> levels)
    {
        // Expects ascending, distinct numbers, since only a step of exactly 1 continues a range.
        // An empty list gives an empty string.
        var parts = new List<string>();
        for (int i = 0; i < levels.Count;)
        {
            // From the start i of a run, j moves to its last member. For 1, 2, 3, 7 the first pass
            // ends with j = 2 and adds "1-3", the second starts at i = 3 and adds "7", giving
            // "1-3,7".
            int j = i;
            while (j + 1 < levels.Count && levels[j + 1] == levels[j] + 1) j++;
            parts.Add(i == j ? I(levels[i]) : $"{I(levels[i])}-{I(levels[j])}");
            i = j + 1;
        }
        return string.Join(',', parts);
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}

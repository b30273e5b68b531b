/*
 * Carries out the designer's episode commands. Run picks a handler from the first argument, and
 * the handler's result is the exit code: 0 for success, 1 for failed work, 2 for wrong usage.
 * Expected problems go through Fail or UsageError, while I/O, source and argument exceptions from
 * the helpers end up in Run's catch. Results, including a validation report, go to output and
 * error messages to errors, both supplied by the caller. The handlers share no other state, so
 * each command stands alone.
 */
using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Tools.Episodes;

/// <summary>The "episodes" commands: what a level designer runs before publishing.</summary>
public sealed class EpisodesCommand(TextWriter output, TextWriter errors)
{
    public const string Usage = """
        usage: Gummora.Tools episodes <command> ...

          pack IN OUT                  pack an episode's JSON (or every episode of the folder IN) into the
                                       content server's form; OUT is a file, or a folder where the packed
                                       episodes get their server names (ep_0003_v02.ep)
          unpack IN [OUT]              unpack a packed episode; without OUT the JSON is printed
          validate DIR [--content C]   check every episode of DIR and its version table: each level loads,
                                       episode n holds levels 15(n-1)+1 to 15n, every kind exists, every
                                       goal can be met (kinds from C/config/chips.json; C defaults to the
                                       folder above DIR when it has config/, else the built-in content)
          version DIR [--out FILE]     write the version table of DIR's episodes (default DIR/ep_version)
          build SRC OUT                turn the level sources SRC/ep_NNNN.txt into episodes OUT/ep_NNNN and
                                       write OUT/ep_version
          serve --dir D --urls URL     serve D's packed episodes at URL (e.g. http://127.0.0.1:8080/) until
                                       stopped; give the game URL as its content_server
          legend                       show what the characters of a board picture mean
        """;

    /// <summary>
    /// No arguments and a request for help print the same text, but only the request counts as
    /// success (0 against 2).
    /// </summary>
    public int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        try
        {
            // An arm whose number of arguments does not fit falls through to the last one, so
            // "pack a" is answered as an unknown command with the usage text. The validate,
            // version and serve handlers check their own arguments.
            return args[0] switch
            {
                "pack" when args.Length == 3 => Pack(args[1], args[2]),
                "unpack" when args.Length is 2 or 3 => Unpack(args[1], args.Length == 3 ? args[2] : null),
                "validate" => Validate(args[1..]),
                "version" => Version(args[1..]),
                "build" when args.Length == 3 => Build(args[1], args[2]),
                "serve" => Serve(args[1..]),
                "legend" => Legend(),
                _ => UsageError($"'{string.Join(' ', args)}' is not a command I know"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SourceException or ArgumentException)
        {
            errors.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    int UsageError(string problem)
    {
        errors.WriteLine("error: " + problem);
        errors.WriteLine(Usage);
        return 2;
    }

    int Pack(string input, string target)
    {
        if (Directory.Exists(input))
        {
            // Names that carry a version are the packed form and are passed over, so a folder may
            // hold both forms.
            var files = EpisodeFile.InFolder(input).Where(f => f.nameVersion == null).ToList();
            if (files.Count == 0) return Fail($"{input} holds no episode to pack");
            // Stops at the first episode that fails; those packed before it stay written.
            foreach (var file in files)
                if (PackOne(file.path, target, asFolder: true) != 0) return 1;
            return 0;
        }
        // A trailing slash marks a folder that need not exist yet: "out/" is created by PackOne,
        // while "out", when no such folder exists, becomes the packed file itself.
        return PackOne(input, target, asFolder: Directory.Exists(target) || target.EndsWith('/'));
    }

    int PackOne(string input, string target, bool asFolder)
    {
        string text = File.ReadAllText(input);
        // Tested before the JSON is looked at, so that a packed file gets its own message and is
        // not packed twice.
        if (EpisodeCodec.TryUnpack(text, out _, out _)) return Fail($"{input} is packed already");
        var version = DocumentVersion(text);
        if (version == null) return Fail($"{input} is not an episode (a JSON object with a whole-number \"version\")");
        if (asFolder)
        {
            // The server name needs the episode number, taken from the file name, and the version,
            // taken from the JSON: ep_0003 at version 2 becomes ep_0003_v02.ep.
            if (EpisodeFile.FromPath(input) is not { } file) return Fail($"{input}: the name does not say which episode it is (ep_0003)");
            Directory.CreateDirectory(target);
            target = Path.Combine(target, ContentServer.EpisodeFileName(file.episode, version.Value));
        }
        AtomicFile.WriteText(target, EpisodeCodec.Pack(text));
        output.WriteLine($"{input} -> {target}");
        return 0;
    }

    int Unpack(string input, string? target)
    {
        string text = File.ReadAllText(input);
        if (!EpisodeCodec.TryUnpack(text, out string document, out string problem)) return Fail($"{input} does not unpack: {problem}");
        if (target == null) output.Write(document);
        else AtomicFile.WriteText(target, document);
        return 0;
    }

    int Validate(string[] args)
    {
        if (!Options(args, "--content", out string? dir, out string? content)) return UsageError("validate DIR [--content C]");
        content ??= DefaultContent(dir!);
        var report = new EpisodeValidator(KindCatalogue.FromContent(content)).ValidateFolder(dir!);
        report.WriteTo(output);
        // Listing a missing folder would throw, and the validator has already reported it as an
        // error, so the count is then 0.
        int episodes = Directory.Exists(dir) ? EpisodeFile.InFolder(dir!).Count : 0;
        output.WriteLine(report.ok
            ? $"{dir}: {episodes} episode file(s) valid, {report.warnings.Count} warning(s)"
            : $"{dir}: {report.errors.Count} error(s), {report.warnings.Count} warning(s)");
        return report.ok ? 0 : 1;
    }

    static string DefaultContent(string dir)
    {
        // The closing separator is trimmed, as GetDirectoryName of "content/episodes/" would give
        // "content/episodes" and not its parent. A parent with a config folder is taken as the
        // content root; otherwise the built-in content is used.
        string? parent = Path.GetDirectoryName(Path.GetFullPath(dir).TrimEnd(Path.DirectorySeparatorChar));
        return parent != null && Directory.Exists(Path.Combine(parent, "config")) ? parent : ContentPaths.DefaultRoot;
    }

    int Version(string[] args)
    {
        if (!Options(args, "--out", out string? dir, out string? target)) return UsageError("version DIR [--out FILE]");
        var table = new Dictionary<string, int>();
        foreach (var file in EpisodeFile.InFolder(dir!))
        {
            if (DocumentVersion(file.ReadDocument()) is not int v) return Fail($"{file.path} has no whole-number \"version\"");
            string key = EpisodeStore.EpisodeKey(file.episode);
            // Several versions of an episode may lie in the folder, and the highest is listed: v01
            // and v02 give 2, in whichever order they come.
            table[key] = Math.Max(v, table.GetValueOrDefault(key));
        }
        if (table.Count == 0) return Fail($"{dir} holds no episode");
        target ??= Path.Combine(dir!, EpisodeStore.BuiltInVersionName);
        AtomicFile.WriteText(target, VersionTable.WritePretty(table));
        output.WriteLine($"{target}: {table.Count} episode(s)");
        return 0;
    }

    int Build(string sources, string target)
    {
        var files = EpisodeFile.InFolder(sources);
        if (files.Count == 0) return Fail($"{sources} holds no level source (ep_0001.txt, ...)");
        Directory.CreateDirectory(target);
        var table = new Dictionary<string, int>();
        foreach (var file in files)
        {
            // A source that cannot be parsed throws out of this loop. Episodes already built stay
            // written, but the version table, written last, is left as it was.
            var source = EpisodeSource.Parse(File.ReadAllText(file.path), file.name);
            string key = EpisodeStore.EpisodeKey(file.episode);
            AtomicFile.WriteText(Path.Combine(target, key), source.ToJson());
            table[key] = source.version;
            output.WriteLine($"{file.path} -> {Path.Combine(target, key)} ({source.levels.Count} levels)");
        }
        AtomicFile.WriteText(Path.Combine(target, EpisodeStore.BuiltInVersionName), VersionTable.WritePretty(table));
        return 0;
    }

    int Serve(string[] args)
    {
        string? dir = null, url = null;
        // Takes the arguments in pairs and leaves an odd last one unread; the length test after
        // the loop catches that, for example "--dir D --urls".
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--dir") dir = args[i + 1];
            else if (args[i] == "--urls") url = args[i + 1];
            else return UsageError($"serve does not know '{args[i]}'");
        }
        if (dir == null || url == null || args.Length % 2 != 0) return UsageError("serve --dir D --urls URL");
        if (!Directory.Exists(dir)) return Fail($"{dir} is not a folder");
        using var stop = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Cancelling the default keeps the process alive after Ctrl+C, so that the wait below
            // returns and the server is disposed, which also clears up its scratch directory.
            e.Cancel = true;
            stop.Set();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
        using var server = new EpisodeServer(dir, url, output);
        int count = Directory.EnumerateFiles(dir, "*.ep").Count();
        output.WriteLine($"serving {count} packed episode(s) from {Path.GetFullPath(dir)} at {server.baseAddress}{ContentServer.EpisodeFolder}");
        output.WriteLine($"point the game's content_server at {server.baseAddress}; Ctrl+C stops");
        if (Environment.GetEnvironmentVariable(Gummora.Server.ServerSettings.ApiKeyVariable) is { Length: > 0 })
            output.WriteLine($"the gateway answers at {server.gatewayAddress} (records are dropped on exit; run Gummora.Server to keep them)");
        // Flushed before the wait, or a buffered writer could hold back the address until the
        // server stops.
        output.Flush();
        stop.Wait();
        return 0;
    }

    int Legend()
    {
        output.WriteLine(BoardLegend.Help);
        return 0;
    }

    int Fail(string problem)
    {
        errors.WriteLine("error: " + problem);
        return 1;
    }

    /// <summary>One folder argument and one optional "--name value" pair, in either order.</summary>
    static bool Options(string[] args, string name, out string? dir, out string? value)
    {
        dir = value = null;
        for (int i = 0; i < args.Length; i++)
        {
            // A repeated option keeps its last value. A second folder, an unknown option or an
            // option without its value gives false: "--content" in last place misses the first
            // test, starts with "--" and so reaches the last branch.
            if (args[i] == name && i + 1 < args.Length) value = args[++i];
            else if (dir == null && !args[i].StartsWith("--", StringComparison.Ordinal)) dir = args[i];
            else return false;
        }
        return dir != null;
    }

    /// <summary>
    /// Gives null for text that is not JSON, for a root that is not an object and for a version
    /// that cannot be read, so callers have one case to report. JsonException is caught here
    /// because Run's filter does not include it.
    /// </summary>
    static int? DocumentVersion(string text)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            return document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                ? EpisodeDocument.VersionOf(document.RootElement) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}

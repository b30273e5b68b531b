/*
 * Runs one operator command: it parses the arguments into options, checks the address and the key,
 * then hands a BackendClient to the method for that command. Each command validates its own input
 * and sends record changes through Publish, which keeps the members it does not touch. Pictures
 * and episodes are uploaded before the record that refers to them is published. Results go to the
 * output writer and problems to the error writer, and the exit code is 0 for success, 1 for a
 * failure and 2 for wrong usage.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Gummora.Levels;
using Gummora.Server;

namespace Gummora.Tools.Backend;

/// <summary>
/// The "backend" commands: what an operator runs to publish to a running Gummora.Server, through
/// its gateway and with the operator's key from the environment, so nothing needs the server's files.
/// </summary>
/// <param name="key">The operator's key; null reads it from the environment.</param>
public sealed class BackendCommand(TextWriter output, TextWriter errors, string? key = null)
{
    public const string Usage = $$"""
        usage: Gummora.Tools backend <command> --server URL [--title T] [--platform P] ...

          publish-version [--version V] [--terms N] [--reward FILE] [--config FILE] [--episode-table FILE]
                          set members of the version record; the others keep what was published
          publish-episode --file ep_NNNN_vVV.ep
                          upload a packed episode and raise its version in the record's episode table
          publish-crossads --list FILE
                          publish a cross-promotion list {"OneLink": [{"title", "img", "id"}]}; an "img"
                          that is a file (beside FILE) is uploaded and replaced by its address

          --server URL    the server's base address (https, or http on this machine's loopback)
          --title T       the record's title (default Gummora)
          --platform P    its platform (default Unix, the name the desktop game reports on Linux and macOS)
          the operator's key is read from {{ServerSettings.AdminKeyVariable}}
        """;

    /// <summary>
    /// Keys are stored without the leading "--". Run replaces the dictionary, and title, platform
    /// and the commands read from it, so they only make sense once Run has parsed the arguments.
    /// </summary>
    Dictionary<string, string> options = new();

    public int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        // A command plus complete pairs is always an odd count: "publish-version --server URL" has
        // 3 arguments, and a trailing option without a value makes 4.
        if (args.Length % 2 == 0) return UsageError("every option takes a value");
        options = new Dictionary<string, string>();
        // Starts after the command name and steps over pairs. An option given twice keeps its last
        // value.
        for (int i = 1; i + 1 < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) return UsageError($"'{args[i]}' is not an option");
            options[args[i][2..]] = args[i + 1];
        }
        if (!options.TryGetValue("server", out string? server)) return UsageError("--server URL is needed");
        if (server.Length == 0) return UsageError("--server is empty");
        // A non-null result is the text of the problem. The check comes before the client exists,
        // so a refused address is never sent the key.
        if (ContentServer.Check(server) is { } fault) return UsageError(fault);
        // A key passed to the constructor wins even when it is empty; the environment is consulted
        // only for null.
        string adminKey = key ?? Environment.GetEnvironmentVariable(ServerSettings.AdminKeyVariable) ?? "";
        if (adminKey.Length == 0) return Fail($"set {ServerSettings.AdminKeyVariable} to the operator's key");
        using var client = new BackendClient(server, adminKey);
        try
        {
            return args[0] switch
            {
                "publish-version" => PublishVersion(client),
                "publish-episode" => PublishEpisode(client),
                "publish-crossads" => PublishCrossAds(client),
                _ => UsageError($"'{args[0]}' is not a command I know"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException or TaskCanceledException or BackendException)
        {
            // The filter includes TaskCanceledException because that is how HttpClient reports a
            // timeout.
            return Fail(e.Message);
        }
    }

    string title => options.GetValueOrDefault("title", "Gummora");

    string platform => options.GetValueOrDefault("platform", "Unix");

    /// <summary>
    /// Collects and checks all changes first and publishes them in one call, so one bad value or
    /// file leaves the published record as it was.
    /// </summary>
    int PublishVersion(BackendClient client)
    {
        var changes = new Dictionary<string, string>();
        foreach (var (option, member) in new[] { ("version", "Version"), ("terms", "Terms") })
        {
            if (!options.TryGetValue(option, out string? value)) continue;
            // "7" and "1.3.0" pass; "1.", ".5" and "v2" do not.
            if (!Regex.IsMatch(value, @"^\d+(\.\d+)*$")) return Fail($"--{option} '{value}' is not digits and dots such as 1.3.0");
            changes[member] = value;
        }
        foreach (var (option, member) in new[] { ("reward", "Reward"), ("config", "Config"), ("episode-table", "Episode") })
        {
            if (!options.TryGetValue(option, out string? file)) continue;
            string text = File.ReadAllText(file);
            if (JsonObjectProblem(text) is { } problem) return Fail($"{file}: {problem}");
            // The file's text goes in unchanged as a string member; parsing it above only proves
            // that its root is an object.
            changes[member] = text;
        }
        if (changes.Count == 0) return UsageError("publish-version needs at least one of --version, --terms, --reward, --config, --episode-table");
        var record = client.Publish(title, platform, changes);
        output.WriteLine($"published {string.Join(", ", changes.Keys)} for {title}/{platform}: now {string.Join(", ", record.Select(m => m.Key))}");
        return 0;
    }

    int PublishEpisode(BackendClient client)
    {
        if (!options.TryGetValue("file", out string? file)) return UsageError("publish-episode --file ep_NNNN_vVV.ep");
        // The version comes from the file name and not from the packed content, so a name without
        // one cannot be published.
        if (Episodes.EpisodeFile.FromPath(file) is not { nameVersion: { } version } name)
            return Fail($"{file} is not named as on the server (ep_0003_v02.ep); 'episodes pack' names them");
        string packed = File.ReadAllText(file);
        // Unpacking is only a test here; the unpacked result is discarded and the packed text is
        // what gets uploaded.
        if (!EpisodeCodec.TryUnpack(packed, out _, out string problem)) return Fail($"{file} is not a packed episode ({problem})");
        // Uploading first means a failed upload throws before the table is touched, so the table
        // is not pointed at an episode that was refused.
        client.Upload(ContentFiles.EpisodePath + name.name, Encoding.UTF8.GetBytes(packed), "text/plain");
        string episodeKey = EpisodeStore.EpisodeKey(name.episode);
        var published = client.Publish(title, platform, record =>
        {
            // The table is JSON text inside a string member, so it is parsed, changed and
            // serialized again. A missing member or one that is not a JSON object starts an empty
            // table. Only this episode's entry is set; a published table with two other episodes
            // ends up with three.
            var table = record.TryGetValue("Episode", out string? current) && JsonObjectProblem(current) == null
                ? JsonNode.Parse(current)!.AsObject()
                : new JsonObject();
            table[episodeKey] = version;
            record["Episode"] = table.ToJsonString();
        });
        output.WriteLine($"uploaded {name.name}; {title}/{platform} episode table: {published["Episode"]}");
        return 0;
    }

    /// <summary>
    /// Walks the list, uploads local pictures and publishes the rewritten list last. An entry that
    /// fails ends the command with the published list unchanged, though pictures before it have
    /// already been sent.
    /// </summary>
    int PublishCrossAds(BackendClient client)
    {
        if (!options.TryGetValue("list", out string? file)) return UsageError("publish-crossads --list FILE");
        string text = File.ReadAllText(file);
        if (JsonObjectProblem(text) is { } problem) return Fail($"{file}: {problem}");
        var list = JsonNode.Parse(text)!.AsObject();
        if (list["OneLink"] is not JsonArray entries) return Fail($"{file}: \"OneLink\" is not an array");
        // Relative picture paths are resolved against the list's own folder, not the working
        // directory.
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        foreach (var entry in entries)
        {
            // Rejects entries where one of the members is missing, null, an object or an array.
            if (entry is not JsonObject ad || ad["title"] is not JsonValue || ad["id"] is not JsonValue || ad["img"] is not JsonValue image)
                return Fail($"{file}: every OneLink entry needs \"title\", \"img\" and \"id\" strings");
            string img = image.ToString();
            // Already an address, so there is nothing to upload and the entry keeps it.
            if (img.StartsWith("http://", StringComparison.Ordinal) || img.StartsWith("https://", StringComparison.Ordinal)) continue;
            string picture = Path.Combine(folder, img);
            // Only the last path segment is checked and used on the server: "pics/a.png" is read
            // from the pics folder beside the list and uploaded as a.png.
            if (!ContentFiles.IsPictureName(Path.GetFileName(picture)))
                return Fail($"{file}: picture '{img}' needs a name of letters, digits, '-' and '_' ending in .jpg or .png");
            string path = ContentFiles.PicturePath + Path.GetFileName(picture);
            string type = picture.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "image/jpeg";
            client.Upload(path, File.ReadAllBytes(picture), type);
            // The entry is a node of the parsed list, so this assignment changes what is
            // serialized for publishing below.
            ad["img"] = client.baseAddress + path;
            output.WriteLine($"uploaded {img} as {ad["img"]}");
        }
        client.Publish(title, platform, new Dictionary<string, string> { ["CrossAds"] = list.ToJsonString() });
        output.WriteLine($"published {entries.Count} cross-promotion entr{(entries.Count == 1 ? "y" : "ies")} for {title}/{platform}");
        return 0;
    }

    /// <summary>
    /// Gives null when the text is a JSON object, otherwise a phrase to put in an error message.
    /// The text "null" parses to a null node and is therefore reported as not an object.
    /// </summary>
    static string? JsonObjectProblem(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject ? null : "the root is not a JSON object";
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
    }

    /// <summary>
    /// For a wrongly written command line: prints the usage after the problem and gives 2, whereas
    /// Fail gives 1 without the usage.
    /// </summary>
    int UsageError(string problem)
    {
        errors.WriteLine("error: " + problem);
        errors.WriteLine(Usage);
        return 2;
    }

    int Fail(string problem)
    {
        errors.WriteLine("error: " + problem);
        return 1;
    }
}

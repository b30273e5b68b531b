/*
 * Starts the gateway process from the command line and turns the outcome into an exit code. The
 * options are parsed first; the action then joins them with the secrets from the environment,
 * stops if the game's key is missing, and starts the server. The two status lines are printed only
 * once the start has succeeded, after which the action waits on the server.
 */
using System.CommandLine;
using Gummora.Server;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The server's data directory: the SQLite file gummora.db, episodes/ (packed ep_NNNN_vVV.ep) and crossads/ (pictures)",
    DefaultValueFactory = _ => "server-data",
};
var urls = new Option<string>("--urls")
{
    Description = "Where to listen, e.g. http://127.0.0.1:8080/ (a path after the port is the base; port 0 picks a free one)",
    DefaultValueFactory = _ => "http://127.0.0.1:8080/",
};
// Has no default, so it stays null when not given and ServerSettings.episodes falls back to the
// folder inside the data directory.
var episodes = new Option<string?>("--episodes")
{
    Description = "Serve packed episodes from this folder instead of the data directory's episodes/",
};
var root = new RootCommand($"""
    Gummora's backend: the gateway the game calls (POST <base>prod/dynamodb/ and <base>prod/cognito/,
    "x-api-key" checked on every call) and the game's downloads (<base>games/gummora/episode/ and
    <base>games/gummora/crossads/).

    Secrets come from the environment, never the command line:
      {ServerSettings.ApiKeyVariable}    the key the game sends (required)
      {ServerSettings.AdminKeyVariable}  the operator's key for publishing with Gummora.Tools backend ... (optional)
      {ServerSettings.PostgresVariable}   a PostgreSQL connection string; unset, records live in <data-dir>/gummora.db
    """)
{
    dataDir,
    urls,
    episodes,
};
root.SetAction(async (parse, cancel) =>
{
    var settings = ServerSettings.FromEnvironment(parse.GetValue(dataDir)!, parse.GetValue(episodes));
    // FromEnvironment turns an unset variable into an empty string, so one length test covers
    // unset and empty. Code 2 means missing setup, 1 a failure caught below.
    if (settings.apiKey.Length == 0)
    {
        Console.Error.WriteLine($"set {ServerSettings.ApiKeyVariable} to the key the game sends");
        return 2;
    }
    try
    {
        // Disposed whenever the block is left, also when the wait throws.
        await using var server = await GummoraServer.StartAsync(settings, parse.GetValue(urls)!, Console.Error.WriteLine, cancel);
        Console.WriteLine($"serving at {server.baseAddress} (gateway {server.gatewayAddress}), store: {(settings.postgres.Length > 0 ? "PostgreSQL" : Path.GetFullPath(Path.Combine(settings.dataDirectory, ServerSettings.DatabaseFileName)))}");
        Console.WriteLine($"episodes from {settings.episodes}, pictures from {settings.pictures}; Ctrl+C stops");
        await server.WaitAsync(cancel);
        return 0;
    }
    catch (Exception e) when (e is ArgumentException or IOException or System.Data.Common.DbException)
    {
        Console.Error.WriteLine($"cannot start: {e.Message}");
        return 1;
    }
});
return await root.Parse(args).InvokeAsync();

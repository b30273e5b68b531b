using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>content/config/levels.json: where episodes are downloaded from, and the timing of a level's start and end.</summary>
public sealed class LevelsConfig
{
    public const string File = "config/levels.json";

    /// <summary>Overrides content_server, so a test server or an operator's own host needs no edit of the shipped file.</summary>
    public const string ServerVariable = "GUMMORA_CONTENT_SERVER";

    /// <summary>Base address of the content server; empty: no downloads, the built-in and stored episodes serve.</summary>
    public string content_server = "";

    /// <summary>How long the goal popup stays up before the board shows, in seconds.</summary>
    public float goal_popup_seconds = 1.5f;

    /// <summary>The time scale the end-of-level bonus runs at once the player hurries it (a press or a key); 1: it cannot be hurried.</summary>
    public float bonus_time_scale = 4f;

    public static LevelsConfig Load(string contentDirectory, Func<string, string?>? environment = null)
    {
        var config = ContentFile.Load<LevelsConfig>(contentDirectory, File);
        if ((environment ?? Environment.GetEnvironmentVariable)(ServerVariable) is { Length: > 0 } server)
        {
            if (ContentServer.Check(server) is { } wrong) throw new ContentLoadException(ServerVariable, null, wrong);
            config.content_server = server;
        }
        if (ContentServer.Check(config.content_server) is { } problem)
            throw new ContentLoadException(File, "content_server", problem);
        if (!(config.goal_popup_seconds >= 0) || float.IsInfinity(config.goal_popup_seconds))
            throw new ContentLoadException(File, "goal_popup_seconds", "must be a number of seconds, 0 or more");
        if (!(config.bonus_time_scale >= 1) || config.bonus_time_scale > 16)
            throw new ContentLoadException(File, "bonus_time_scale", "must be a time scale from 1 to 16");
        return config;
    }
}

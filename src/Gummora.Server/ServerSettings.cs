namespace Gummora.Server;

/// <summary>What one server instance serves and from where. Keys are the operator's secrets: they come from the environment, never from code.</summary>
public sealed record ServerSettings
{
    /// <summary>The variable holding the key the game sends (reads of VersionData, tracking writes, identities).</summary>
    public const string ApiKeyVariable = "GUMMORA_API_KEY";

    /// <summary>The variable holding the operator's key (publishing records, episodes and pictures, reading tracking).</summary>
    public const string AdminKeyVariable = "GUMMORA_ADMIN_KEY";

    /// <summary>The variable holding a PostgreSQL connection string; SQLite in the data directory when unset.</summary>
    public const string PostgresVariable = "GUMMORA_POSTGRES";

    public const string DatabaseFileName = "gummora.db";
    public const string EpisodeDirectoryName = "episodes";
    public const string PictureDirectoryName = "crossads";

    /// <summary>The largest gateway request; a record with its JSON members is a few KB.</summary>
    public const int MaxGatewayBytes = 256 * 1024;

    /// <summary>The largest uploaded episode or picture.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    public required string dataDirectory { get; init; }

    /// <summary>Where packed episodes are served from; the data directory's "episodes" folder by default.</summary>
    public string? episodeDirectory { get; init; }

    /// <summary>The key the game sends; the gateway refuses every call while it is empty.</summary>
    public string apiKey { get; init; } = "";

    /// <summary>The operator's key; publishing is refused while it is empty.</summary>
    public string adminKey { get; init; } = "";

    /// <summary>A PostgreSQL connection string, or empty for the SQLite file.</summary>
    public string postgres { get; init; } = "";

    public string episodes => Path.GetFullPath(episodeDirectory ?? Path.Combine(dataDirectory, EpisodeDirectoryName));

    public string pictures => Path.GetFullPath(Path.Combine(dataDirectory, PictureDirectoryName));

    /// <summary>The settings with the secrets taken from the environment.</summary>
    public static ServerSettings FromEnvironment(string dataDirectory, string? episodeDirectory = null) => new()
    {
        dataDirectory = dataDirectory,
        episodeDirectory = episodeDirectory,
        apiKey = Environment.GetEnvironmentVariable(ApiKeyVariable) ?? "",
        adminKey = Environment.GetEnvironmentVariable(AdminKeyVariable) ?? "",
        postgres = Environment.GetEnvironmentVariable(PostgresVariable) ?? "",
    };
}

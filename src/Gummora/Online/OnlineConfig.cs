using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Online;

/// <summary>
/// content/config/online.json: the backend gateway's address and key, each overridable by an
/// environment variable. A bad address leaves the game offline with a warning naming the file
/// (or variable) and key; the key itself never appears in a message.
/// </summary>
public sealed class OnlineConfig
{
    public const string File = "config/online.json";
    public const string UrlVariable = "GUMMORA_GATEWAY_URL";
    public const string KeyVariable = "GUMMORA_API_KEY";

    /// <summary>Base address of the gateway (its stage folder); empty: offline only.</summary>
    public string gateway_url = "";

    /// <summary>Sent as x-api-key with every request.</summary>
    public string api_key = "";

    /// <summary>The product name the version record is kept under.</summary>
    public string title = "Gummora";

    /// <summary>Whether requests go anywhere.</summary>
    public bool isConfigured => gateway_url.Length > 0;

    /// <summary>The file's values with the environment's over them; a bad address or key leaves the game offline.</summary>
    public static OnlineConfig Load(string contentDirectory, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var config = ContentFile.Load<OnlineConfig>(contentDirectory, File);
        string urlSource = File + ": gateway_url", keySource = File + ": api_key";
        if (environment(UrlVariable) is { Length: > 0 } url)
        {
            config.gateway_url = url;
            urlSource = UrlVariable;
        }
        if (environment(KeyVariable) is { Length: > 0 } key)
        {
            config.api_key = key;
            keySource = KeyVariable;
        }
        if (!config.isConfigured) return config;
        string? problem = WebAddress.CheckServerBase(config.gateway_url);
        if (problem != null)
        {
            Log.Warn($"online: {urlSource}: {problem}; the game stays offline");
            config.gateway_url = "";
            return config;
        }
        // A key goes into a header: printable ASCII without spaces only (the key is not quoted).
        if (config.api_key.Length == 0 || config.api_key.Any(c => c <= ' ' || c > '~'))
        {
            Log.Warn($"online: {keySource}: the API key is {(config.api_key.Length == 0 ? "missing" : "not printable ASCII without spaces")}; the game stays offline");
            config.gateway_url = "";
            return config;
        }
        if (!config.gateway_url.EndsWith('/')) config.gateway_url += "/";
        return config;
    }
}

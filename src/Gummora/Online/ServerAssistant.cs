using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Online;

/// <summary>
/// The game's client of its own backend: each call is one POST of a JSON document to a named
/// function under the gateway's base address, with the API key in "x-api-key". Without a
/// configured gateway, or without any network, a call ends at once and its callback never runs.
/// The key stays in here: no message, log line or event carries it.
/// </summary>
public sealed class ServerAssistant : Behaviour
{
    /// <summary>The result of a call: an error text (empty on success) and the reply's body.</summary>
    public delegate void InvokeCallback(string error, string data);

    public const string ApiKeyHeader = "x-api-key";

    public static ServerAssistant? main { get; private set; }

    public int batchwriteitemLimit = 25;

    /// <summary>The gateway's base address ending in "/", or empty when the game is offline only.</summary>
    public string gatewayUrl { get; private set; } = "";

    string apiKey = "";

    /// <summary>The product name the version record is kept under.</summary>
    public string title = "Gummora";

    /// <summary>The installed application's version.</summary>
    public string applicationVersion = InstalledVersion();

    public bool isConfigured => gatewayUrl.Length > 0;

    /// <summary>Points the assistant at a gateway (empty address: offline only).</summary>
    public void Configure(OnlineConfig config)
    {
        gatewayUrl = config.gateway_url;
        apiKey = config.api_key;
        title = config.title;
    }

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    static string InstalledVersion()
    {
        string? v = typeof(ServerAssistant).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(v)) return "1.0.0";
        int plus = v.IndexOf('+');
        return plus < 0 ? v : v[..plus];
    }

    static string PlatformName => PlatformServices.Current.device.platform;

    /// <summary>One call of a gateway function; a routine that ends once the callback (if any) has run.</summary>
    public IEnumerator LambdaInvoke(string funcName, string postData, InvokeCallback? callback)
    {
        var services = PlatformServices.Current;
        if (!isConfigured || !services.network.IsReachable) yield break;
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            [ApiKeyHeader] = apiKey,
        };
        float timeout = OnlineSeams.serverTimeOut();
        // An empty body goes out as none at all; the service drops the request's resources when it ends.
        var request = services.http.Post(gatewayUrl + funcName + "/", postData ?? "", headers, timeout);
        yield return request;
        if (callback == null) yield break;
        if (request.isSuccess) callback("", request.text);
        else callback(request.error.Length > 0 ? request.error : "request failed", "");
    }

    /// <summary>Reads this title's version record for this platform; the handle ends when the callback has run (or never will).</summary>
    public Routine WaitGetVersion(InvokeCallback callback) => StartRoutine(OnWaitGetVersion(callback));

    IEnumerator OnWaitGetVersion(InvokeCallback callback)
    {
        var request = new JsonObject
        {
            ["operation"] = "read",
            ["payload"] = new JsonObject
            {
                ["TableName"] = "VersionData",
                ["Key"] = new JsonObject { ["Title"] = title, ["Platform"] = PlatformName },
            },
        };
        yield return LambdaInvoke("dynamodb", request.ToJsonString(), callback);
    }

    /// <summary>Passes a payload to the identity function unchanged.</summary>
    public Routine WaitCognitoSync(string payload, InvokeCallback callback) =>
        StartRoutine(LambdaInvoke("cognito", payload, callback));

    /// <summary>Sends one tracking record in the background; nothing waits for it and no answer is read.</summary>
    public void UserTracking(string action, IReadOnlyDictionary<string, string> data)
    {
        if (!isConfigured || !PlatformServices.HasCurrent) return;
        var request = new JsonObject
        {
            ["operation"] = "create",
            ["payload"] = new JsonObject
            {
                ["TableName"] = "UserTracking",
                ["Item"] = new JsonObject
                {
                    ["IdentityId"] = SyncAssistant.main?.GetIdentityId() ?? "",
                    ["DateCreated"] = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
                    ["Version"] = applicationVersion,
                    ["Platform"] = PlatformName,
                    ["IdentityPoolId"] = OnlineSeams.identityPoolId(),
                    ["Action"] = action,
                    ["Data"] = StoredJson.Write(data),
                },
            },
        };
        StartRoutine(LambdaInvoke("dynamodb", request.ToJsonString(), null));
    }
}

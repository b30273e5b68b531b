/*
 * Hosts the gateway and the game's downloads in one Kestrel application. StartAsync validates the
 * address, makes the folders, initialises the store and starts listening, then derives the public
 * address from the port really bound. AnswerAsync receives the requests, hands those under the
 * stage to GatewayAsync and the others to ContentAsync, and turns the exceptions it knows into a
 * status and a log line. Code below it therefore refuses a request by throwing BadRequest. The
 * instance owns the store and releases it after the application has stopped.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Gummora.Server;

/// <summary>
/// One running backend: the gateway at base + "prod/{function}/" and the game's downloads at
/// base + "games/gummora/…". Refused requests get a 4xx with a one-line reason, logged; nothing
/// the client sends reaches a stack trace.
/// </summary>
public sealed class GummoraServer : IAsyncDisposable
{
    /// <summary>The gateway's stage: the game's gateway address is the base address + this.</summary>
    public const string Stage = "prod/";

    /// <summary>
    /// Invalid bytes throw DecoderFallbackException, which AnswerAsync answers with 400.
    /// Encoding.UTF8 would instead replace them silently, and altered text could end up in a
    /// record.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly WebApplication app;
    readonly IRecordStore store;
    readonly ServerSettings settings;
    readonly ApiKeys keys;
    readonly Gateway gateway;
    readonly Action<string> log;
    /// <summary>
    /// Either empty or a path with a leading and no trailing slash, such as "/backend". StartAsync
    /// sets it before listening begins, so requests see its final value.
    /// </summary>
    string basePath = "";

    /// <summary>Called with each request's path and status just before its answer goes out.</summary>
    public Action<string, int>? answered { get; set; }

    /// <summary>The address the server answers under, ending in "/"; the game's content_server.</summary>
    public string baseAddress { get; private set; } = "";

    /// <summary>The gateway address to give the game (base address + "prod/").</summary>
    public string gatewayAddress => baseAddress + Stage;

    /// <summary>
    /// Private, so that an instance comes only from StartAsync, which has initialised the store by
    /// then.
    /// </summary>
    GummoraServer(WebApplication app, IRecordStore store, ServerSettings settings, Action<string> log)
    {
        this.app = app;
        this.store = store;
        this.settings = settings;
        this.log = log;
        keys = new ApiKeys(settings.apiKey, settings.adminKey);
        gateway = new Gateway(store);
    }

    /// <summary>The store the settings name: PostgreSQL with a connection string, else the SQLite file in the data directory.</summary>
    public static IRecordStore OpenStore(ServerSettings settings) => settings.postgres.Length > 0
        ? new PostgresRecordStore(settings.postgres)
        : new SqliteRecordStore(Path.Combine(settings.dataDirectory, ServerSettings.DatabaseFileName));

    /// <param name="url">Where to listen, e.g. http://127.0.0.1:8080/ (port 0 picks a free one; a path is the base).</param>
    public static async Task<GummoraServer> StartAsync(ServerSettings settings, string url, Action<string>? log = null, CancellationToken cancel = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || uri.Query.Length > 0)
            throw new ArgumentException($"'{url}' is not an http address such as http://127.0.0.1:8080/");
        // The folders come before the store because the SQLite file lies in the data directory.
        // Existing folders are left as they are.
        Directory.CreateDirectory(settings.dataDirectory);
        Directory.CreateDirectory(settings.episodes);
        Directory.CreateDirectory(settings.pictures);
        var store = OpenStore(settings);
        try
        {
            await store.InitializeAsync(cancel).ConfigureAwait(false);
        }
        catch
        {
            // No server object exists yet to own the store, so a failed initialisation has to
            // release it here.
            store.Dispose();
            throw;
        }

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.Logging.ClearProviders();
        // Only scheme, host and port go to Kestrel, which rejects a listening address with a path;
        // the path is applied through UsePathBase below.
        builder.WebHost.UseUrls($"{uri.Scheme}://{uri.Authority}");
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // This is the server-wide limit, set to the upload cap; ReadBodyAsync then applies the
            // cap of the route being served.
            kestrel.Limits.MaxRequestBodySize = ServerSettings.MaxFileBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        var app = builder.Build();
        var server = new GummoraServer(app, store, settings, log ?? (_ => { }));
        // The path "/" becomes "" and "/backend/" becomes "/backend", so joining it with a slash
        // later never doubles one.
        string basePath = uri.AbsolutePath.TrimEnd('/');
        server.basePath = basePath;
        if (basePath.Length > 0) app.UsePathBase(basePath);
        // This handler ends the pipeline, so UsePathBase has to be registered before it for the
        // prefix to be split off.
        app.Run(server.AnswerAsync);
        await app.StartAsync(cancel).ConfigureAwait(false);
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.baseAddress = bound.TrimEnd('/') + basePath + "/";
        return server;
    }

    /// <summary>Runs until the token is cancelled.</summary>
    public Task WaitAsync(CancellationToken cancel) => app.WaitForShutdownAsync(cancel);

    async Task AnswerAsync(HttpContext context)
    {
        var request = context.Request;
        string path = (request.Path.Value ?? "").TrimStart('/');
        string what = $"{request.Method} {request.PathBase}{request.Path}";
        try
        {
            // UsePathBase moves a matching prefix from Path to PathBase but lets other requests
            // through unchanged; an empty PathBase is how those are recognised.
            if (basePath.Length > 0 && !request.PathBase.HasValue) throw new BadRequest(404, "not below the base path");
            // For "/prod/dynamodb/" the function is "dynamodb", with or without the last slash. A
            // bare "/prod" does not match the stage and ends as a 404 from ContentAsync.
            if (path.StartsWith(Stage, StringComparison.Ordinal))
                await GatewayAsync(context, path[Stage.Length..].TrimEnd('/')).ConfigureAwait(false);
            else
                await ContentAsync(context, path).ConfigureAwait(false);
        }
        catch (BadRequest e)
        {
            await RefuseAsync(context, what, e.status, e.Message).ConfigureAwait(false);
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException e)
        {
            await RefuseAsync(context, what, e.StatusCode, e.Message).ConfigureAwait(false);
        }
        catch (DecoderFallbackException)
        {
            await RefuseAsync(context, what, 400, "the body is not UTF-8 text").ConfigureAwait(false);
        }
        catch (System.Data.Common.DbException e)
        {
            // The store's own message goes to the log alone; the client gets a fixed text.
            log($"{Printable(what)}: 503 the store failed ({e.GetType().Name}: {e.Message})");
            if (!context.Response.HasStarted) await WriteAsync(context, 503, """{"error":"storage unavailable"}""").ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // Nobody is left to receive an answer, so there is only a log line. The filter lets a
            // cancellation with another cause pass on.
            log($"{Printable(what)}: the client went away");
        }
    }

    async Task RefuseAsync(HttpContext context, string what, int status, string reason)
    {
        // The reason is cleaned too, since it can quote the client, as in "unknown table '…'".
        log($"{Printable(what)}: {status} {Printable(reason)}");
        if (context.Response.HasStarted) return;
        // A refused key learns nothing more than the status.
        string body = status == 403 ? """{"error":"forbidden"}""" : new System.Text.Json.Nodes.JsonObject { ["error"] = reason }.ToJsonString();
        await WriteAsync(context, status, body).ConfigureAwait(false);
    }

    /// <summary>A client's text as one bounded log line: no line breaks or control characters to forge lines with.</summary>
    static string Printable(string text)
    {
        var line = new StringBuilder(Math.Min(text.Length, 200));
        foreach (char c in text.Length > 200 ? text[..200] : text) line.Append(char.IsControl(c) ? '?' : c);
        return text.Length > 200 ? line.Append('…').ToString() : line.ToString();
    }

    async Task WriteAsync(HttpContext context, int status, string json)
    {
        // Status and headers must be set before the first byte of the body, after which they can
        // no longer change.
        Answer(context, status);
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(json, context.RequestAborted).ConfigureAwait(false);
    }

    async Task GatewayAsync(HttpContext context, string function)
    {
        // The key is checked before the method and the body: a GET with a wrong key gets 403
        // rather than 405, and no body is read into memory for an unknown caller.
        var caller = keys.Identify(context.Request.Headers[ApiKeys.Header]) ?? throw new BadRequest(403, "missing or wrong key");
        if (context.Request.Method != HttpMethods.Post) throw new BadRequest(405, "the gateway takes POST only");
        byte[] body = await ReadBodyAsync(context, ServerSettings.MaxGatewayBytes).ConfigureAwait(false);
        string answer = await gateway.InvokeAsync(function, caller, StrictUtf8.GetString(body), context.RequestAborted).ConfigureAwait(false);
        await WriteAsync(context, 200, answer).ConfigureAwait(false);
    }

    async Task ContentAsync(HttpContext context, string path)
    {
        var request = context.Request;
        // The name is resolved before the method or key is looked at, so a path outside the known
        // forms is a 404 for a PUT as well.
        var target = ContentFiles.Resolve(settings, path) ?? throw new BadRequest(404, "no such file");
        var (file, contentType) = target;
        if (HttpMethods.IsGet(request.Method) || HttpMethods.IsHead(request.Method))
        {
            if (!File.Exists(file)) throw new BadRequest(404, "no such file");
            // A HEAD answer carries the length only: the file is read for a GET alone.
            byte[]? bytes = HttpMethods.IsGet(request.Method) ? await File.ReadAllBytesAsync(file, context.RequestAborted).ConfigureAwait(false) : null;
            // The file has been read by now, so a failed read cannot follow an announced 200.
            Answer(context, 200);
            context.Response.ContentType = contentType;
            // A client may keep a copy but must ask again before using it, because an upload can
            // replace a file under the same name.
            context.Response.Headers.CacheControl = "no-cache";
            context.Response.ContentLength = bytes?.Length ?? new FileInfo(file).Length;
            if (bytes != null) await context.Response.Body.WriteAsync(bytes, context.RequestAborted).ConfigureAwait(false);
            return;
        }
        if (!HttpMethods.IsPut(request.Method)) throw new BadRequest(405, "files take GET, HEAD or PUT");
        // A missing or wrong key gives null and the game's key gives Caller.Game; both differ from
        // Admin and are refused. Downloads above need no key.
        if (keys.Identify(request.Headers[ApiKeys.Header]) != Caller.Admin) throw new BadRequest(403, "uploads need the operator's key");
        byte[] upload = await ReadBodyAsync(context, ServerSettings.MaxFileBytes).ConfigureAwait(false);
        // The content type here follows from the file's name, not from a header the client sent,
        // so PNG bytes sent to a .jpg name are refused.
        if (ContentFiles.CheckUpload(contentType, upload) is { } fault) throw new BadRequest(400, fault);
        // Written aside and moved into place, so a download never sees half a file.
        string temporary = file + "." + Guid.NewGuid().ToString("N") + ".part";
        // The temporary file sits in the target's own folder, so the move stays on one volume. Its
        // ".part" ending fits neither name form in ContentFiles, so it cannot be requested, and
        // the new GUID keeps simultaneous uploads of one name apart.
        await File.WriteAllBytesAsync(temporary, upload, context.RequestAborted).ConfigureAwait(false);
        File.Move(temporary, file, overwrite: true);
        log($"{request.Method} {request.Path}: stored {upload.Length} bytes");
        await WriteAsync(context, 200, "{}").ConfigureAwait(false);
    }

    void Answer(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        // Runs on the request's own task before the body is written, so a handler can be called
        // from several requests at once and delays the answer while it works.
        answered?.Invoke($"{context.Request.PathBase}{context.Request.Path}", status);
    }

    static async Task<byte[]> ReadBodyAsync(HttpContext context, int cap)
    {
        // Refuses early when the client declares its length. A chunked body has a null
        // ContentLength, for which this comparison is false, so the loop below has to count as
        // well.
        if (context.Request.ContentLength > cap) throw new BadRequest(413, $"the body is over {cap} bytes");
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted).ConfigureAwait(false)) > 0)
        {
            // Tested before the chunk is added, so the buffer never holds more than the cap; a
            // body of exactly the cap is accepted.
            if (buffer.Length + read > cap) throw new BadRequest(413, $"the body is over {cap} bytes");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The order matters: stopping first gives requests in progress a chance to finish, and they
    /// may still be using the store.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        store.Dispose();
    }
}

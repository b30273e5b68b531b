using System.Globalization;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Online;

/// <summary>
/// The game's analytics, kept in a local event log: one JSON object a line in
/// <see cref="File"/> of the player's data directory. Events are buffered and handed to a
/// background writer once a frame and at teardown, so logging never holds up a frame. Only the
/// event's own values are written; receipts and keys never reach it. The log is rotated at
/// <see cref="RotateBytes"/>, keeping one previous file. With a backend configured every event
/// also goes to it as a tracking record, in the background.
/// </summary>
public sealed class TrackingAssistant : Behaviour
{
    public const string File = "events.jsonl";

    /// <summary>The previous log, kept when the current one reaches <see cref="RotateBytes"/>.</summary>
    public const string PreviousFile = "events.1.jsonl";

    public const long RotateBytes = 4L << 20;

    /// <summary>The size the log is rotated at; a test may lower it.</summary>
    public long rotateBytes = RotateBytes;

    public static TrackingAssistant? main { get; private set; }

    readonly List<string> buffer = new();
    Task writing = Task.CompletedTask;
    string path = "";

    protected override void Awake()
    {
        main = this;
        path = Path.Combine(PlatformServices.Current.dataDirectory, File);
    }

    protected override void OnDestroy()
    {
        Flush();
        if (main == this) main = null;
    }

    /// <summary>Set once the analytics service is ready; ours is local and needs nothing checked first.</summary>
    public bool finishedCheckDependencies { get; private set; }

    // Our own local service is ready as soon as the game starts: the first event says so.
    protected override void Start()
    {
        finishedCheckDependencies = true;
        LogEvent("user");
    }

    protected internal override void Update() => Hand();

    /// <summary>
    /// An event with the player's install date, today's date and the arguments as option1, option2, …
    /// (strings or integers).
    /// </summary>
    public void LogEvent(string customeEventName, params object[] args)
    {
        var values = new Dictionary<string, object>
        {
            ["event"] = customeEventName,
            ["install_date"] = ProfileAssistant.main?.local_profile.install_date ?? "",
            ["log_date"] = PlatformServices.Current.clock.Now.ToString("yyMMdd", CultureInfo.InvariantCulture),
        };
        for (int i = 0; i < args.Length; i++) values["option" + (i + 1)] = args[i] is int or long ? args[i] : Convert.ToString(args[i], CultureInfo.InvariantCulture) ?? "";
        buffer.Add(StoredJson.Write(values));
        if (ServerAssistant.main is { isConfigured: true } server)
        {
            var data = new Dictionary<string, string>();
            foreach (var (key, value) in values)
                if (key != "event") data[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            server.UserTracking(customeEventName, data);
        }
    }

    /// <summary>A real-money purchase: currency, revenue text, product id and a quantity of one.</summary>
    public void LogTransaction(string currency, string revenue, string productId)
    {
        var values = new Dictionary<string, string>
        {
            ["event"] = "purchase",
            ["currency"] = currency,
            ["revenue"] = revenue,
            ["content_id"] = productId,
            ["quantity"] = "1",
        };
        buffer.Add(StoredJson.Write(values));
    }

    /// <summary>Writes out every event logged so far and waits until they are on disk.</summary>
    public void Flush()
    {
        Hand();
        try
        {
            writing.Wait();
        }
        catch (AggregateException e)
        {
            Log.Warn("tracking: cannot write " + path + ": " + e.InnerException?.Message);
            writing = Task.CompletedTask;
        }
    }

    // The buffered lines go to the writer, which appends them in order after the lines before.
    void Hand()
    {
        // The handing over is its own method: its closure would otherwise be made every frame, even with nothing to hand.
        if (buffer.Count > 0) HandOver();
    }

    void HandOver()
    {
        string text = string.Join('\n', buffer) + "\n";
        buffer.Clear();
        string target = path;
        long limit = rotateBytes;
        writing = writing.ContinueWith(_ =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var current = new FileInfo(target);
            if (current.Exists && current.Length > 0 && current.Length + text.Length > limit)
                System.IO.File.Move(target, Path.Combine(current.DirectoryName!, PreviousFile), overwrite: true);
            System.IO.File.AppendAllText(target, text);
        }, TaskScheduler.Default);
    }
}

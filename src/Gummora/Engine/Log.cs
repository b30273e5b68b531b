namespace Gummora.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The developer's log. Quiet to the player, never silent to the developer: bad content and
/// failed services are reported here with the file and key that caused them.
/// </summary>
public static class Log
{
    static Action<LogLevel, string> sink = DefaultSink;

    /// <summary>Where messages go; the desktop and tests may redirect it. Reset restores stderr.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => sink;
        set => sink = value ?? DefaultSink;
    }

    public static void Info(string message) => sink(LogLevel.Info, message);
    public static void Warn(string message) => sink(LogLevel.Warning, message);
    public static void Error(string message) => sink(LogLevel.Error, message);

    public static void Reset() => sink = DefaultSink;

    static void DefaultSink(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        Console.Error.WriteLine((level == LogLevel.Error ? "error: " : "warning: ") + message);
    }
}

using Gummora.Engine;

namespace Gummora.Tests.Support;

/// <summary>Collects the developer log for a test and restores it afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    public List<(LogLevel level, string message)> lines { get; } = new();

    public LogCapture() => Log.Sink = (level, message) => lines.Add((level, message));

    public bool Has(LogLevel level, string fragment) =>
        lines.Any(l => l.level == level && l.message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.Reset();
}

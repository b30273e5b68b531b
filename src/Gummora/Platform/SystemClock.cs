namespace Gummora.Platform;

/// <summary>The machine's own clock, for the desktop.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}

namespace Gummora.Platform;

/// <summary>The calendar: local and universal date-time for bonuses, timers and saves.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

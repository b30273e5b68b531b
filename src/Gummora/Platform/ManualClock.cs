namespace Gummora.Platform;

/// <summary>A clock that only moves when told to, for headless runs and tests.</summary>
public sealed class ManualClock : IClock
{
    DateTime utc;

    public ManualClock(DateTime startUtc) => utc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public ManualClock() : this(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)) { }

    public DateTime UtcNow => utc;
    public DateTime Now => utc.ToLocalTime();

    public void Advance(TimeSpan by) => utc += by;

    public void Set(DateTime utcTime) => utc = DateTime.SpecifyKind(utcTime, DateTimeKind.Utc);
}

namespace Gummora.Tests.Support;

/// <summary>Makes the process's local time zone the named one for a test, and puts the old one back.</summary>
public sealed class LocalZone : IDisposable
{
    readonly string? previous = Environment.GetEnvironmentVariable("TZ");

    public LocalZone(string zoneId)
    {
        Environment.SetEnvironmentVariable("TZ", zoneId);
        TimeZoneInfo.ClearCachedData();
        if (TimeZoneInfo.Local.Id != zoneId && !(zoneId == "UTC" && TimeZoneInfo.Local.BaseUtcOffset == TimeSpan.Zero))
            throw new InvalidOperationException($"the time zone '{zoneId}' is not available here (local is '{TimeZoneInfo.Local.Id}')");
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}

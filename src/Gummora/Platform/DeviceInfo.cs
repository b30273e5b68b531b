namespace Gummora.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public sealed record DeviceInfo(string platform, string applicationId, string deviceLanguage)
{
    public static DeviceInfo Headless => new("Headless", "com.gummora.game", "English");
}

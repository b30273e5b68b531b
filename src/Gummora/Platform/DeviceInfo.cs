namespace Gummora.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public sealed record DeviceInfo(string platform, string applicationId, string deviceLanguage)
{
    /// <summary>
    /// The game plays as on a phone or tablet (title page first, back key, phone-only switches).
    /// The desktop build is the phone game in a portrait window, so it says yes too.
    /// </summary>
    public bool handheld { get; init; } = true;

    /// <summary>
    /// A real phone or tablet, for what exists only there (phone-only switches). The desktop plays
    /// like a phone but is not one.
    /// </summary>
    public bool isPhone => platform is "Android" or "IPhonePlayer" or "iOS";

    /// <summary>The platform name a desktop build reports ("Unix" on Linux and macOS, "Win32NT" on Windows); the backend keeps its records under it.</summary>
    public static string SystemPlatform => Environment.OSVersion.Platform.ToString();

    public static DeviceInfo Headless => new("Headless", "com.gummora.game", "English");
}

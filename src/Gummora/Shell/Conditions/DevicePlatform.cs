using Gummora.Platform;

namespace Gummora.Shell.Conditions;

/// <summary>
/// The platform facts the rules go by. A phone or tablet is a device that says it runs Android or
/// iOS; this desktop is neither, however much it plays like a phone.
/// </summary>
public static class DevicePlatform
{
    /// <summary>The running platform's kind, as the device reports it; empty before the game boots.</summary>
    public static string Current => PlatformServices.HasCurrent ? PlatformServices.Current.device.platform : "";

    public static bool IsMobile => PlatformServices.HasCurrent && PlatformServices.Current.device.isPhone;
}

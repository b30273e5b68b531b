namespace Gummora.Shell.Conditions;

/// <summary>Shows its element on phones and tablets, on every other platform, or everywhere.</summary>
public sealed class IsPlatform : ConditionRule
{
    public enum PlatformKind
    {
        Mobile = 0,
        Web = 1,
        MobileNWeb = 2,
    }

    public PlatformKind platform = PlatformKind.MobileNWeb;

    protected override bool switchesElement => true;

    protected override bool IsShown() => platform switch
    {
        PlatformKind.Mobile => DevicePlatform.IsMobile,
        PlatformKind.Web => !DevicePlatform.IsMobile,
        _ => true,
    };
}

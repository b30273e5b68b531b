namespace Gummora.Shell.Conditions;

/// <summary>Shows its element when the running platform is (or is not) the configured one.</summary>
public sealed class IsPlatformMask : ConditionRule
{
    public enum MustBe
    {
        Equal = 0,
        NotEqual = 1,
    }

    public string platform = "";
    public MustBe mustBe = MustBe.Equal;

    protected override bool switchesElement => true;

    protected override bool IsShown() =>
        string.Equals(DevicePlatform.Current, platform, StringComparison.OrdinalIgnoreCase) == (mustBe == MustBe.Equal);
}

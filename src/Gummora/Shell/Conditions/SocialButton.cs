using Gummora.Engine;

namespace Gummora.Shell.Conditions;

/// <summary>Shows one of two groups: the social network's while the player is logged in to it, the guest's while not.</summary>
public sealed class SocialButton : ConditionRule
{
    public GameObject? fbGroup;
    public GameObject? GuestGroup;

    protected override bool IsShown() => SocialLogin.isLoggedIn;

    protected override void Apply(bool show)
    {
        fbGroup?.SetActive(show);
        GuestGroup?.SetActive(!show);
    }
}

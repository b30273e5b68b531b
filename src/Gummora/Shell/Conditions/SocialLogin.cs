using Gummora.Platform;

namespace Gummora.Shell.Conditions;

/// <summary>The player's login state with the social network, as the platform's social layer reports it.</summary>
public static class SocialLogin
{
    public static bool isLoggedIn => PlatformServices.HasCurrent && PlatformServices.Current.social.isLoggedIn;
}

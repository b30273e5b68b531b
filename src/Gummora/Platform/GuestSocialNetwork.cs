namespace Gummora.Platform;

/// <summary>The social network where there is none: the player is always a guest.</summary>
public sealed class GuestSocialNetwork : ISocialNetwork
{
    public bool isLoggedIn => false;
}

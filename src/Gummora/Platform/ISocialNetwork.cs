namespace Gummora.Platform;

/// <summary>The social network, as far as the game asks of it.</summary>
public interface ISocialNetwork
{
    bool isLoggedIn { get; }
}

namespace Gummora.Platform;

/// <summary>Opens links (store pages, help, policy) outside the game.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

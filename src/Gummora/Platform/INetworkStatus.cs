namespace Gummora.Platform;

/// <summary>Whether the device reports any network reachability.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}

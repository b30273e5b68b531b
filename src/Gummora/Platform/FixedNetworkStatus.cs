namespace Gummora.Platform;

/// <summary>A reachability answer set by hand (headless runs: off unless a test turns it on).</summary>
public sealed class FixedNetworkStatus : INetworkStatus
{
    public bool IsReachable { get; set; }

    public FixedNetworkStatus(bool reachable = false) => IsReachable = reachable;
}

/*
 * Asks the system afresh on each read, keeping no state.
 */
using System.Net.NetworkInformation;

namespace Gummora.Platform;

/// <summary>Reachability as the operating system reports it.</summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public bool IsReachable
    {
        get
        {
            // True means some network interface is up, not that a server answers; a failed query
            // counts as offline.
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}

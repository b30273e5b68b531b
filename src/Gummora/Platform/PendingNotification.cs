namespace Gummora.Platform;

/// <summary>A notification waiting for its moment (universal time), as kept in the data directory.</summary>
public sealed class PendingNotification
{
    public int id;
    public DateTime due;
    public string title = "";
    public string body = "";
}

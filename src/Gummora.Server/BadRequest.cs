namespace Gummora.Server;

/// <summary>A request the server refuses, with the status and the reason given back and logged.</summary>
public sealed class BadRequest(int status, string reason) : Exception(reason)
{
    public int status { get; } = status;
}

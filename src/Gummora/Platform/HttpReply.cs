namespace Gummora.Platform;

/// <summary>What came back for a request: success, the status code (0 without an answer), the body and why it failed.</summary>
public readonly record struct HttpReply(bool ok, int statusCode, string text, string error)
{
    /// <summary>The body as bytes, for a binary request; null for a text one.</summary>
    public byte[]? bytes { get; init; }

    public static HttpReply Failure(string error, int statusCode = 0, string text = "") => new(false, statusCode, text, error);
}

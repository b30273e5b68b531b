namespace Gummora.Tools.Backend;

/// <summary>The server refused a publishing call; the message names the call and the server's reason.</summary>
public sealed class BackendException(string message) : Exception(message);

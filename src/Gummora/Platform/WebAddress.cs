using System.Diagnostics.CodeAnalysis;

namespace Gummora.Platform;

/// <summary>Absolute http and https addresses: the only kind the game sends requests to or opens.</summary>
public static class WebAddress
{
    /// <summary>The text as a URI when it is an absolute http or https address; false for anything else.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return true;
        uri = null;
        return false;
    }

    /// <summary>
    /// An address the game may download from: https, or plain http only on this machine's loopback
    /// (a local test server), so nothing it fetches travels the network unprotected.
    /// </summary>
    public static bool TryParseDownload(string text, [NotNullWhen(true)] out Uri? uri)
    {
        if (TryParse(text, out uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback)) return true;
        uri = null;
        return false;
    }

    /// <summary>
    /// Why a server's base address cannot serve, or null when it can (the empty text means no server):
    /// https, or plain http only on this machine's loopback (a local test server); no query or fragment.
    /// </summary>
    public static string? CheckServerBase(string baseAddress)
    {
        if (baseAddress.Length == 0) return null;
        if (!TryParse(baseAddress, out var uri))
            return $"'{baseAddress}' is not an http or https address";
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            return $"'{baseAddress}' must use https (plain http only on this machine's loopback)";
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return $"'{baseAddress}' must not carry a query or fragment";
        return null;
    }
}

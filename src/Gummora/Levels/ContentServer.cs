using Gummora.Platform;

namespace Gummora.Levels;

/// <summary>
/// The content server's addresses. The base address is https, or plain http on this machine's
/// loopback (a local test server); episodes live under <see cref="EpisodeFolder"/>.
/// </summary>
public static class ContentServer
{
    public const string EpisodeFolder = "games/gummora/episode/";

    /// <summary>Why a base address cannot serve, or null when it can (the empty text means no server).</summary>
    public static string? Check(string baseAddress) => WebAddress.CheckServerBase(baseAddress);

    /// <summary>The file name of an episode version on the server, such as ep_0003_v02.ep.</summary>
    public static string EpisodeFileName(int episode, int version) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "ep_{0}_v{1}.ep", episode.ToString("D4", System.Globalization.CultureInfo.InvariantCulture), version.ToString("D2", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The full address of an episode version under a base address that passed <see cref="Check"/>.</summary>
    public static string EpisodeUrl(string baseAddress, int episode, int version) =>
        (baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/") + EpisodeFolder + EpisodeFileName(episode, version);
}

using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// content/config/service.json: the addresses the service buttons open and the store title that
/// sharing names. An empty address hides every button that would open it.
/// </summary>
public sealed class ServiceConfig
{
    public const string File = "config/service.json";

    /// <summary>The game's name in its store, the start of the share message.</summary>
    public string store_title = "";

    /// <summary>App-page prefixes: the App Store's (followed by the app id) and the web player's (followed by <see cref="web_page_name"/>).</summary>
    public string app_store_prefix = "";
    public string web_store_prefix = "";
    public string web_page_name = "";

    /// <summary>The build is sold through the Amazon store (its own app links and developer page).</summary>
    public bool amazon_store;

    public string fanpage = "";
    public string helpdesk = "";

    /// <summary>Policy pages; "{0}" receives the language's ISO code.</summary>
    public string privacy = "";
    public string terms = "";

    public string developer_page = "";
    public string developer_page_amazon = "";

    /// <summary>The invitation link sharing sends, and the base that a deep link's id follows.</summary>
    public string invite_link = "";
    public string deep_link_base = "";

    public static ServiceConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<ServiceConfig>(contentDirectory, File);
        Check(config.privacy, "privacy");
        Check(config.terms, "terms");
        return config;
    }

    // A policy address must take the language where it says, or every language would open the same page.
    static void Check(string address, string key)
    {
        if (address.Length > 0 && !address.Contains("{0}", StringComparison.Ordinal))
            throw new ContentLoadException(File, key, "must hold \"{0}\" where the language code goes");
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, address, "en");
        }
        catch (FormatException)
        {
            throw new ContentLoadException(File, key, "has a placeholder other than \"{0}\"");
        }
    }
}

using System.Collections;
using System.Text.Json;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Online;

/// <summary>
/// Cross promotion: the list of promoted games from the remote configuration, the one on show and
/// its picture, cached in the data directory. The picture comes over https (plain http only from
/// this machine's loopback), no larger than the settings allow and only as a JPEG or PNG that
/// decodes; anything else leaves the map's card with its house advert.
/// </summary>
public sealed partial class CrossAdsAssistant : Behaviour
{
    public const string TapEvent = "c_cross_ad";

    public static CrossAdsAssistant? main { get; private set; }

    /// <summary>The entry on show; −1 before the first choice.</summary>
    public int cross_rotation = -1;
    public List<CrossAds> crossAds = new();
    /// <summary>The picture of the entry on show, or null.</summary>
    public CrossPicture? crossImage;

    public CrossAdsConfig config = new();
    /// <summary>The download time-out in seconds, asked at each download.</summary>
    public Func<float> timeOut = () => 5f;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    public string CacheDirectory => Path.Combine(PlatformServices.Current.dataDirectory, config.cache_folder);

    /// <summary>
    /// Appends one entry per element of "OneLink" ("title", "img", "id"); the list is kept, so the
    /// same text twice lists every game twice. Text that is not such an object changes nothing.
    /// </summary>
    public void GenerateCrossAds(string lowdata)
    {
        if (string.IsNullOrEmpty(lowdata)) return;
        try
        {
            using var doc = JsonDocument.Parse(lowdata, ContentFile.documentOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("OneLink", out var list) || list.ValueKind != JsonValueKind.Array)
                return;
            foreach (var item in list.EnumerateArray())
                crossAds.Add(new CrossAds(Member(item, "title"), Member(item, "img"), Member(item, "id")));
        }
        catch (JsonException e)
        {
            Log.Warn("cross promotion: the list does not parse: " + e.Message);
        }
    }

    static string Member(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? "" : "";

    /// <summary>Chooses the next entry (or a random one), then takes its picture from the cache or downloads and caches it.</summary>
    public IEnumerator LoadCrossAds(bool random)
    {
        if (crossAds.Count == 0) yield break;
        cross_rotation = random ? gameObject.loop.random.Range(0, crossAds.Count) : (cross_rotation + 1) % crossAds.Count;
        var entry = crossAds[cross_rotation];
        string id = CrossAdsCache.SafeName(entry.title);
        string? cache = CrossAdsCache.PathFor(CacheDirectory, entry.title);
        var picture = cache != null ? ReadCache(id, cache) : null;
        if (picture == null && entry.imgUrl.Length > 0)
        {
            if (!WebAddress.TryParseDownload(entry.imgUrl, out var uri))
            {
                Log.Warn($"cross promotion: not downloading '{entry.imgUrl}': only https, or http on this machine");
                yield break;
            }
            var request = PlatformServices.Current.http.GetBytes(uri.AbsoluteUri, config.max_picture_bytes, timeOut());
            yield return request;
            if (!request.isSuccess)
            {
                Log.Warn($"cross promotion: no picture from '{entry.imgUrl}': {request.error}");
                yield break;
            }
            picture = Accept(id, request.bytes, entry.imgUrl);
            if (picture != null && cache != null) WriteCache(picture, cache);
        }
        if (picture != null) crossImage = picture;
    }

    CrossPicture? ReadCache(string id, string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists || file.Length == 0 || file.Length > config.max_picture_bytes) return null;
            return Accept(id, File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    CrossPicture? Accept(string id, byte[] data, string source)
    {
        if (data.Length > config.max_picture_bytes)
        {
            Log.Warn($"cross promotion: '{source}' is larger than {config.max_picture_bytes} bytes; refused");
            return null;
        }
        var picture = CrossPicture.Decode(id, data, config.max_picture_side, out string problem);
        if (picture == null) Log.Warn($"cross promotion: '{source}': {problem}; refused");
        return picture;
    }

    // A cache that cannot be written only costs a download next time.
    void WriteCache(CrossPicture picture, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, picture.EncodeJpeg(config.jpeg_quality));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cross promotion: cannot cache '{path}': {e.Message}");
        }
    }

    CrossAds? Current => cross_rotation >= 0 && cross_rotation < crossAds.Count ? crossAds[cross_rotation] : null;

    public string GetTitle() => Current?.title ?? "";
    public string GetLink() => Current?.link ?? "";
    public string GetImgUrl() => Current?.imgUrl ?? "";

    /// <summary>Opens the link of the entry on show, an http or https one only, and logs the tap with its title.</summary>
    public void ConnectInnerAd()
    {
        string link = GetLink();
        if (WebAddress.TryParse(link, out var uri)) PlatformServices.Current.urls.Open(uri.AbsoluteUri);
        else Log.Warn($"cross promotion: not opening '{link}': only http and https links are opened");
        TrackingAssistant.main?.LogEvent(TapEvent, GetTitle());
    }
}

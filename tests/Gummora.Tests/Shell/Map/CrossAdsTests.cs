/*
 * Runs the cross-promotion adverts end to end: a JSON list goes in, a picture is fetched over HTTP
 * or read from the cache, and the map's card shows it. Serve answers on a background task from the
 * bodies that tests register with Publish, and counts the requests so that a test can tell a
 * download from a cache hit. A typical test publishes a picture, passes a list built by OneLink to
 * GenerateCrossAds, then calls Load, which runs the game loop until the routine ends. Each test
 * has its own data directory, so cached pictures do not leak between tests.
 */
using System.Net;
using Gummora.Engine;
using Gummora.Online;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Tests.Support;
using StbImageWriteSharp;

namespace Gummora.Tests.Shell.Map;

/// <summary>The game booted with a real HTTP client and a picture server on 127.0.0.1.</summary>
public sealed class CrossAdsTests : GameFixture
{
    static readonly string data = Directory.CreateTempSubdirectory("gummora-cross-").FullName;
    static readonly HttpClientService http = new();

    readonly HttpListener listener = new();
    /// <summary>
    /// An HttpListener prefix must end in a slash, so tests can append a path to this directly.
    /// </summary>
    readonly string address = Loopback.FreeAddress();
    /// <summary>
    /// Shared by the test thread and the serving task, so both lock it around each access.
    /// </summary>
    readonly Dictionary<string, byte[]> bodies = new();
    /// <summary>
    /// Counts requests, including those answered with 404.
    /// </summary>
    int served;

    /// <summary>
    /// Fresh runs before the base constructor, so the data directory exists when the game boots on
    /// it. The listener fields are ready too, since C# runs field initialisers before the base
    /// constructor.
    /// </summary>
    public CrossAdsTests() : base(PlatformServices.Headless(Fresh()) with { http = http })
    {
        listener.Prefixes.Add(address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    static string Fresh()
    {
        string dir = Path.Combine(data, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Handles one request at a time until Dispose stops the listener. GetContext blocks, and
    /// stopping or closing the listener makes it throw one of the two exceptions caught here, which
    /// ends the task quietly.
    /// </summary>
    void Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = listener.GetContext();
            }
            catch (HttpListenerException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            // Counted before the response is sent, so the number is up to date by the time the
            // client has its answer.
            Interlocked.Increment(ref served);
            string path = context.Request.Url!.AbsolutePath.TrimStart('/');
            byte[]? body;
            lock (bodies) bodies.TryGetValue(path, out body);
            context.Response.StatusCode = body == null ? 404 : 200;
            if (body != null) context.Response.OutputStream.Write(body);
            context.Response.Close();
        }
    }

    public override void Dispose()
    {
        listener.Stop();
        listener.Close();
        // Read the path while the host is still intact, but delete the directory after the base
        // class has shut the game down, since the game may use its files until then.
        string dir = host.services.dataDirectory;
        base.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    CrossAdsAssistant Cross => CrossAdsAssistant.main!;

    void Publish(string path, byte[] body)
    {
        lock (bodies) bodies[path] = body;
    }

    /// <summary>A picture of w×h with a red top-left pixel over blue.</summary>
    static byte[] Picture(string format, int w, int h)
    {
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++) pixels.AsSpan(i * 4, 4).Fill(0);
        // Four bytes per pixel, in the order red, green, blue, alpha: setting offsets 2 and 3
        // gives opaque blue.
        for (int i = 0; i < w * h; i++)
        {
            pixels[i * 4 + 2] = 255;
            pixels[i * 4 + 3] = 255;
        }
        // Pixel 0 turns from 0,0,255,255 into 255,0,0,255.
        pixels[0] = 255;
        pixels[2] = 0;
        using var stream = new MemoryStream();
        var writer = new ImageWriter();
        if (format == "png") writer.WritePng(pixels, w, h, ColorComponents.RedGreenBlueAlpha, stream);
        else writer.WriteJpg(pixels, w, h, ColorComponents.RedGreenBlueAlpha, stream, 95);
        return stream.ToArray();
    }

    /// <summary>
    /// Builds the list in the form the game parses: the link travels under "id", and "extra" is a
    /// key that the parser has to tolerate.
    /// </summary>
    static string OneLink(params (string title, string img, string link)[] entries) =>
        System.Text.Json.JsonSerializer.Serialize(new
        {
            OneLink = entries.Select(e => new Dictionary<string, string> { ["title"] = e.title, ["img"] = e.img, ["id"] = e.link, ["extra"] = "x" }),
        });

    /// <summary>
    /// Returns once the routine has ended, whether or not it produced a picture, so callers must
    /// check crossImage themselves.
    /// </summary>
    void Load(bool random = false)
    {
        var routine = Cross.StartRoutine(Cross.LoadCrossAds(random));
        loop.RunUntilAnswered(http, () => !routine.IsRunning, "the picture to load");
    }

    void OpenMap()
    {
        loop.RunFrames(1);
        Settle();
        ui.ShowPage("LevelList");
        Settle();
    }

    string CacheOf(string title) => CrossAdsCache.PathFor(Cross.CacheDirectory, title)!;

    /// <summary>
    /// Covers empty text, invalid JSON, a root that is an array, a missing OneLink and a OneLink
    /// that is not an array. Load must still finish with nothing to show, and the rotation stays at
    /// its starting value of -1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    [InlineData("""{"Other": [{"title": "a", "img": "b", "id": "c"}]}""")]
    [InlineData("""{"OneLink": {"title": "a"}}""")]
    public void A_list_without_OneLink_leaves_the_list_empty_and_the_card_its_house_advert(string lowdata)
    {
        Cross.GenerateCrossAds(lowdata);
        Load();
        Assert.Empty(Cross.crossAds);
        Assert.Equal(-1, Cross.cross_rotation);
        Assert.Null(Cross.crossImage);
        Assert.Equal("", Cross.GetTitle());
        Assert.Equal("", Cross.GetLink());
    }

    /// <summary>
    /// GenerateCrossAds appends without removing duplicates, so two games given twice make four
    /// entries. Rotation starts at -1 and each Load moves it on by one: 0, 1, 2, 3, then back to 0.
    /// The empty image addresses keep the network out of it.
    /// </summary>
    [Fact]
    public void The_same_list_twice_lists_every_game_twice_and_rotation_walks_them_in_turn()
    {
        string lowdata = OneLink(("Sweet Shop", "", "https://a.example/shop"), ("Pop", "", "https://a.example/pop"));
        Cross.GenerateCrossAds(lowdata);
        Cross.GenerateCrossAds(lowdata);
        Assert.Equal(["Sweet Shop", "Pop", "Sweet Shop", "Pop"], Cross.crossAds.Select(a => a.title));
        Assert.Equal(new CrossAdsAssistant.CrossAds("Pop", "", "https://a.example/pop"), Cross.crossAds[1]);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Load();
            shown.Add(Cross.cross_rotation + ":" + Cross.GetTitle());
        }
        Assert.Equal(["0:Sweet Shop", "1:Pop", "2:Sweet Shop", "3:Pop", "0:Sweet Shop"], shown);
        Load(random: true);
        Assert.InRange(Cross.cross_rotation, 0, 3);
    }

    [Theory]
    [InlineData("png")]
    [InlineData("jpg")]
    public void A_served_picture_is_decoded_and_cached_as_a_jpeg_and_the_next_load_reads_the_cache(string format)
    {
        Publish("games/shop." + format, Picture(format, 40, 20));
        Cross.GenerateCrossAds(OneLink(("Sweet Shop", address + "games/shop." + format, "https://a.example/shop")));
        Load();

        var picture = Assert.IsType<CrossPicture>(Cross.crossImage);
        Assert.Equal((40, 20), (picture.width, picture.height));
        Assert.InRange(picture.pixels[0], 200, 255); // the red corner, through JPEG's loss too
        // Pixel 30 of the first row, blue channel: far enough from the red corner to be plain
        // blue. The range leaves room for JPEG loss.
        Assert.InRange(picture.pixels[4 * 30 + 2], 200, 255);
        byte[] cached = File.ReadAllBytes(CacheOf("Sweet Shop"));
        Assert.Equal([0xFF, 0xD8, 0xFF], cached[..3]);
        Assert.Equal(1, served);

        // Clearing the picture proves that the second Load sets it again, and the unchanged
        // request count proves that it came from the cache.
        Cross.crossImage = null;
        Load();
        Assert.Equal(1, served);
        Assert.Equal((40, 20), (Cross.crossImage!.width, Cross.crossImage.height));
    }

    [Fact]
    public void A_cached_picture_stops_the_download()
    {
        Publish("p.png", Picture("png", 8, 8));
        string cache = CacheOf("Pop");
        Directory.CreateDirectory(Path.GetDirectoryName(cache)!);
        // The cached picture is 12 pixels wide and the published one 8, so the width tells which
        // of them was used. The directory has to be created first because WriteAllBytes does not
        // do so.
        File.WriteAllBytes(cache, Picture("jpg", 12, 6));
        Cross.GenerateCrossAds(OneLink(("Pop", address + "p.png", "https://a.example/pop")));
        Load();
        Assert.Equal(0, served);
        Assert.Equal(12, Cross.crossImage!.width);
    }

    /// <summary>
    /// Titles come from the downloaded list and end up as file names, so path separators, "..", an
    /// empty title, non-ASCII letters and overlong text must all give 1 to 80 plain characters.
    /// </summary>
    [Theory]
    [InlineData("../../x")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\..\\..\\b")]
    [InlineData("")]
    [InlineData("Sweet Shop")]
    [InlineData("Ünïcödé 游戏")]
    [InlineData("a_very_long_title_that_goes_on_and_on_well_past_any_sensible_file_name_length_at_all")]
    public void A_title_becomes_a_bounded_file_name_inside_the_cache(string title)
    {
        string name = CrossAdsCache.SafeName(title);
        Assert.Matches("^[A-Za-z0-9_-]{1,80}$", name);
        // The added slash cannot appear in a safe name, yet it must still change the result;
        // otherwise two titles would share one cached picture.
        Assert.NotEqual(name, CrossAdsCache.SafeName(title + "/"));
        string root = Path.GetFullPath(Cross.CacheDirectory) + Path.DirectorySeparatorChar;
        Assert.Equal(root + name + ".jpg", CacheOf(title));

        Publish("t.png", Picture("png", 4, 4));
        Cross.GenerateCrossAds(OneLink((title, address + "t.png", "https://a.example/")));
        Load();
        // Looks at the disk after a real load: exactly one file in the cache, and no directory
        // besides the cache folder in the data directory.
        Assert.Equal([root + name + ".jpg"], Directory.GetFiles(root));
        Assert.Equal([Cross.config.cache_folder], Directory.GetDirectories(host.services.dataDirectory).Select(Path.GetFileName));
    }

    [Fact]
    public void Titles_that_differ_only_in_dropped_characters_keep_their_own_files()
    {
        // A title made of permitted characters is kept as it is; the pairs below show that a
        // replaced character still leaves a distinct name.
        Assert.Equal("Plain-Title_1", CrossAdsCache.SafeName("Plain-Title_1"));
        Assert.NotEqual(CrossAdsCache.SafeName("a b"), CrossAdsCache.SafeName("a_b"));
        Assert.NotEqual(CrossAdsCache.SafeName("a b"), CrossAdsCache.SafeName("a/b"));
    }

    /// <summary>
    /// Maps each kind of bad source to a fragment of the warning it must log. The kind is also the
    /// path on the test server, except for "plain-http", which points to another host.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "huge", "longer than 65536 bytes" },
        { "text", "not a JPEG or PNG" },
        { "fake-png", "does not decode" },
        { "wide", "larger than 2048 pixels" },
        { "missing", "404" },
        { "plain-http", "only https" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_body_that_is_too_big_or_no_picture_is_refused_and_the_card_keeps_its_house_advert(string kind, string warning)
    {
        Cross.config.max_picture_bytes = 64 * 1024;
        // Begins with a valid 1×1 PNG, so it is the length, over 200 KiB against a limit of 64
        // KiB, that gets it refused.
        Publish("huge", Picture("png", 1, 1).Concat(new byte[200 * 1024]).ToArray());
        Publish("text", "<html>hello</html>"u8.ToArray());
        // Expected to fail in decoding and not as "not a JPEG or PNG", so it must get past the
        // format check first.
        Publish("fake-png", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3, 4, 5, 6, 7, 8, 9]);
        // A single side over 2048 is enough for refusal, even though the picture has just 3000
        // pixels in all. "missing" is never published, so the server answers it with 404.
        Publish("wide", Picture("png", 3000, 1));
        string url = kind == "plain-http" ? "http://gummora.example.org/p.png" : address + kind;
        Cross.GenerateCrossAds(OneLink(("Bad", url, "https://a.example/")));
        // The map is opened before loading, so the card already exists and the test can see that
        // the failure leaves it unchanged.
        OpenMap();

        using var log = new LogCapture();
        Load();
        loop.RunFrames(2);

        Assert.Null(Cross.crossImage);
        Assert.True(log.Has(LogLevel.Warning, warning), string.Join("\n", log.lines));
        Assert.False(File.Exists(CacheOf("Bad")));
        var card = loop.FindAll<InnerAd>().Single();
        Assert.True(card.house!.activeSelf);
        Assert.False(card.crossImage!.gameObject.activeSelf);
    }

    [Fact]
    public void The_card_shows_the_picture_when_it_arrives_and_a_tap_opens_the_link_and_logs_the_title()
    {
        OpenMap();
        var card = loop.FindAll<InnerAd>().Single();
        Assert.True(card.house!.activeSelf);

        Publish("shop.png", Picture("png", 600, 300));
        Cross.GenerateCrossAds(OneLink(("Sweet Shop", address + "shop.png", "https://a.example/shop")));
        Load();
        loop.RunFrames(1);

        Assert.False(card.house.activeSelf);
        Assert.True(card.crossImage!.gameObject.activeSelf);
        Assert.Equal(SpriteKeys.CrossAd(Cross.crossImage!.id), card.crossImage.key);
        // The picture is scaled to fit with its 2:1 shape kept: 600×300 becomes 476×238.
        Assert.Equal(new System.Numerics.Vector2(476, 238), card.crossImage.gameObject.GetComponent<UiRect>()!.size);

        card.crossImage.gameObject.GetComponent<Button>()!.Click();
        Assert.Equal(["https://a.example/shop"], ((RecordingUrlOpener)host.services.urls).opened);
        // Flush first, so that the tap's event has been written when the file is read.
        host.tracking.Flush();
        string events = File.ReadAllText(Path.Combine(host.services.dataDirectory, TrackingAssistant.File));
        Assert.Contains("\"event\":\"c_cross_ad\"", events);
        Assert.Contains("\"option1\":\"Sweet Shop\"", events);
    }

    /// <summary>
    /// The list accepts such links; the check happens when the advert is opened, where
    /// ConnectInnerAd ignores them without an error.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public void Only_http_and_https_links_are_opened(string link)
    {
        Cross.GenerateCrossAds(OneLink(("Pop", "", link)));
        Load();
        Cross.ConnectInnerAd();
        Assert.Empty(((RecordingUrlOpener)host.services.urls).opened);
    }
}

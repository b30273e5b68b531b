using System.Numerics;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Tests.Board;
using Gummora.Tests.Support;

namespace Gummora.Tests.Shell;

/// <summary>The game over a data directory it cannot write: it plays on, tells the player once and keeps trying.</summary>
public class SaveNoticeTests : GameFixture
{
    readonly TempDirectory data;
    readonly LogCapture log;
    string DataDir => Path.Combine(data.path, "gummora");

    public SaveNoticeTests() : this(new TempDirectory()) { }

    SaveNoticeTests(TempDirectory data) : base(Services(data))
    {
        this.data = data;
        log = new LogCapture();
    }

    static PlatformServices Services(TempDirectory data)
    {
        string dir = Path.Combine(data.path, "gummora");
        // Where the data directory should be there is a file, as a mistyped --data-dir leaves.
        File.WriteAllText(dir, "not a folder");
        var headless = PlatformServices.Headless(dir);
        return headless with { settings = FileSettingsStore.Open(dir, PrefsConfig.Load(headless.contentDirectory)) };
    }

    public override void Dispose()
    {
        base.Dispose();
        log.Dispose();
        data.Dispose();
    }

    Vector2 CentreOf(string name)
    {
        var r = loop.Find(name)!.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    void Tap(Vector2 at)
    {
        loop.input.FeedPointerDown(at);
        loop.RunFrames(1);
        loop.input.FeedPointerUp(at);
        loop.RunFrames(1);
    }

    string CardText() => string.Join("\n", loop.Find("SaveNotice")!.GetComponentsInChildren<Label>().Select(l => l.text));

    [Fact]
    public void The_first_failed_save_shows_the_directory_and_why_once_and_later_saves_keep_trying()
    {
        loop.RunFrames(1); // the title page is shown, and showing a page saves
        Settle();
        var notice = host.saveNotice;
        Assert.True(notice.isOpen);
        Assert.Equal("TitleUI", ui.CurrentPage);
        string text = CardText().Replace("\n", "");
        Assert.Contains(DataDir, text);
        Assert.Contains("It is a file, not a folder.", text);

        // The card takes the pointer: the music switch under it stays on, its own button closes it.
        Tap(CentreOf("Music"));
        Assert.True(host.audio.isMusicOn);
        Tap(CentreOf("OkButton"));
        Assert.False(notice.isOpen);
        Tap(CentreOf("Music"));
        Assert.False(host.audio.isMusicOn);

        host.profile.local_profile["coins"] = 75;
        host.profile.SaveUserInventory();
        Assert.False(notice.isOpen); // once a run
        Assert.False(File.Exists(Path.Combine(DataDir, "prefs.dat")));

        File.Delete(DataDir);
        host.profile.SaveUserInventory();
        var saved = FileSettingsStore.Open(DataDir, PrefsConfig.Load(host.services.contentDirectory));
        Assert.Contains("\"coins\":75", saved.GetString("pf_inventory"));
        Assert.False(notice.isOpen);
        Assert.Single(log.lines, l => l.level == LogLevel.Error && l.message.Contains("cannot write"));
    }

    [Fact]
    public void A_level_being_played_pauses_under_the_card()
    {
        File.Delete(DataDir); // usable at start: the run saves until the folder goes away
        loop.RunFrames(1);
        var level = BoardPicture.Parse(new[] { "0 1 2 3", "1 2 3 0", "0 0 1 2", "2 3 0 1" }, level: 1);
        level.limitation = Limitation.Time;
        level.limit = 60;
        host.launcher.StartLevel(level);
        loop.RunUntil(() => ui.CurrentPage == "Field" && !host.launcher.isStarting, 10f, "the board page to show");
        Settle();
        Assert.False(host.saveNotice.isOpen);

        Directory.Delete(DataDir, true);
        File.WriteAllText(DataDir, "not a folder");
        host.profile.SaveUserInventory();

        Assert.True(host.saveNotice.isOpen);
        Settle();
        Assert.Equal("Pause", ui.CurrentPage);
    }
}

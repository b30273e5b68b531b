using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;
using Gummora.Shell.Screens;
using Gummora.Tests.Session;

namespace Gummora.Tests.Shell;

/// <summary>
/// The level's popups at the window sizes players use: nothing on a card runs into anything else,
/// buttons keep clear of each other, and an offer not made leaves no hole.
/// </summary>
public sealed class LevelPageLayoutTests : GameSessionFixture
{
    // Online, so the rewarded video of the continue offer loads and the offer is made.
    public LevelPageLayoutTests() : base(PlatformServices.Headless() with { network = new FixedNetworkStatus(true) }) { }

    /// <summary>Clear space between any two pieces, and between two buttons, in reference units.</summary>
    const float minGap = 12, buttonGap = 20;

    public static TheoryData<int, int> Sizes => new() { { 450, 760 }, { 360, 640 }, { 1280, 720 } };

    /// <summary>What a piece of a page covers on screen, and whether it is a button.</summary>
    record struct Block(string name, Vector4 r, bool button);

    /// <summary>Starts a level whose score goal stays out of reach, so it never ends on its own.</summary>
    void StartAt(int w, int h)
    {
        loop.input.FeedScreenSize(w, h);
        var level = Level(limit: 10);
        (level.firstStarScore, level.secondStarScore, level.thirdStarScore) = (20000, 30000, 40000);
        Start(level);
        Settle();
    }

    void Show(string page)
    {
        ui.ShowPage(page);
        Settle();
        Assert.Equal(page, ui.CurrentPage);
    }

    float Scale => UiRect.Scale(loop.input.screenWidth, loop.input.screenHeight);

    Vector4 ScreenRect(GameObject o) => o.GetComponent<UiRect>()!.GetScreenRect(loop.input.screenWidth, loop.input.screenHeight);

    /// <summary>A text covers its lines' height, centred in its rectangle.</summary>
    Vector4 Ink(Label label)
    {
        var r = ScreenRect(label.gameObject);
        float height = label.text.Split('\n').Length * label.fontSize * Scale * label.transform.lossyScale.Y;
        return new Vector4(r.X, r.Y + (r.W - height) / 2, r.Z, height);
    }

    static Vector4 Union(Vector4 a, Vector4 b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new Vector4(x, y, MathF.Max(a.X + a.Z, b.X + b.Z) - x, MathF.Max(a.Y + a.W, b.Y + b.W) - y);
    }

    /// <summary>The pieces shown on a panel: buttons and groups whole, texts by their lines, pictures by their rectangles; backgrounds left out.</summary>
    List<Block> Blocks(string panel)
    {
        var blocks = new List<Block>();
        void Walk(GameObject o)
        {
            if (!o.activeInHierarchy) return;
            if (o.GetComponent<Button>() != null)
            {
                blocks.Add(new Block(o.name, ScreenRect(o), true));
                return;
            }
            // A group of pieces (a goal row, a coin counter) counts as one.
            if (o.GetComponent<Sprite>() == null && o.GetComponent<Label>() == null && o.GetComponent<UiRect>()!.size.Y >= 0)
            {
                var shown = o.GetComponentsInChildren<UiRect>().Where(r => r.gameObject != o).Select(r =>
                    r.gameObject.GetComponent<Label>() is { } l ? Ink(l) : ScreenRect(r.gameObject)).ToList();
                if (shown.Count > 0) blocks.Add(new Block(o.name, shown.Aggregate(Union), false));
                return;
            }
            if (o.GetComponent<Label>() is { text.Length: > 0 } label) blocks.Add(new Block(o.name, Ink(label), false));
            else if (o.GetComponent<Sprite>() != null && o.name is not ("Card" or "GoalsBack" or "Glow" or "Ribbon") && o.GetComponent<UiRect>()!.size.X >= 0)
                blocks.Add(new Block(o.name, ScreenRect(o), false));
            foreach (var child in o.transform.Children) Walk(child.gameObject);
        }
        Walk(Panel(panel).gameObject);
        return blocks;
    }

    /// <summary>No two pieces come closer than the gaps, and every piece lies on the card (or the ribbon).</summary>
    void AssertClear(string panel, string backing = "Card")
    {
        var blocks = Blocks(panel);
        var card = ScreenRect(Panel(panel).gameObject.GetComponentsInChildren<UiRect>().Single(r => r.name == backing).gameObject);
        foreach (var a in blocks)
        {
            Assert.True(a.r.Y >= card.Y && a.r.Y + a.r.W <= card.Y + card.W, $"{panel}: {a.name} sticks out of the {backing.ToLowerInvariant()}");
            foreach (var b in blocks.Where(b => string.CompareOrdinal(a.name, b.name) < 0))
            {
                float dx = MathF.Max(b.r.X - (a.r.X + a.r.Z), a.r.X - (b.r.X + b.r.Z));
                float dy = MathF.Max(b.r.Y - (a.r.Y + a.r.W), a.r.Y - (b.r.Y + b.r.W));
                float gap = (a.button && b.button ? buttonGap : minGap) * Scale;
                Assert.True(MathF.Max(dx, dy) >= gap - 0.01f, $"{panel}: {a.name} and {b.name} are {MathF.Max(dx, dy) / Scale:0.#} apart, less than {gap / Scale}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_level_popups_keep_their_pieces_apart_and_on_the_card(int w, int h)
    {
        StartAt(w, h);
        session.score = 1880;
        foreach (string page in new[] { "GoalMoves", "Pause", "YouWin", "YouLose", "NoMoreMoves", "RateIt", "Quitthegame" })
        {
            Show(page);
            AssertClear(page);
        }
        Show("TargetIsReached");
        AssertClear("TargetIsReached", "Ribbon");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void An_offer_not_made_leaves_no_hole_among_the_buttons(int w, int h)
    {
        StartAt(w, h);
        (float[] gaps, float margin, float height) Column()
        {
            var buttons = Blocks("NoMoreMoves").Where(b => b.button).OrderBy(b => b.r.Y).ToList();
            var card = ScreenRect(Panel("NoMoreMoves").gameObject.GetComponentsInChildren<UiRect>().Single(r => r.name == "Card").gameObject);
            var gaps = buttons.Zip(buttons.Skip(1), (a, b) => MathF.Round(b.r.Y - (a.r.Y + a.r.W))).ToArray();
            return (gaps, MathF.Round(card.Y + card.W - (buttons[^1].r.Y + buttons[^1].r.W)), card.W);
        }

        Show("NoMoreMoves");
        var both = Column();
        Assert.Equal(2, both.gaps.Length); // coins, video, no thanks

        Show("Field");
        session.extraVideoDone = true; // the video was watched once already
        Show("NoMoreMoves");
        var coinsOnly = Column();

        Assert.Equal(new[] { both.gaps[0] }, coinsOnly.gaps);
        Assert.Equal(both.gaps[0], both.gaps[1]);
        Assert.Equal(both.margin, coinsOnly.margin);
        Assert.True(coinsOnly.height < both.height, "the card shrinks with the offer gone");
        AssertClear("NoMoreMoves");
    }

    [Fact]
    public void A_store_over_the_board_leaves_the_level_header_uncovered_and_shows_the_coins_itself()
    {
        StartAt(450, 760);
        ui.StackPage("StoreCoin", true);
        Settle();
        Assert.False(Panel("TopBar").GetVisible());
        Assert.True(Panel("Field").GetVisible());
        Assert.True(Panel("StoreCoin").gameObject.GetComponentsInChildren<UiRect>().Single(r => r.name == "Balance").gameObject.activeInHierarchy);
        AssertClear("StoreCoin");

        ui.ShowPreviousPage();
        Settle();
        Show("LevelList");
        ui.StackPage("StoreCoin", true);
        Settle();
        Assert.True(Panel("TopBar").GetVisible()); // over the map the bar stays and shows them
        Assert.False(Panel("StoreCoin").gameObject.GetComponentsInChildren<UiRect>(includeInactive: true).Single(r => r.name == "Balance").gameObject.activeInHierarchy);
    }

    [Fact]
    public void Every_page_writes_a_score_the_same_way()
    {
        StartAt(450, 760);
        session.score = 12345;
        loop.RunSeconds(1); // the board's counter runs up to it
        Label Text(string panel, string name) => Panel(panel).gameObject.GetComponentsInChildren<Label>().First(l => l.name == name);
        Assert.Equal("12,345", Text("Field", "ScoreValue").text);
        Assert.Equal("12,345/20,000", Panel("Field").gameObject.GetComponentsInChildren<Label>().Single(l => l.name == "Count" && l.transform.parent!.gameObject.name == "TargetScore").text);
        Show("YouWin");
        Assert.Equal("12,345", Text("YouWin", "Score").text);
    }
}

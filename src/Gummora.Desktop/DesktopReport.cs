using System.Globalization;
using Gummora.Board;
using Gummora.Bonuses;
using Gummora.Boosters;
using Gummora.Engine;
using Gummora.Levels;
using Gummora.Online;
using Gummora.Shell;
using Gummora.Shell.Map;
using Gummora.Shell.Tutorials;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// With --report the game tells a driving script what it does, one line at a time on standard
/// output: each page shown, where the board's cells are on screen once the board page settles, where
/// each button of a settled page is, what each level on the map shows, what adverts are up, and the level's state at the end.
/// </summary>
public sealed class DesktopReport
{
    readonly GameHost host;
    int fieldFrames = -1;
    bool sheet;
    string purchase = "";
    string advert = "";
    int pageFrames = -1;
    string page = "";
    readonly Dictionary<string, int> items = new();
    readonly Dictionary<string, string> achievements = new();

    public DesktopReport(GameHost host)
    {
        this.host = host;
        UIAssistant.onShowPage += page =>
        {
            Line("page " + page);
            if (page is Pages.Field or Pages.Tutorial) fieldFrames = 0;
            Prize(page);
            this.page = page;
            pageFrames = 0;
        };
    }

    /// <summary>Called once a frame, after the step: half a second after the board page shows, the board's place.</summary>
    public void Frame()
    {
        Store();
        Boosters();
        Adverts();
        Achievements();
        Wheel();
        Online();
        Tutorials();
        Keys();
        // Half a second into a page, and once no panel is sliding: a level or button ignores presses until then.
        if (pageFrames >= 0 && ++pageFrames >= 30 && CPanel.uiAnimation == 0)
        {
            pageFrames = -1;
            Buttons();
        }
        if (fieldFrames < 0 || ++fieldFrames < 30) return;
        fieldFrames = -1;
        if (Slot.GetSlot(0, 0) is not { } a) return;
        var b = Slot.GetSlot(1, 0) ?? a;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var camera = host.loop.camera;
        var pa = camera.WorldToScreen(a.transform.position, w, h);
        var pb = camera.WorldToScreen(b.transform.position, w, h);
        Line(string.Format(CultureInfo.InvariantCulture, "board x0={0:0} y0={1:0} pitch={2:0.0}", pa.X, pa.Y, pb.X - pa.X));
    }

    /// <summary>The sandbox store's sheet (its buttons once it settles) and each change of the purchase status, with the coins.</summary>
    void Store()
    {
        bool open = host.ui.GetPanelVisible(Panels.PurchaseSheet);
        if (open != sheet && (!open || CPanel.uiAnimation == 0))
        {
            sheet = open;
            Line("sheet " + (open ? "open" : "closed"));
            if (open) Buttons();
        }
        string now = host.store.iapstatus + " coins=" + host.profile.local_profile.inventory.GetValueOrDefault("coins").ToString(CultureInfo.InvariantCulture);
        if (now == purchase) return;
        purchase = now;
        Line("purchase status=" + now);
    }

    /// <summary>The player's count of each booster as it changes, and each booster spent.</summary>
    void Boosters()
    {
        var profile = host.profile.local_profile;
        foreach (string id in BoosterTemplates.characters)
        {
            // Read without adding the item: an id read early would look owned and miss its start-up grant.
            int count = profile.inventory.GetValueOrDefault(id);
            if (items.TryGetValue(id, out int before) && before == count) continue;
            items[id] = count;
            if (count < before) Line(string.Format(CultureInfo.InvariantCulture, "booster used item={0} count={1} events={2}", id, count, host.session.eventCount));
            else Line(string.Format(CultureInfo.InvariantCulture, "booster item={0} count={1}", id, count));
        }
    }

    /// <summary>What the advert service has on screen and the last video's outcome, at each change once panels rest, with the buttons of what is up.</summary>
    void Adverts()
    {
        if (CPanel.uiAnimation > 0) return;
        // As the window shows it: the card or the video is up once it holds the presses.
        var modal = host.ui.modal;
        bool card = modal != null && modal.name == Panels.Interstitial, video = modal != null && modal.name == Panels.RewardedVideo;
        bool closable = card && modal!.GetComponentsInChildren<Button>().Any(b => b.name == "CloseButton" && b.interactable);
        string now = $"interstitial={(card ? closable ? "closable" : "open" : "closed")} video={(video ? "open" : "closed")} reward={host.ads.rewardStatus}";
        if (now == advert) return;
        advert = now;
        Line("advert " + now);
        if (card || video) Buttons();
    }

    /// <summary>The prize a bonus page offers as it shows: the reward page's, or the calendar's day.</summary>
    static void Prize(string page)
    {
        if (page == Pages.Reward)
        {
            var r = BonusTab.currentReward;
            Line(string.Format(CultureInfo.InvariantCulture, "reward item={0} count={1} type={2}", r.itemid, r.count, r.type));
        }
        else if (page == Pages.WeekReward && BonusRules.Profile is { } profile)
        {
            var first = WeekCalendar.Day(profile.week_reward_count).bundle.FirstOrDefault();
            Line(string.Format(CultureInfo.InvariantCulture, "week day={0} item={1} count={2}", profile.week_reward_count, first?.id, first?.count));
        }
    }

    bool wheelStop;

    /// <summary>The wheel's stop button as it comes and goes, with the buttons once it is there to press.</summary>
    void Wheel()
    {
        bool stop = host.loop.FindAll<SpinWheel>().Any(w => w.stopButton is { isActiveAndEnabled: true });
        if (stop == wheelStop) return;
        wheelStop = stop;
        Line("wheel stop=" + (stop ? 1 : 0));
        if (stop) Buttons();
    }

    /// <summary>Every button that takes presses now, by panel and name, at its centre; on the map, each level in view.</summary>
    void Buttons()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        foreach (var button in host.loop.FindAll<Button>())
        {
            if (!button.isActiveAndEnabled || !button.interactable || button.gameObject.GetComponent<UiRect>() is not { } rect) continue;
            if (host.ui.modal is { } modal && !button.transform.IsChildOf(modal.transform)) continue;
            var r = rect.GetScreenRect(w, h);
            float x = r.X + r.Z / 2, y = r.Y + r.W / 2;
            if (x < 0 || y < 0 || x > w || y > h) continue;
            string panel = PanelOf(button.transform);
            Line(string.Format(CultureInfo.InvariantCulture, "button page={0} name={1}/{2} x={3:0} y={4:0}", page, panel, button.name, x, y));
        }
        if (page != "LevelList") return;
        foreach (var level in host.loop.FindAll<LevelButton>())
        {
            if (level.bnt?.gameObject.GetComponent<UiRect>() is not { } rect) continue;
            var r = rect.GetScreenRect(w, h);
            float x = r.X + r.Z / 2, y = r.Y + r.W / 2;
            if (y < 0 || y > h) continue;
            Line(string.Format(CultureInfo.InvariantCulture, "map level={0} x={1:0} y={2:0} locked={3} current={4} stars={5}",
                level.level, x, y, level.IsLocked() ? 1 : 0, level.imgCurrent?.activeSelf == true ? 1 : 0, ScoreStarFromMemory.HowManyStars(level.level)));
        }
    }

    /// <summary>
    /// Each listed achievement's state as it changes, with its claim button's centre once the
    /// achievements page rests; and the badge count of the map's button.
    /// </summary>
    void Achievements()
    {
        var a = host.achievements;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        bool onPage = host.ui.GetPanelVisible(Panels.Achievements) && CPanel.uiAnimation == 0;
        var entries = onPage ? host.loop.FindAll<Gummora.Shell.Achievements>().Where(e => e.isActiveAndEnabled).ToDictionary(e => e.achType) : null;
        foreach (string id in a.listed.Append("badge"))
        {
            string now;
            if (id == "badge") now = "badge count=" + a.GetCountCanClaim().ToString(CultureInfo.InvariantCulture);
            else
            {
                now = string.Format(CultureInfo.InvariantCulture, "id={0} count={1} target={2} tier={3} claimable={4} complete={5}",
                    id, a.GetCurrentCount(id), a.GetTargetCount(id), a.GetCompltedLevel(id), a.CanClaim(id) ? 1 : 0, a.IsComplete(id) ? 1 : 0);
                if (entries != null && entries.TryGetValue(id, out var entry) && entry.bntClaim is { isActiveAndEnabled: true } claim && claim.gameObject.GetComponent<UiRect>() is { } rect)
                {
                    var r = rect.GetScreenRect(w, h);
                    now += string.Format(CultureInfo.InvariantCulture, " x={0:0} y={1:0}", r.X + r.Z / 2, r.Y + r.W / 2);
                }
            }
            if (achievements.GetValueOrDefault(id) == now) continue;
            achievements[id] = now;
            Line("achievement " + now);
        }
    }

    (int, int) episodes;
    CrossPicture? picture;
    bool cardShown;

    /// <summary>
    /// What came from the backend: the stage's loaded levels with the first one's moves (a downloaded
    /// episode shows its own), the cross-promotion picture as it arrives, and the map's card once it draws that picture.
    /// </summary>
    void Online()
    {
        var loaded = (Level.all.Count, host.field.currentStage);
        if (loaded != episodes && loaded.Count > 0)
        {
            int first = Level.all.Keys.Where(k => k > 0).DefaultIfEmpty(0).Min();
            Line(string.Format(CultureInfo.InvariantCulture, "episodes stage={0} first={1} moves={2}", loaded.currentStage, first, Level.all[first].limit));
        }
        episodes = loaded;
        var cross = CrossAdsAssistant.main?.crossImage;
        if (cross != picture)
        {
            picture = cross;
            cardShown = false;
            if (cross != null)
                Line(string.Format(CultureInfo.InvariantCulture, "crossad picture title={0} size={1}x{2}", CrossAdsAssistant.main!.GetTitle(), cross.width, cross.height));
        }
        if (cross == null || cardShown || page != Pages.LevelList || CPanel.uiAnimation > 0) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        foreach (var card in host.loop.FindAll<InnerAd>())
        {
            if (card.crossImage is not { } image || !image.isActiveAndEnabled || image.key != SpriteKeys.CrossAd(cross.id)) continue;
            if (image.gameObject.GetComponent<UiRect>() is not { } rect) continue;
            var r = rect.GetScreenRect(w, h);
            if (r.Y + r.W < 0 || r.Y > h) continue;
            cardShown = true;
            Line(string.Format(CultureInfo.InvariantCulture, "crossad card x={0:0} y={1:0} w={2:0} h={3:0}", r.X + r.Z / 2, r.Y + r.W / 2, r.Z, r.W));
        }
    }

    string keys = "", moves = "";
    GameObject? keysBoard;

    /// <summary>
    /// For a script playing by keys: on the board page, the keys' cursor at each change (with a
    /// swap that matches, the first time on a board), and the moves left and swaps kept at each change.
    /// </summary>
    void Keys()
    {
        if (page is not (Pages.Field or Pages.Tutorial)) return;
        var s = host.session;
        string now = string.Format(CultureInfo.InvariantCulture, "moves left={0} swaps={1}", s.movesCount, s.swapEvent);
        if (now != moves)
        {
            moves = now;
            Line(now);
        }
        if (host.control.gameCursor is not { hoverSlot: { } hover } cursor) return;
        var picked = cursor.GetSlot();
        now = string.Format(CultureInfo.InvariantCulture, "keys cursor={0},{1} picked={2}", hover.coord.x, hover.coord.y,
            picked == null ? "none" : string.Format(CultureInfo.InvariantCulture, "{0},{1}", picked.coord.x, picked.coord.y));
        // A new board's first line once it rests also names a swap that matches.
        bool fresh = keysBoard != Slot.folder?.gameObject && s.OpenToPlayer();
        if (now == keys && !fresh) return;
        keys = now;
        if (fresh)
        {
            keysBoard = Slot.folder?.gameObject;
            // On a tutorial's page the swap that matches is its guided move.
            if (TutorialPageTab.main?.ShownPage() is { awaitingMove: true, slotpoint.Length: >= 2 } guide)
                now += string.Format(CultureInfo.InvariantCulture, " move={0},{1},{2},{3}", guide.slotpoint[0].x, guide.slotpoint[0].y, guide.slotpoint[1].x, guide.slotpoint[1].y);
            else if (s.FindHints() is { Count: > 0 } hints)
                now += string.Format(CultureInfo.InvariantCulture, " move={0},{1},{2},{3}", hints[0].from.x, hints[0].from.y, hints[0].to.x, hints[0].to.y);
        }
        Line(now);
    }

    static string PanelOf(Gummora.Engine.Transform t)
    {
        for (var at = t; at != null; at = at.parent)
            if (at.gameObject.GetComponent<CPanel>() != null) return at.gameObject.name;
        return "";
    }

    public void End()
    {
        var s = host.session;
        Line(string.Format(CultureInfo.InvariantCulture, "end page={0} moves={1} time={2:0} score={3} events={4} swaps={5}",
            host.ui.CurrentPage, s.movesCount, s.timeLeft, s.score, s.eventCount, s.swapEvent));
    }

    static void Line(string text) => Console.Out.WriteLine("report: " + text);

    string tutorial = "";

    /// <summary>
    /// The tutorials as they change: a page that waits for its move, once it rests, with the
    /// screen points of the cells the hand moves between; the end; an outer tutorial shown.
    /// </summary>
    void Tutorials()
    {
        string now = "";
        var shown = TutorialPageTab.main?.ShownPage();
        if (Shell.Tutorials.TutorialPageTab.currentTutorial is var type && type != TutorialType.NONE && shown != null && CPanel.uiAnimation == 0)
        {
            now = string.Format(CultureInfo.InvariantCulture, "tutorial type={0} page={1} waits={2}", type, shown.name, shown.awaitingMove ? 1 : 0);
            if (shown.awaitingMove && shown.slotpoint.Length >= 2 && Slot.GetSlot(shown.slotpoint[0]) is { } a && Slot.GetSlot(shown.slotpoint[1]) is { } b)
            {
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                var pa = host.loop.camera.WorldToScreen(a.transform.position, w, h);
                var pb = host.loop.camera.WorldToScreen(b.transform.position, w, h);
                now += string.Format(CultureInfo.InvariantCulture, " from x={0:0} y={1:0} to x2={2:0} y2={3:0}", pa.X, pa.Y, pb.X, pb.Y);
            }
        }
        else if (Shell.Tutorials.TutorialPageOuterTab.currentTutorial != TutorialPageOuterType.NONE)
        {
            now = "tutorial outer type=" + Shell.Tutorials.TutorialPageOuterTab.currentTutorial;
        }
        if (now == tutorial) return;
        if (now.Length == 0) Line("tutorial end " + tutorial);
        else Line(now);
        tutorial = now;
    }
}

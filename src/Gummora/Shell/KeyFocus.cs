using System.Numerics;
using Gummora.Engine;
using Gummora.Session;
using Gummora.Shell.Map;

namespace Gummora.Shell;

/// <summary>
/// The interface played by keys or gamepad: a focus ring on one button (or slider) of the page or
/// popup on top. Tab and Shift+Tab move it in reading order, the arrows by direction, Enter presses
/// the button; the side arrows move a slider. Where the board takes the arrows (ControlAssistant.BoardTakesKeys), Tab still reaches
/// the page's buttons and an arrow gives the keys back to the board. On the level map's road Up and
/// Down go to the next and the previous level, and the map scrolls to the focused one. The pointer
/// hides the ring again.
/// </summary>
public sealed class KeyFocus : Behaviour
{
    /// <summary>Reference units the ring stands out from its button on each side.</summary>
    public const float RingPad = 10f;

    /// <summary>Drawn over the interface around it.</summary>
    public const int RingOrder = 100;

    public static KeyFocus? main { get; private set; }

    /// <summary>The control the focus is on (a <see cref="Button"/>, or a <see cref="Slider"/> the side arrows move), or none.</summary>
    public Behaviour? focused { get; private set; }

    /// <summary>How far a side arrow moves a focused slider.</summary>
    public const float SliderStep = 0.1f;

    GameObject? ring;
    readonly List<Behaviour> candidates = new();
    readonly List<Behaviour> gathered = new();
    // What the focus was last placed for: a new page or card on top gets its own focus.
    string focusPage = "";
    GameObject? focusModal;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected internal override void Update()
    {
        var input = Input;
        if (!input.keyboardMode)
        {
            if (focused != null) Drop();
            return;
        }
        if (focused != null && !Focusable(focused, out _)) Drop();
        bool board = ControlAssistant.BoardTakesKeys();
        if (input.navigation != Navigation.None && board)
        {
            // The arrows are the board's: the focus leaves the buttons.
            if (focused != null) Drop();
            return;
        }
        if (input.confirmPressed && focused != null)
        {
            (focused as Button)?.Click();
            return;
        }
        if (input.focusStep != 0) Tab(input.focusStep);
        else if (input.navigation != Navigation.None) Arrow(input.navigation);
        else if (focused == null && !board && NewTop() && CPanel.uiAnimation == 0) FocusDefault();
    }

    /// <summary>The page or card on top is not the one the focus was last placed on.</summary>
    bool NewTop() => UIAssistant.main is { } ui && (ui.CurrentPage != focusPage || ui.modal != focusModal);

    void Tab(int step)
    {
        Gather();
        if (candidates.Count == 0) return;
        int at = focused == null ? -1 : candidates.IndexOf(focused);
        int next = at < 0 ? (step > 0 ? 0 : candidates.Count - 1) : (at + step + candidates.Count) % candidates.Count;
        Focus(candidates[next]);
    }

    void Arrow(Navigation nav)
    {
        Gather();
        if (candidates.Count == 0) return;
        if (focused == null)
        {
            FocusDefault();
            return;
        }
        if (focused is Slider slider && nav is Navigation.Left or Navigation.Right)
        {
            slider.Nudge(nav == Navigation.Right ? SliderStep : -SliderStep);
            return;
        }
        if (focused is Button onRoad && RoadStep(onRoad, nav) is { } next)
        {
            Focus(next);
            return;
        }
        var (w, h) = (Input.screenWidth, Input.screenHeight);
        var from = Centre(focused, w, h);
        var way = nav switch
        {
            Navigation.Up => new Vector2(0, -1),
            Navigation.Down => new Vector2(0, 1),
            Navigation.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        Behaviour? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == focused) continue;
            var d = Centre(b, w, h) - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * way.Y - d.Y * way.X);
            // Straight ahead wins over nearer but further off the line.
            float score = along + 2f * across;
            if (score >= bestScore) continue;
            best = b;
            bestScore = score;
        }
        if (best != null) Focus(best);
    }

    /// <summary>
    /// On the map's road the arrows follow the road: up to the next open level, down to the one
    /// before, scrolling it into being when it is off screen; none off the road's ends.
    /// </summary>
    Button? RoadStep(Button from, Navigation nav)
    {
        if (nav is not (Navigation.Up or Navigation.Down) || StageList.main is not { } map || LevelOf(from) is not { } level) return null;
        int next = level.level + (nav == Navigation.Up ? 1 : -1);
        if (next < 1 || next > LevelButton.CurrentLevel || next > map.totalLevels) return null;
        if (FindLevel(next) is not { } button)
        {
            map.mLoopListView.CenterOn(map.PositionOf(next), immediate: true);
            button = FindLevel(next);
        }
        return button != null && Focusable(button, out _) ? button : null;
    }

    static LevelButton? LevelOf(Button b)
    {
        for (var t = b.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<LevelButton>() is { } level && level.bnt == b) return level;
        return null;
    }

    Button? FindLevel(int level)
    {
        foreach (var l in gameObject.loop.FindAll<LevelButton>())
            if (l.level == level && l.isActiveAndEnabled && l.bnt is { } b) return b;
        return null;
    }

    /// <summary>
    /// The biggest button on top (the page's main action), the first in reading order among equals;
    /// a close or back button only when the page has nothing else (a store's wide Close is not its main action).
    /// </summary>
    void FocusDefault()
    {
        Gather();
        if (UIAssistant.main is { } ui)
        {
            focusPage = ui.CurrentPage;
            focusModal = ui.modal;
        }
        if (candidates.Count == 0) return;
        var (w, h) = (Input.screenWidth, Input.screenHeight);
        bool onlyLeaving = true;
        foreach (var b in candidates) onlyLeaving &= Leaves(b);
        var best = candidates[0];
        float bestArea = 0;
        foreach (var b in candidates)
        {
            if (!onlyLeaving && Leaves(b)) continue;
            var r = b.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h);
            if (r.Z * r.W <= bestArea * 1.01f) continue;
            best = b;
            bestArea = r.Z * r.W;
        }
        Focus(best);
    }

    static bool Leaves(Behaviour button) => button.gameObject.name is "CloseButton" or "BackButton";

    void Focus(Behaviour button)
    {
        focused = button;
        if (UIAssistant.main is { } ui)
        {
            focusPage = ui.CurrentPage;
            focusModal = ui.modal;
        }
        var rect = button.gameObject.GetComponent<UiRect>()!;
        var input = Input;
        var r = rect.GetScreenRect(input.screenWidth, input.screenHeight);
        float k = UiRect.Scale(input.screenWidth, input.screenHeight) * MathF.Max(1e-3f, button.transform.lossyScale.X);
        var ringObject = Ring();
        ringObject.transform.SetParent(button.transform, false);
        var ringRect = ringObject.GetComponent<UiRect>()!;
        ringRect.size = new Vector2(r.Z / k + 2 * RingPad, r.W / k + 2 * RingPad);
        ringObject.SetActive(true);
        ListOf(button)?.ScrollIntoView(r);
    }

    void Drop()
    {
        focused = null;
        if (ring is not { destroyed: false }) return;
        ring.SetActive(false);
        ring.transform.SetParent(transform, false);
    }

    /// <summary>The ring, made again when the button it was on went with its ring.</summary>
    GameObject Ring()
    {
        if (ring is { destroyed: false }) return ring;
        ring = UiFactory.Picture("FocusRing", transform, SpriteKeys.UiFocusRing, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100)).gameObject;
        ring.GetComponent<Sprite>()!.order = RingOrder;
        return ring;
    }

    /// <summary>The buttons of the page or card on top that take a press now, in reading order.</summary>
    void Gather()
    {
        candidates.Clear();
        if (UIAssistant.main is not { } ui) return;
        if (ui.modal != null) Collect(ui.modal);
        else if (TopPage(ui, out int first) is { } page)
        {
            for (int i = first; i < page.panels.Count; i++)
                if (page.panels[i].GetVisible()) Collect(page.panels[i].gameObject);
        }
        SortReadingOrder();
    }

    void Collect(GameObject root)
    {
        gathered.Clear();
        gathered.AddRange(root.GetComponentsInChildren<Button>());
        gathered.AddRange(root.GetComponentsInChildren<Slider>());
        foreach (var b in gathered)
            if (Focusable(b, out _) && !candidates.Contains(b)) candidates.Add(b);
    }

    /// <summary>The page shown, and the first of its panels over its dimmed backdrop (a popup's own), or 0 when nothing is dimmed.</summary>
    static UIAssistant.Page? TopPage(UIAssistant ui, out int first)
    {
        first = 0;
        UIAssistant.Page? page = null;
        foreach (var p in ui.pages)
            if (p.name == ui.CurrentPage) page = p;
        if (page == null) return null;
        for (int i = 0; i < page.panels.Count; i++)
            if (page.panels[i].name == Panels.PopupDim) first = i + 1;
        return page;
    }

    /// <summary>The button lies on the card, or the page's popup, on top.</summary>
    static bool OnTop(Behaviour b)
    {
        if (UIAssistant.main is not { } ui) return true;
        if (ui.modal is { } modal) return b.transform.IsChildOf(modal.transform);
        if (TopPage(ui, out int first) is not { } page) return false;
        for (int i = first; i < page.panels.Count; i++)
            if (b.transform.IsChildOf(page.panels[i].transform)) return true;
        return false;
    }

    /// <summary>A button the focus may be on: shown, taking presses, on screen (or in the map's list, which scrolls to it).</summary>
    bool Focusable(Behaviour b, out Vector4 r)
    {
        r = default;
        if (!b.isActiveAndEnabled || b is Button { interactable: false } || b.gameObject.GetComponent<UiRect>() is not { } rect) return false;
        if (!OnTop(b)) return false;
        var input = Input;
        r = rect.GetScreenRect(input.screenWidth, input.screenHeight);
        if (r.Z <= 0 || r.W <= 0) return false;
        // A button on a list that is scrolling to it counts where the scroll will leave it.
        float x = r.X + r.Z / 2, y = r.Y + r.W / 2 + (ListOf(b)?.PendingShift ?? 0);
        return x >= 0 && x <= input.screenWidth && y >= 0 && y <= input.screenHeight;
    }

    static LoopListView? ListOf(Behaviour b)
    {
        for (var t = b.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<LoopListView>() is { } list) return list;
        return null;
    }

    static Vector2 Centre(Behaviour b, int w, int h)
    {
        var r = b.gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h);
        return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
    }

    /// <summary>Rows from top to bottom (centres within half a button's height share a row), each from left to right.</summary>
    void SortReadingOrder()
    {
        var (w, h) = (Input.screenWidth, Input.screenHeight);
        candidates.Sort((a, b) => Centre(a, w, h).Y.CompareTo(Centre(b, w, h).Y));
        int start = 0;
        while (start < candidates.Count)
        {
            var first = candidates[start].gameObject.GetComponent<UiRect>()!.GetScreenRect(w, h);
            float rowY = first.Y + first.W / 2, tolerance = first.W / 2;
            int end = start + 1;
            while (end < candidates.Count && Centre(candidates[end], w, h).Y - rowY <= tolerance) end++;
            candidates.Sort(start, end - start, Comparer<Behaviour>.Create((a, b) => Centre(a, w, h).X.CompareTo(Centre(b, w, h).X)));
            start = end;
        }
    }
}

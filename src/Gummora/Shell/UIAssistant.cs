using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// Switches pages (named sets of panels), keeps a history of page names for going back, and
/// tells listeners which page is shown. Every screen change goes through page and panel names.
/// </summary>
public sealed partial class UIAssistant : Behaviour
{
    public static UIAssistant? main { get; private set; }

    public static Action onScreenResize = () => { };

    /// <summary>Called with the page's name every time a page is shown.</summary>
    public static Action<string> onShowPage = _ => { };

    /// <summary>Further sub-trees that hold panels, gathered after the panels under this object.</summary>
    public List<GameObject> UImodules = new();

    public Vector2 screenSize;
    public readonly Stack<string> history = new();
    public List<CPanel> panels = new();
    public List<Page> pages = new();

    public string CurrentPage = "";
    public string previousPage = "";

    /// <summary>A card shown over everything: while it is set, only its own buttons and nothing beneath take the pointer.</summary>
    public GameObject? modal;

    public string CurrentPageLower => CurrentPage.ToLowerInvariant();

    readonly UnknownNames unknownPages = new("page", UiConfig.File);
    readonly UnknownNames unknownPanels = new("panel", UiConfig.File);

    protected override void Awake()
    {
        main = this;
        screenSize = new Vector2(Input.screenWidth, Input.screenHeight);
    }

    protected override void Start()
    {
        GatherPanels();
        ShowPage(GetDefaultPage(), false, true);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected internal override void Update()
    {
        var now = new Vector2(Input.screenWidth, Input.screenHeight);
        if (now == screenSize) return;
        screenSize = now;
        onScreenResize();
    }

    void GatherPanels()
    {
        panels.Clear();
        foreach (var p in gameObject.GetComponentsInChildren<CPanel>(includeInactive: true))
            if (!UImodules.Any(m => p.transform.IsChildOf(m.transform))) panels.Add(p);
        foreach (var module in UImodules)
            foreach (var p in module.GetComponentsInChildren<CPanel>(includeInactive: true))
                if (!panels.Contains(p)) panels.Add(p);
    }

    public void ShowPage(string page_name) => ShowPage(page_name, false, true);

    public void ShowPage(string page_name, bool immediate, bool clean_stack)
    {
        if (FindPage(page_name) is { } page) ShowPage(page, immediate, clean_stack);
    }

    /// <summary>The page of a name; a name that is no page is reported once (an empty one means none and is not).</summary>
    Page? FindPage(string page_name)
    {
        var page = pages.Find(p => p.name == page_name);
        if (page == null && page_name.Length > 0) unknownPages.Report(page_name);
        return page;
    }

    public void ShowPage(Page page, bool immediate, bool clean_stack)
    {
        if (CPanel.uiAnimation > 0 || CurrentPage == page.name || pages.Count == 0) return;
        previousPage = CurrentPage;
        CurrentPage = page.name;
        if (clean_stack) history.Clear();

        foreach (var panel in panels)
        {
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }

        var audio = AudioAssistant.main;
        if (page.soundtrack != "-" && audio != null && page.soundtrack != audio.currentTrack) audio.PlayMusic(page.soundtrack);
        if (page.setTimeScale) Time.timeScale = page.timeScale;
        onShowPage(page.name);
    }

    public void ShowPreviousPage()
    {
        string name = history.Count > 0 ? history.Pop() : previousPage;
        ShowPage(name, false, false);
    }

    /// <summary>Puts a page on the history above the current one; with <paramref name="show"/> it is shown at once.</summary>
    public void StackPage(string page_name, bool show)
    {
        // A name that is no page still goes on the history, where it shows nothing.
        _ = FindPage(page_name);
        if (!(history.Count > 0 && history.Contains(CurrentPage))) history.Push(CurrentPage);
        if (!history.Contains(page_name)) history.Push(page_name);
        if (show) ShowPreviousPage();
    }

    public void StackPageImmediate(string page_name) => StackPage(page_name, true);

    public bool IsExistStackPage() => history.Count > 0;

    /// <summary>The panel of this name, or null (said once a run); a plain loop, so asking each frame allocates nothing.</summary>
    internal CPanel? FindPanel(string panel_name)
    {
        // The first stage load asks for its loading panel before this behaviour's first frame.
        if (panels.Count == 0) GatherPanels();
        foreach (var panel in panels)
            if (panel.name == panel_name) return panel;
        unknownPanels.Report(panel_name);
        return null;
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate) => FindPanel(panel_name)?.SetVisible(visible, immediate);

    public bool GetPanelVisible(string panel_name) => FindPanel(panel_name)?.GetVisible() ?? false;

    public void FreezPanel(string panel_name, bool value)
    {
        if (FindPanel(panel_name) is { } panel) panel.freez = value;
    }

    /// <summary>Deactivates and re-activates a panel, so its start-up code runs again.</summary>
    public void SetPanelRefresh(string panel_name)
    {
        if (FindPanel(panel_name) is not { } panel) return;
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
    }

    public string GetDefaultPage() => PlatformServices.Current.device.handheld ? Pages.TitleUI : Pages.Loading;

    public bool AvailableBanner() => CurrentPage is Pages.LevelList or Pages.TitleUI;

    public string GetPreviousPage() => previousPage;

    public void SetPreviousePage(string page) => previousPage = page;
}

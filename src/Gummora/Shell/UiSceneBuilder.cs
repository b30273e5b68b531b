/*
 * Turns a checked UiConfig into a tree of game objects under one root that carries the
 * UIAssistant. Build first makes sure every template exists, then creates the panels, links the
 * pages to them by name, and adds the popup layer last. Each panel gets its own clip player and a
 * copy of its template, while the clip descriptions are one dictionary shared by all panels.
 */
using System.Numerics;
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// Builds the interface of the start scene from its configuration: the page manager with its
/// panels (each filled from its content template), the modules, the pages and the popup manager.
/// Panels start hidden; the page manager shows the default page on the first frame.
/// </summary>
public static class UiSceneBuilder
{
    /// <summary>
    /// The config must come from UiConfig.Load: its checks guarantee that the page lookups below
    /// find their panels, and they fill panelClips.
    /// </summary>
    public static UIAssistant Build(UiConfig config, ContentAssistant content)
    {
        var root = FullScreen("UI", null);
        var ui = root.AddComponent<UIAssistant>();

        var built = new Dictionary<string, CPanel>();
        // All templates are checked before the first panel is built, which lets BuildPanel treat
        // the prefab as present.
        foreach (var (panel, key) in config.AllPanels())
        {
            if (!content.content.ContainsKey(panel.template))
                throw new ContentLoadException(UiConfig.File, key + ".template", $"no content template named '{panel.template}'");
        }
        foreach (var panel in config.panels) built[panel.name] = BuildPanel(panel, root.transform, config, content);
        foreach (var module in config.modules)
        {
            // The holder sits under the root, so a search from the root meets these panels too.
            // Listing it in UImodules lets GatherPanels leave them out of its first pass and add
            // them after the root's own panels.
            var holder = FullScreen(module.name, root.transform);
            ui.UImodules.Add(holder);
            foreach (var panel in module.panels) built[panel.name] = BuildPanel(panel, holder.transform, config, content);
        }

        foreach (var entry in config.pages)
        {
            // Pages hold the panel objects themselves, not names, so UIAssistant compares
            // references when it shows a page.
            ui.pages.Add(new UIAssistant.Page
            {
                name = entry.name,
                panels = entry.panels.Select(n => built[n]).ToList(),
                ignoring_panels = entry.ignoring_panels.Select(n => built[n]).ToList(),
                soundtrack = entry.soundtrack,
                setTimeScale = entry.setTimeScale,
                timeScale = entry.timeScale,
            });
        }

        var windowsRoot = FullScreen("Windows", root.transform);
        var background = FullScreen("PopupBackground", windowsRoot.transform);
        background.AddComponent<Sprite>().key = SpriteKeys.UiDim;
        // Starts hidden; WindowManager switches it on and off with the popups.
        background.SetActive(false);
        windowsRoot.AddComponent(new WindowManager
        {
            is_open = config.windows.is_open,
            Time_Open = config.windows.Time_Open,
            Time_Close = config.windows.Time_Close,
            bBackGround = background,
        });
        return ui;
    }

    static CPanel BuildPanel(UiConfig.Panel entry, Transform parent, UiConfig config, ContentAssistant content)
    {
        var obj = FullScreen(entry.name, parent);
        // Deactivated before its components and template are added, so the panel stays hidden
        // throughout the build.
        obj.SetActive(false);
        var player = obj.AddComponent<ClipPlayer>();
        // A page may set Time.timeScale to 0, and panel clips must still run then.
        player.unscaledTime = true;
        // The player is given only names and lengths; poses and easing reach the panel through its
        // clips dictionary.
        foreach (var clip in config.panelClips.Values) player.AddClip(clip.name, clip.length);
        var panel = obj.AddComponent(new CPanel { show = entry.show, hide = entry.hide, anim = player, clips = config.panelClips });
        content.GetPrefab(entry.template)!.Instantiate(obj.transform);
        return panel;
    }

    static GameObject FullScreen(string name, Transform? parent)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        // A negative size stretches to the parent, here in both directions.
        rect.size = new Vector2(-1, -1);
        rect.anchor = rect.pivot = new Vector2(0.5f, 0.5f);
        return obj;
    }
}

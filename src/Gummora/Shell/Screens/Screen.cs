using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell.Screens;

/// <summary>Pieces the page contents share.</summary>
public static class Screen
{
    /// <summary>Makes the object a full-screen rectangle with a background picture.</summary>
    public static void Fill(GameObject root, string background)
    {
        var rect = root.GetComponent<UiRect>() ?? root.AddComponent<UiRect>();
        rect.size = new Vector2(-1, -1);
        if (background.Length > 0) root.AddComponent<Sprite>().key = background;
    }

    /// <summary>The name of the panel the contents were built into (its parent).</summary>
    public static string PanelName(GameObject root) => root.transform.parent?.gameObject.name ?? root.name;

    /// <summary>The text key of a page's title.</summary>
    public static string TitleKey(string page) => "PAGE_" + page.ToUpperInvariant();

    /// <summary>Back from a page that stands on its own: down the history, else home.</summary>
    public static void Back()
    {
        var ui = UIAssistant.main;
        if (ui == null) return;
        if (ui.IsExistStackPage()) ui.ShowPreviousPage();
        else ui.ShowPage(ui.CurrentPage == Pages.LevelList ? Pages.TitleUI : Pages.LevelList);
    }
}

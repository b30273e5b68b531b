/*
 * Holds the interface description read from the content directory and turns its clips into the
 * form panels play. Load reads the file into these plain objects, then runs Check, which throws a
 * ContentLoadException naming the offending key at the first bad entry. Check also fills
 * panelClips, so that dictionary is empty until it has run. UiSceneBuilder then reads the result,
 * walking the panels through AllPanels and relying on unique panel names and resolved references.
 */
using System.Numerics;
using Gummora.Platform;
using Quorvel.Utils;

namespace Gummora.Shell;

/// <summary>
/// The interface as content/config/ui.json describes it: clips with their lengths and looks,
/// panels (with the template that fills each), modules of further panels, pages and the popup
/// timings. Every name a page or panel uses must resolve.
/// </summary>
public sealed class UiConfig
{
    public const string File = "config/ui.json";

    /// <summary>
    /// The defaults equal UiPose.Rest: full opacity, scale 1 and no offset. A clip that sets only
    /// from.alpha to 0 therefore fades in without moving or scaling, because its other values and
    /// its whole end pose stay at rest.
    /// </summary>
    public sealed class Pose
    {
        public float alpha = 1f;
        public float scale = 1f;
        public float x;
        public float y;

        public UiPose ToPose() => new(alpha, scale, new Vector2(x, y));
    }

    public sealed class Clip
    {
        public float length;
        public string ease = "linear";
        public Pose from = new();
        public Pose to = new();
    }

    /// <summary>
    /// An empty show or hide means no clip is named, and Check then skips the lookup.
    /// </summary>
    public sealed class Panel
    {
        public required string name;
        public required string template;
        public string show = "";
        public string hide = "";
    }

    public sealed class Module
    {
        public required string name;
        public required List<Panel> panels;
    }

    /// <summary>
    /// The defaults repeat those of UIAssistant.Page. UiSceneBuilder copies every value across, so
    /// the ones given here decide what a page gets when its entry leaves a setting out.
    /// </summary>
    public sealed class PageEntry
    {
        public required string name;
        public List<string> panels = new();
        public List<string> ignoring_panels = new();
        public string soundtrack = "-";
        public bool setTimeScale = true;
        public float timeScale = 1f;
    }

    public sealed class Windows
    {
        public string is_open = "is_open";
        public float Time_Open = 0.6f;
        public float Time_Close = 0.3f;
    }

    public required Dictionary<string, Clip> clips;
    public required List<Panel> panels;
    public List<Module> modules = new();
    public required List<PageEntry> pages;
    public Windows windows = new();

    /// <summary>
    /// The names a clip's ease may use, matched with exact case. The keys are also listed in the
    /// error for an unknown easing, so a new entry shows up there without further work.
    /// </summary>
    static readonly Dictionary<string, Func<float, float>> eases = new()
    {
        ["linear"] = EasingFunctions.linear,
        ["inOutQuad"] = EasingFunctions.easeInOutQuad,
        ["inCubic"] = EasingFunctions.easeInCubic,
        ["outCubic"] = EasingFunctions.easeOutCubic,
        ["inOutCirc"] = EasingFunctions.easeInOutCirc,
        ["outBack"] = EasingFunctions.easeOutBack,
        ["inBack"] = EasingFunctions.easeInBack,
    };

    /// <summary>The clips as the panels use them, checked.</summary>
    public Dictionary<string, PanelClip> panelClips { get; private set; } = new();

    /// <summary>Every panel with the key it was configured under, own panels first.</summary>
    public IEnumerable<(Panel panel, string key)> AllPanels()
    {
        // The key is the path of the panel in the configuration, so an error can point at it: the
        // first panel of the second module gets modules[1].panels[0].
        for (int i = 0; i < panels.Count; i++) yield return (panels[i], $"panels[{i}]");
        for (int m = 0; m < modules.Count; m++)
            for (int i = 0; i < modules[m].panels.Count; i++) yield return (modules[m].panels[i], $"modules[{m}].panels[{i}]");
    }

    public static UiConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<UiConfig>(contentDirectory, File);
        config.Check();
        return config;
    }

    /// <summary>
    /// The order matters: clips come first because panels name them, and all panel names are
    /// collected before pages are checked, because pages may name panels from modules too.
    /// </summary>
    void Check()
    {
        foreach (var (name, clip) in clips)
        {
            // A length of zero is accepted.
            if (clip.length < 0) throw new ContentLoadException(File, $"clips.{name}.length", "must not be negative");
            if (!eases.TryGetValue(clip.ease, out var ease))
                throw new ContentLoadException(File, $"clips.{name}.ease", $"unknown easing '{clip.ease}' (known: {string.Join(", ", eases.Keys)})");
            // The easing name is resolved to its function here, so playing a clip needs no lookup
            // by text.
            panelClips[name] = new PanelClip { name = name, length = clip.length, from = clip.from.ToPose(), to = clip.to.ToPose(), ease = ease };
        }

        var panelNames = new HashSet<string>();
        foreach (var (panel, key) in AllPanels())
        {
            if (string.IsNullOrWhiteSpace(panel.name)) throw new ContentLoadException(File, key + ".name", "must not be empty");
            // Add returns false for a name already in the set. One set covers own and module
            // panels, since UiSceneBuilder keys them all by name in a single dictionary, where a
            // duplicate would replace the earlier panel.
            if (!panelNames.Add(panel.name)) throw new ContentLoadException(File, key + ".name", $"two panels are named '{panel.name}'");
            if (panel.show.Length > 0 && !clips.ContainsKey(panel.show)) throw new ContentLoadException(File, key + ".show", $"no clip named '{panel.show}'");
            if (panel.hide.Length > 0 && !clips.ContainsKey(panel.hide)) throw new ContentLoadException(File, key + ".hide", $"no clip named '{panel.hide}'");
        }

        var pageNames = new HashSet<string>();
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            string key = $"pages[{i}]";
            if (string.IsNullOrWhiteSpace(page.name)) throw new ContentLoadException(File, key + ".name", "must not be empty");
            if (!pageNames.Add(page.name)) throw new ContentLoadException(File, key + ".name", $"two pages are named '{page.name}'");
            // Zero passes, so a page can stop scaled time while it is shown.
            if (page.timeScale < 0) throw new ContentLoadException(File, key + ".timeScale", "must not be negative");
            CheckNames(page.panels, key + ".panels");
            CheckNames(page.ignoring_panels, key + ".ignoring_panels");
        }

        // Reads the panelNames set of the enclosing method, so it may only be called once that set
        // is complete. A bad second name on the first page is reported as pages[0].panels[1].
        void CheckNames(List<string> names, string key)
        {
            for (int j = 0; j < names.Count; j++)
                if (!panelNames.Contains(names[j])) throw new ContentLoadException(File, $"{key}[{j}]", $"no panel named '{names[j]}'");
        }
    }
}

using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Shell.Tutorials;

/// <summary>
/// The tutorials' pages, from content/config/tutorials.json: for each tutorial of a level its
/// sub-pages in order (the text, the cells lifted above the darkening, the hand, the buttons,
/// whether the page waits for the player's move), and the pre-level boosters' tutorials.
/// </summary>
public sealed class TutorialConfig
{
    public const string File = "config/tutorials.json";

    /// <summary>One sub-page.</summary>
    public sealed class Page
    {
        /// <summary>The text key of what the page says.</summary>
        public required string text;

        /// <summary>Board cells as [x, y]; the first two are also where the hand starts and ends.</summary>
        public List<int[]> slotpoint = new();

        public bool tutorialHand;
        public bool waitforuserinter;

        /// <summary>A next button (a page that does not wait for a move needs one).</summary>
        public bool next;

        public bool skip = true;

        /// <summary>The item id of a booster the page hands out for free; its button ends the tutorial and starts the booster.</summary>
        public string booster = "";
    }

    public sealed class Tutorial
    {
        public required TutorialType type;
        public required List<Page> pages;
    }

    /// <summary>A tutorial of the panel outside the board, shown the first time the level's popup offers its booster.</summary>
    public sealed class Outer
    {
        public required TutorialPageOuterType type;

        /// <summary>The pre-level booster whose first appearance shows it.</summary>
        public required string booster;

        public required List<Page> pages;
    }

    public required List<Tutorial> tutorials;
    public List<Outer> outer = new();

    public static TutorialConfig Load(string contentDirectory)
    {
        var config = ContentFile.Load<TutorialConfig>(contentDirectory, File);
        var seen = new HashSet<TutorialType>();
        for (int i = 0; i < config.tutorials.Count; i++)
        {
            var t = config.tutorials[i];
            string key = $"tutorials[{i}]";
            if (t.type == TutorialType.NONE || !seen.Add(t.type))
                throw new ContentLoadException(File, key + ".type", $"'{t.type}' is NONE or named twice");
            CheckPages(t.pages, key);
        }
        for (int i = 0; i < config.outer.Count; i++)
            CheckPages(config.outer[i].pages, $"outer[{i}]");
        return config;
    }

    static void CheckPages(List<Page> pages, string key)
    {
        if (pages.Count == 0) throw new ContentLoadException(File, key + ".pages", "a tutorial needs a page");
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            string at = $"{key}.pages[{p}]";
            for (int s = 0; s < page.slotpoint.Count; s++)
                if (page.slotpoint[s].Length != 2)
                    throw new ContentLoadException(File, $"{at}.slotpoint[{s}]", "a cell is [x, y]");
            // A page nobody can leave would hold the board for ever.
            if (!page.waitforuserinter && !page.next && !page.skip && page.booster.Length == 0)
                throw new ContentLoadException(File, at, "waits for no move and has no next, skip or booster button");
        }
    }

    /// <summary>The sub-pages of a tutorial, or none.</summary>
    public List<Page>? PagesOf(TutorialType type) => tutorials.Find(t => t.type == type)?.pages;
}

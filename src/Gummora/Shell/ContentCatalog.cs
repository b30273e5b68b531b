/*
 * Load reads the catalog file, indexes the built templates by name, then walks the entries in file
 * order, pairing each with its template and recording its name as seen. A last pass over the built
 * names uses that record to find templates without an entry. The first mismatch throws, so a
 * caller gets either the complete list or none.
 */
using Gummora.Engine;
using Gummora.Platform;

namespace Gummora.Shell;

/// <summary>
/// Joins the templates built into the game with their entries in content/config/content.json
/// (pool count and category). Every template needs an entry and every entry a template, so a
/// typo in either place stops start-up with a message.
/// </summary>
public sealed class ContentCatalog
{
    public const string File = "config/content.json";

    public sealed class Entry
    {
        public required string name;
        public string category = "";
        public int poolcount;
    }

    public required List<Entry> templates;

    public static List<ContentAssistant.ContentAssistantItem> Load(string contentDirectory, IEnumerable<Template> built)
    {
        var catalog = ContentFile.Load<ContentCatalog>(contentDirectory, File);
        var byName = new Dictionary<string, Template>();
        foreach (var t in built)
        {
            if (!byName.TryAdd(t.name, t))
                throw new ContentLoadException(File, t.name, "two templates of this name are built into the game");
        }

        var items = new List<ContentAssistant.ContentAssistantItem>();
        var seen = new HashSet<string>();
        // The index goes into the key of each error: the third entry is reported as templates[2],
        // and a negative count in it as templates[2].poolcount.
        for (int i = 0; i < catalog.templates.Count; i++)
        {
            var entry = catalog.templates[i];
            string key = $"templates[{i}]";
            if (!seen.Add(entry.name))
                throw new ContentLoadException(File, key, $"two templates are named '{entry.name}'");
            if (!byName.TryGetValue(entry.name, out var template))
                throw new ContentLoadException(File, key, $"no template named '{entry.name}' is built into the game");
            if (entry.poolcount < 0)
                throw new ContentLoadException(File, key + ".poolcount", "must not be negative");
            items.Add(new ContentAssistant.ContentAssistantItem { item = template, poolcount = entry.poolcount, category = entry.category });
        }
        // Entries without a template have already thrown above, so what can fail here is a built
        // template the file leaves out.
        foreach (var name in byName.Keys)
        {
            if (!seen.Contains(name))
                throw new ContentLoadException(File, "templates", $"the template '{name}' has no entry");
        }
        return items;
    }
}

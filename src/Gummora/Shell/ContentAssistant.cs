using System.Numerics;
using Gummora.Engine;

namespace Gummora.Shell;

/// <summary>
/// The content registry: builds scene objects from templates registered by name. Names that match
/// nothing give no object; callers handle that.
/// </summary>
public sealed partial class ContentAssistant : Behaviour
{
    public static ContentAssistant? main { get; private set; }

    /// <summary>The registered templates, as configured.</summary>
    public List<ContentAssistantItem> cItems = new();

    public readonly Dictionary<string, Template> content = new();

    /// <summary>The object made by the last <see cref="GetItem(string, Vector3)"/>.</summary>
    public GameObject? zObj;

    /// <summary>An empty holder under the registry, for objects parked out of the way.</summary>
    public GameObject stack { get; private set; } = null!;

    protected override void Awake()
    {
        if (main == null)
        {
            main = this;
            content.Clear();
            foreach (var entry in cItems)
            {
                if (!content.TryAdd(entry.item.name, entry.item))
                    throw new InvalidOperationException($"two content templates are named '{entry.item.name}'");
            }
        }
        stack = new GameObject("Stack", transform);
    }

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    readonly UnknownNames unknownTemplates = new("template", ContentCatalog.File);

    /// <summary>The template of a name, or none; a name that is no template is reported once.</summary>
    public Template? GetPrefab(string key)
    {
        if (content.TryGetValue(key, out var t)) return t;
        unknownTemplates.Report(key);
        return null;
    }

    public GameObject? GetItem(string key) => GetPrefab(key)?.Instantiate();

    public GameObject? GetItem(string key, Vector3 position)
    {
        var item = GetItem(key);
        if (item == null) return null;
        item.transform.position = position;
        zObj = item;
        return item;
    }

    /// <summary>As <see cref="GetItem(string, Vector3)"/>, turned by <paramref name="rotation"/> degrees.</summary>
    public GameObject? GetItem(string key, Vector3 position, float rotation)
    {
        var item = GetItem(key, position);
        if (item != null) item.transform.localAngle = rotation;
        return item;
    }

    public T? GetItem<T>(string key) where T : class => Component<T>(GetItem(key));

    public T? GetItem<T>(string key, Vector3 position) where T : class => Component<T>(GetItem(key, position));

    public T? GetItem<T>(string key, Vector3 position, float rotation) where T : class =>
        Component<T>(GetItem(key, position, rotation));

    /// <summary>How many objects of a template the configuration keeps ready (0 when unknown).</summary>
    public int GetPoolCount(string key)
    {
        foreach (var entry in cItems)
            if (entry.item.name == key) return entry.poolcount;
        return 0;
    }

    static T? Component<T>(GameObject? item) where T : class => Template.PartOf<T>(item);
}

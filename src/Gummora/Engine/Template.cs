namespace Gummora.Engine;

/// <summary>
/// A named factory that builds a scene object with its behaviours: the definition side of a piece
/// of content, kept apart from the objects it builds.
/// </summary>
public sealed class Template
{
    readonly Action<GameObject> build;

    public string name { get; }

    public Template(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    /// <summary>Builds a fresh object named after the template, under the given parent.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        build(obj);
        return obj;
    }

    /// <summary>The part <typeparamref name="T"/> of an object built from a template; an object without one is logged and destroyed.</summary>
    public static T? PartOf<T>(GameObject? item) where T : class
    {
        if (item == null) return null;
        var component = item.GetComponent<T>();
        if (component == null)
        {
            Log.Warn($"content: '{item.name}' has no {typeof(T).Name}");
            GameObject.Destroy(item);
        }
        return component;
    }
}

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
}

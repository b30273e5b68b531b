using System.Numerics;

namespace Gummora.Engine;

/// <summary>
/// Position, scale and rotation (degrees about z) of a scene object, relative to its parent.
/// World values are computed through the chain of parents on every read.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;

    Vector3 local = Vector3.Zero;

    /// <summary>Woken whenever the local position is set: a routine sleeping until its object is moved.</summary>
    public Routine? wakeOnMove;

    public Vector3 localPosition
    {
        get => local;
        set
        {
            local = value;
            wakeOnMove?.Wake();
        }
    }
    public Vector3 localScale = Vector3.One;
    public float localAngle;

    internal Transform(GameObject owner) => gameObject = owner;

    public Transform GetChild(int index) => children[index];

    /// <summary>World position; setting it keeps the parent and changes the local position.</summary>
    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float angle => parent == null ? localAngle : parent.angle + localAngle;

    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 scaled = local * lossyScale;
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var rotated = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        return position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 d = world - position;
        var (sin, cos) = MathF.SinCos(-angle * MathF.PI / 180f);
        var rotated = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        Vector3 s = lossyScale;
        return new Vector3(Div(rotated.X, s.X), Div(rotated.Y, s.Y), Div(rotated.Z, s.Z));
    }

    static float Div(float v, float s) => s == 0 ? 0 : v / s;

    /// <summary>Moves this object under a new parent (or to the root), by default keeping its world position.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become its own descendant.");

        Vector3 world = position;
        Vector3 worldScale = lossyScale;
        float worldAngle = angle;
        bool wasActive = gameObject.activeInHierarchy;

        if (parent != null) parent.children.Remove(this);
        else gameObject.loop.RemoveRoot(gameObject);
        parent = newParent;
        if (parent != null) parent.children.Add(this);
        else gameObject.loop.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = world;
            Vector3 ps = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            localAngle = worldAngle - (parent?.angle ?? 0f);
        }

        gameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Moves this object to a place among its siblings; siblings are drawn in this order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.gameObject.name == name) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }
}

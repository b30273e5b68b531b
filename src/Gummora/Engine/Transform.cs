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
        get
        {
            World(out var world, out _, out _);
            return world;
        }
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float angle => parent == null ? localAngle : parent.angle + localAngle;

    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        World(out var position, out var scale, out float angle);
        return Place(local, position, scale, angle);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        World(out var position, out var s, out float angle);
        Vector3 d = world - position;
        var (sin, cos) = MathF.SinCos(-angle * MathF.PI / 180f);
        var rotated = new Vector3(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos, d.Z);
        return new Vector3(Div(rotated.X, s.X), Div(rotated.Y, s.Y), Div(rotated.Z, s.Z));
    }

    /// <summary>
    /// World position, scale and angle in one walk up the parents: the same sums and products, in the
    /// same order, as reading <see cref="position"/>, <see cref="lossyScale"/> and <see cref="angle"/>
    /// one by one, which walks the chain again at every level for each of them.
    /// </summary>
    void World(out Vector3 position, out Vector3 scale, out float angle)
    {
        if (parent == null)
        {
            (position, scale, angle) = (local, localScale, localAngle);
            return;
        }
        parent.World(out var parentPosition, out var parentScale, out float parentAngle);
        position = Place(local, parentPosition, parentScale, parentAngle);
        scale = parentScale * localScale;
        angle = parentAngle + localAngle;
    }

    /// <summary>A local point placed by a parent's world position, scale and angle.</summary>
    static Vector3 Place(Vector3 local, Vector3 position, Vector3 scale, float angle)
    {
        Vector3 scaled = local * scale;
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var rotated = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        return position + rotated;
    }

    static float Div(float v, float s) => s == 0 ? 0 : v / s;

    /// <summary>Moves this object under a new parent (or to the root), by default keeping its world position.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become its own descendant.");

        World(out var world, out var worldScale, out float worldAngle);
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

namespace Gummora.Engine;

/// <summary>
/// A scene object: a name, an active flag, a layer, a transform and behaviours. Creating one
/// places it at the root of the current loop's scene. Destroying it is deferred to the end of the
/// frame; until then it stays in the scene but is marked.
/// </summary>
public sealed class GameObject
{
    readonly List<Behaviour> components = new();

    public string name;
    public int layer;
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>True once destruction has been requested (the object goes at the end of the frame).</summary>
    public bool destroyRequested { get; internal set; }

    /// <summary>True once the object has been removed from the scene.</summary>
    public bool destroyed { get; internal set; }

    public bool alive => !destroyed && !destroyRequested;

    internal GameLoop loop { get; }

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        this.name = name;
        loop = GameLoop.Current;
        transform = new Transform(this);
        loop.AddRoot(this);
        if (parent != null) transform.SetParent(parent, false);
    }

    public IReadOnlyList<Behaviour> Components => components;

    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(Maker<T>.make());

    /// <summary>
    /// Builds a behaviour of a kind through its constructor directly: <c>new T()</c> in a generic
    /// method goes through the runtime's activator, many times dearer for the thousands a play makes.
    /// </summary>
    static class Maker<T> where T : Behaviour, new()
    {
        public static readonly Func<T> make = Build();

        static Func<T> Build()
        {
            if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported
                || typeof(T).GetConstructor(Type.EmptyTypes) is not { } constructor)
                return static () => new T();
            var method = new System.Reflection.Emit.DynamicMethod("Make" + typeof(T).Name, typeof(T), Type.EmptyTypes, typeof(T).Module, true);
            var il = method.GetILGenerator();
            il.Emit(System.Reflection.Emit.OpCodes.Newobj, constructor);
            il.Emit(System.Reflection.Emit.OpCodes.Ret);
            return method.CreateDelegate<Func<T>>();
        }
    }

    /// <summary>Attaches a behaviour. An active object wakes it (Awake, then OnEnable) at once.</summary>
    public T AddComponent<T>(T behaviour) where T : Behaviour
    {
        if (destroyed) throw new InvalidOperationException($"'{name}' is destroyed.");
        if (behaviour.gameObject != null) throw new InvalidOperationException("A behaviour belongs to one object only.");
        behaviour.Attach(this);
        components.Add(behaviour);
        loop.Register(behaviour);
        if (activeInHierarchy) behaviour.Activate();
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) yield return t;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Collect(this, result, includeInactive);
        return result;

        static void Collect(GameObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.activeInHierarchy) return;
            into.AddRange(o.GetComponents<T>());
            foreach (var child in o.transform.Children) Collect(child.gameObject, into, inactive);
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool was = activeInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool now = activeSelf && (transform.parent?.gameObject.activeInHierarchy ?? true);
        if (now == wasActive && now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            foreach (var c in components.ToArray()) c.Activate();
        }
        else
        {
            foreach (var c in components.ToArray()) c.Deactivate();
        }
        foreach (var child in transform.Children.ToArray())
            child.gameObject.OnHierarchyActiveMaybeChanged(child.gameObject.activeSelf && wasActive);
    }

    internal void RemoveComponent(Behaviour b) => components.Remove(b);

    /// <summary>Requests destruction of an object and everything under it at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.destroyed || obj.destroyRequested) return;
        obj.destroyRequested = true;
        obj.loop.RequestDestroy(obj);
    }

    /// <summary>Requests destruction of one behaviour at the end of the frame.</summary>
    public static void Destroy(Behaviour? behaviour)
    {
        if (behaviour == null || behaviour.destroyed || behaviour.destroyRequested || behaviour.gameObject == null) return;
        behaviour.destroyRequested = true;
        behaviour.gameObject.loop.RequestDestroy(behaviour);
    }

    public override string ToString() => name;
}

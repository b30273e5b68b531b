using System.Collections;

namespace Gummora.Engine;

/// <summary>
/// A component of a scene object. Lifecycle, in order: <see cref="Awake"/> when first attached to
/// an active object (or when the object first becomes active), <see cref="OnEnable"/> each time it
/// becomes active and enabled, <see cref="Start"/> just before its first <see cref="Update"/>
/// (in the next Update phase), <see cref="Update"/> once a frame while active and enabled,
/// <see cref="OnDisable"/> when it stops being so, and <see cref="OnDestroy"/> at the end of the
/// frame its destruction was requested in (after <see cref="OnDisable"/>).
/// </summary>
public abstract class Behaviour
{
    bool enabledSelf = true;
    bool isEnabledNow;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;

    internal bool awoken;
    internal bool started;
    // The creation number (frame passes visit in its order) and whether the kind has an Update of its own.
    internal long sequence;
    internal bool hasUpdate;
    // Set by a behaviour whose Update has nothing to do for now; it leaves the update pass until cleared.
    bool idle;
    internal bool destroyRequested;
    // Routines of this behaviour in the loop's list (running, or ended and not yet swept).
    internal int listedRoutines;
    public bool destroyed { get; internal set; }

    /// <summary>The clock of this behaviour's loop.</summary>
    protected GameTime Time => gameObject.loop.time;

    /// <summary>The seeded random source of the rules.</summary>
    protected GameRandom Random => gameObject.loop.random;

    protected InputState Input => gameObject.loop.input;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject != null && gameObject.activeInHierarchy) Refresh();
        }
    }

    /// <summary>Active in the scene and enabled: Update and OnEnable apply.</summary>
    public bool isActiveAndEnabled => gameObject != null && gameObject.activeInHierarchy && enabledSelf && !destroyed;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void Activate()
    {
        if (destroyed) return;
        if (!awoken)
        {
            awoken = true;
            Run(Phase.Awake);
        }
        Refresh();
    }

    internal void Deactivate()
    {
        gameObject.loop.StopRoutines(this);
        Refresh();
    }

    void Refresh()
    {
        bool shouldBe = gameObject.activeInHierarchy && enabledSelf && !destroyed;
        if (shouldBe == isEnabledNow) return;
        isEnabledNow = shouldBe;
        Listen(shouldBe);
        Run(shouldBe ? Phase.OnEnable : Phase.OnDisable);
    }

    /// <summary>Joins or leaves the frame's passes as the behaviour is switched on or off.</summary>
    void Listen(bool on)
    {
        var loop = gameObject.loop;
        if (!started)
        {
            if (on) loop.starting.Add(this);
            else loop.starting.Remove(this);
        }
        else if (hasUpdate && !idle)
        {
            if (on) loop.updating.Add(this);
            else loop.updating.Remove(this);
        }
    }

    /// <summary>
    /// Tells the frame whether this behaviour's Update has anything to do: while idle it is not
    /// called. Only for an Update that, while idle, would return at once without touching anything.
    /// </summary>
    protected void SetIdle(bool value)
    {
        if (idle == value) return;
        idle = value;
        if (!started || !hasUpdate || !isEnabledNow) return;
        if (value) gameObject.loop.updating.Remove(this);
        else gameObject.loop.updating.Add(this);
    }

    internal void RunStart()
    {
        started = true;
        gameObject.loop.starting.Remove(this);
        if (hasUpdate && !idle) gameObject.loop.updating.Add(this);
        Run(Phase.Start);
    }

    internal void RunDestroy()
    {
        gameObject.loop.StopRoutines(this);
        if (isEnabledNow)
        {
            isEnabledNow = false;
            Listen(false);
            Run(Phase.OnDisable);
        }
        destroyed = true;
        if (awoken) Run(Phase.OnDestroy);
    }

    enum Phase { Awake, OnEnable, Start, OnDisable, OnDestroy }

    /// <summary>One lifecycle call; a fault is logged and recorded on the loop, and the object lives on. Called directly, not through a delegate, which every object made or destroyed would allocate.</summary>
    void Run(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.OnEnable: OnEnable(); break;
                case Phase.Start: Start(); break;
                case Phase.OnDisable: OnDisable(); break;
                default: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            gameObject.loop.ReportError($"{phase} of '{gameObject.name}' ({GetType().Name})", e);
        }
    }

    /// <summary>
    /// Starts a routine owned by this behaviour. Its body runs at once up to its first yield; see
    /// <see cref="Routine"/> for what each yield means.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return gameObject.loop.StartRoutine(this, body);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => gameObject.loop.StopRoutines(this);
}

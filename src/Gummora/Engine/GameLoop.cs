using System.Collections;

namespace Gummora.Engine;

/// <summary>
/// The scene and its frame loop. <see cref="Step"/> runs one frame in a fixed order:
/// <list type="number">
/// <item>input snapshot and clock advance;</item>
/// <item>Start of behaviours that have not started, then Update of every active, enabled behaviour,
/// both in creation order (a behaviour created during this phase starts next frame);</item>
/// <item>routines whose wait is over, in start order;</item>
/// <item>end-of-frame routines;</item>
/// <item>deferred destroys, in request order.</item>
/// </list>
/// The desktop steps with the real frame time; tests and tools step with <see cref="fixedDeltaTime"/>.
/// A time scale above 1 runs the frame as that many steps of that order, each of the frame time at
/// normal speed, so a fast-forward plays exactly the game normal speed would, in fewer frames.
/// A press that begins on the interface is marked so in the snapshot (<see cref="InputState.pointerOnInterface"/>).
/// One loop is current at a time; objects created anywhere join the current loop.
/// </summary>
public sealed class GameLoop : IDisposable
{
    static GameLoop? current;

    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();

    // The same behaviours in the same order, narrowed for the frame: those active and waiting to
    // start, and those active, started and with an Update of their own.
    internal readonly BehaviourQueue starting = new();
    internal readonly BehaviourQueue updating = new();
    readonly Dictionary<Type, bool> updateOverrides = new();
    long nextSequence;
    readonly Action<Behaviour> startOne;
    readonly Action<Behaviour> updateOne;
    readonly List<Routine> routines = new();
    static readonly Predicate<Routine> sweepEnded = r =>
    {
        if (r.IsRunning) return false;
        r.owner.listedRoutines--;
        return true;
    };
    // Set when a routine ends, so the frame sweeps the list only when there is something to sweep.
    internal bool routinesEnded;
    List<Routine> endOfFrame = new();
    // Last frame's end-of-frame list, emptied and reused as the next queue.
    List<Routine> endOfFrameDue = new();
    readonly List<object> destroyQueue = new();
    readonly List<string> errors = new();
    bool disposed;

    public GameTime time { get; } = new();
    public GameRandom random { get; }
    public InputState input { get; } = new();
    public ViewCamera camera { get; } = new();

    /// <summary>The frame time headless runs step with.</summary>
    public float fixedDeltaTime = 1f / 60f;

    /// <summary>The frame being stepped (0 before the first step).</summary>
    public long frameIndex { get; private set; }

    /// <summary>
    /// Called as each step begins, before its input snapshot: what acts here acts as if the
    /// player had, for the frame about to run (a recorded game played back, a scripted bot).
    /// </summary>
    public Action? beforeStep;

    /// <summary>Whether a step is running now (false between steps, where a caller acts for the next frame).</summary>
    public bool inStep { get; private set; }

    /// <summary>The frame something done now belongs to: this one inside a step, the next one between steps.</summary>
    public long actingFrame => inStep ? frameIndex : frameIndex + 1;

    /// <summary>Faults in behaviours and routines since the loop started (each was logged).</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The game asked to end; the desktop closes its window when it sees it.</summary>
    public bool quitRequested { get; private set; }

    public void Quit() => quitRequested = true;

    /// <summary>Headless helpers throw when a behaviour or routine fails, so tests fail loudly.</summary>
    public bool failOnError = true;

    public static GameLoop Current =>
        current ?? throw new InvalidOperationException("No game loop is running: create one with new GameLoop(seed).");

    public static bool HasCurrent => current != null;

    public IReadOnlyList<GameObject> Roots => roots;

    public GameLoop(int seed = 0)
    {
        if (current != null && !current.disposed)
            throw new InvalidOperationException("A game loop is already running; dispose it first.");
        random = new GameRandom(seed);
        startOne = b => b.RunStart();
        updateOne = UpdateOne;
        current = this;
    }

    internal void AddRoot(GameObject o)
    {
        if (!o.destroyed) roots.Add(o);
    }

    // Listed once at most; an object made under a parent was added a moment ago, so the search starts at the end.
    internal void RemoveRoot(GameObject o)
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(roots[i], o))
            {
                roots.RemoveAt(i);
                return;
            }
        }
    }

    internal void Register(Behaviour b)
    {
        behaviours.Add(b);
        b.sequence = nextSequence++;
        b.hasUpdate = HasUpdate(b.GetType());
    }

    /// <summary>Whether a kind of behaviour has an Update of its own; the base one does nothing, so the frame skips it.</summary>
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game library is a trimmer root of the published game.")]
    bool HasUpdate(Type type)
    {
        if (updateOverrides.TryGetValue(type, out bool has)) return has;
        var update = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        has = update != null && update.GetBaseDefinition().DeclaringType == typeof(Behaviour) && update.DeclaringType != typeof(Behaviour);
        updateOverrides[type] = has;
        return has;
    }

    internal void ReportError(string where, Exception e)
    {
        string message = $"{where}: {e.GetType().Name}: {e.Message}";
        errors.Add(message + Environment.NewLine + e.StackTrace);
        Log.Error(message);
    }

    internal Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy || owner.destroyed)
        {
            // Inactive objects cannot run routines; the request is quietly dropped.
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        owner.listedRoutines++;
        routine.Advance(this);
        return routine;
    }

    internal void StopRoutines(Behaviour owner)
    {
        // Most behaviours destroyed or switched off never started a routine: nothing to look for.
        if (owner.listedRoutines == 0) return;
        foreach (var r in routines)
            if (r.owner == owner) r.Stop();
    }

    internal void QueueEndOfFrame(Routine r)
    {
        if (r.endOfFrameQueued) return;
        r.endOfFrameQueued = true;
        endOfFrame.Add(r);
    }

    internal void RequestDestroy(object target) => destroyQueue.Add(target);

    /// <summary>Runs one frame; see the class summary for the order.</summary>
    public void Step(float deltaTime)
    {
        if (disposed) throw new ObjectDisposedException(nameof(GameLoop));
        float scale = time.timeScale;
        int steps = scale > 1 ? (int)MathF.Ceiling(scale - Routine.TimeTolerance) : 1;
        // A scale changed by a step ends the fast frame; the next frame runs at the new one.
        for (int i = 0; i < steps && (i == 0 || time.timeScale == scale); i++) RunStep(deltaTime, steps);
    }

    void RunStep(float deltaTime, int steps)
    {
        beforeStep?.Invoke();
        inStep = true;
        try
        {
            RunStepInside(deltaTime, steps);
        }
        finally
        {
            inStep = false;
        }
    }

    void RunStepInside(float deltaTime, int steps)
    {
        frameIndex++;
        input.Snapshot();
        if (input.pointerPressed) input.pointerOnInterface = InterfaceAt(input.pointerPosition);
        time.Advance(deltaTime, steps);

        // Update phase, over the behaviours that existed when the frame began; only those active
        // and not started can start, and only those active with an Update of their own have one to run.
        long limit = nextSequence;
        if (starting.Count > 0) starting.Visit(limit, startOne);
        updating.Visit(limit, updateOne);

        // Routine phase, in start order; routines started now already ran their first step.
        int routineCount = routines.Count;
        for (int i = 0; i < routineCount; i++)
        {
            var r = routines[i];
            if (!r.asleep && r.IsRunning && r.Ready(this)) r.Advance(this);
        }

        // End-of-frame phase; what yields end-of-frame here waits for the next frame's.
        (endOfFrame, endOfFrameDue) = (endOfFrameDue, endOfFrame);
        endOfFrame.Clear();
        foreach (var r in endOfFrameDue)
        {
            r.endOfFrameQueued = false;
            if (r.IsRunning && r.wait is WaitForEndOfFrame) r.Advance(this);
        }

        // Behaviours are marked destroyed only while the queue is processed; an empty queue leaves nothing to sweep.
        bool anyDestroys = destroyQueue.Count > 0;
        ProcessDestroys();
        if (routinesEnded)
        {
            routinesEnded = false;
            routines.RemoveAll(sweepEnded);
        }
        if (anyDestroys) behaviours.RemoveAll(b => b.destroyed);
    }

    void UpdateOne(Behaviour b)
    {
        try
        {
            b.Update();
        }
        catch (Exception e)
        {
            ReportError($"Update of '{b.gameObject.name}' ({b.GetType().Name})", e);
        }
    }

    /// <summary>Whether an active rectangle that takes presses holds the screen point; asked only when a press begins.</summary>
    bool InterfaceAt(System.Numerics.Vector2 point)
    {
        foreach (var root in roots)
            if (InterfaceAt(root, point)) return true;
        return false;
    }

    bool InterfaceAt(GameObject o, System.Numerics.Vector2 point)
    {
        if (!o.activeInHierarchy || o.destroyed) return false;
        if (o.GetComponent<UiRect>() is { enabled: true } rect && rect.TakesPointer
            && rect.Contains(point, input.screenWidth, input.screenHeight)) return true;
        foreach (var child in o.transform.Children)
            if (InterfaceAt(child.gameObject, point)) return true;
        return false;
    }

    void ProcessDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject o:
                    DestroyNow(o);
                    break;
                case Behaviour b when !b.destroyed:
                    b.RunDestroy();
                    b.gameObject.RemoveComponent(b);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    void DestroyNow(GameObject o)
    {
        if (o.destroyed) return;
        // Only an object without a parent is among the roots (a destroyed one never joins them).
        bool root = o.transform.parent == null;
        // Children go first, so a parent's OnDestroy sees its children already gone.
        foreach (var child in o.transform.Children.ToArray()) DestroyNow(child.gameObject);
        foreach (var c in o.Components.ToArray()) c.RunDestroy();
        o.destroyed = true;
        o.destroyRequested = true;
        o.transform.SetParent(null, true);
        if (root) roots.Remove(o);
    }

    /// <summary>Finds the first active object of this name, depth-first from the roots.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = Find(root, name);
            if (found != null) return found;
        }
        return null;

        static GameObject? Find(GameObject o, string n)
        {
            if (!o.activeInHierarchy || o.destroyed) return null;
            if (o.name == n) return o;
            foreach (var c in o.transform.Children)
            {
                var f = Find(c.gameObject, n);
                if (f != null) return f;
            }
            return null;
        }
    }

    /// <summary>Every live behaviour of a type, in creation order.</summary>
    public IEnumerable<T> FindAll<T>() where T : Behaviour
    {
        foreach (var b in behaviours)
            if (b is T t && !b.destroyed && b.gameObject.activeInHierarchy) yield return t;
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(fixedDeltaTime);
            ThrowOnErrors();
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)Math.Ceiling(seconds / fixedDeltaTime - Routine.TimeTolerance));

    /// <summary>Steps until the condition holds; throws when the timeout (in game seconds) passes first.</summary>
    public int RunUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        int limit = (int)Math.Ceiling(timeoutSeconds / fixedDeltaTime);
        for (int i = 0; i <= limit; i++)
        {
            if (condition()) return i;
            Step(fixedDeltaTime);
            ThrowOnErrors();
        }
        if (condition()) return limit + 1;
        throw new TimeoutException($"{what ?? "condition"} did not hold within {timeoutSeconds} s ({limit} frames).");
    }

    int errorsSeen;

    void ThrowOnErrors()
    {
        if (!failOnError || errors.Count == errorsSeen) return;
        string first = errors[errorsSeen];
        errorsSeen = errors.Count;
        throw new InvalidOperationException("A behaviour or routine failed: " + first);
    }

    /// <summary>Destroys the whole scene at once and releases the current-loop slot.</summary>
    public void Dispose()
    {
        if (disposed) return;
        foreach (var r in routines) r.Stop();
        foreach (var root in roots.ToArray()) DestroyNow(root);
        roots.Clear();
        behaviours.Clear();
        starting.Clear();
        updating.Clear();
        routines.Clear();
        destroyQueue.Clear();
        disposed = true;
        if (current == this) current = null;
    }
}

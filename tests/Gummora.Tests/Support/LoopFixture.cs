using Gummora.Engine;

namespace Gummora.Tests.Support;

/// <summary>A bare engine loop for a test: seeded, stepped at 1/60 s, disposed at the end.</summary>
public abstract class LoopFixture : IDisposable
{
    protected readonly GameLoop loop = new(seed: 1234);

    /// <summary>A behaviour on a fresh object, ready to own routines.</summary>
    protected Probe NewProbe(string name = "probe") => new GameObject(name).AddComponent<Probe>();

    public virtual void Dispose() => loop.Dispose();
}

/// <summary>A behaviour that records its lifecycle calls in order.</summary>
public sealed class Probe : Behaviour
{
    public readonly List<string> calls = new();
    public int updates;

    protected override void Awake() => calls.Add("Awake");
    protected override void OnEnable() => calls.Add("OnEnable");
    protected override void Start() => calls.Add("Start");
    protected internal override void Update()
    {
        if (updates++ == 0) calls.Add("Update");
    }
    protected override void OnDisable() => calls.Add("OnDisable");
    protected override void OnDestroy() => calls.Add("OnDestroy");
}

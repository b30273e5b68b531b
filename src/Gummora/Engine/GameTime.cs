namespace Gummora.Engine;

/// <summary>
/// The frame clock. Time is advanced once per frame by the loop and frozen for the rest of the
/// frame; nothing in the rules reads the wall clock. Scaled time stops at time scale 0, real
/// (unscaled) time does not.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest scaled frame the rules ever see, so a hitch does not tunnel chips.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float smoothDeltaTime { get; private set; }
    public double time { get; private set; }
    public double unscaledTime { get; private set; }
    public long frameCount { get; private set; }

    float scale = 1f;

    /// <summary>How many frames back <see cref="SmoothDeltaTimeOf"/> remembers.</summary>
    public const int historyLength = 4096;

    readonly float[] smoothHistory = new float[historyLength];

    /// <summary>
    /// Multiplies scaled time; 0 pauses the game but not real-time waits. Above 1 the loop runs
    /// each frame as several steps rather than longer ones, so the rules play out as at normal speed.
    /// </summary>
    public float timeScale
    {
        get => scale;
        set => scale = Math.Max(0f, value);
    }

    /// <summary>The frame rate the desktop paces its window at.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>The current loop's clock.</summary>
    public static GameTime Shared => GameLoop.Current.time;

    /// <summary>One step of a frame that runs as <paramref name="steps"/> steps (above 1 only when the time scale is).</summary>
    internal void Advance(float realDelta, int steps = 1)
    {
        realDelta = Math.Max(0f, realDelta);
        unscaledDeltaTime = realDelta / steps;
        // scale / steps is exactly 1 for a whole time scale, so each step is exactly a normal-speed one.
        deltaTime = Math.Min(realDelta, maximumDeltaTime) * (scale / steps);
        // Smoothed scaled time, so what moves by it stops while the game is paused.
        smoothDeltaTime = frameCount == 0 ? deltaTime : smoothDeltaTime + (deltaTime - smoothDeltaTime) * 0.2f;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
        smoothHistory[frameCount % historyLength] = smoothDeltaTime;
    }

    /// <summary>What the rules read of the clock between frames; set back to it, the same frames follow.</summary>
    public ClockState Capture() => new(time, unscaledTime, smoothDeltaTime, scale);

    public void Restore(ClockState state)
    {
        time = state.time;
        unscaledTime = state.unscaledTime;
        smoothDeltaTime = state.smoothDeltaTime;
        timeScale = state.timeScale;
        // The first frame of a clock starts its smoothing afresh; a restored one goes on from the state.
        if (frameCount == 0) frameCount = 1;
    }

    /// <summary>
    /// The smoothed frame time of an earlier frame (by its <see cref="frameCount"/>), so what sleeps
    /// through frames can catch up on them exactly; only the last <see cref="historyLength"/> frames are kept.
    /// </summary>
    public float SmoothDeltaTimeOf(long frame) => smoothHistory[(int)(frame % historyLength)];
}

namespace Gummora.Engine;

/// <summary>The clock's readings between two frames (see <see cref="GameTime.Capture"/>).</summary>
public readonly record struct ClockState(double time, double unscaledTime, float smoothDeltaTime, float timeScale);

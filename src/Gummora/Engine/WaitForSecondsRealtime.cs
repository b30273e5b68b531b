namespace Gummora.Engine;

/// <summary>Waits for real (unscaled) time; runs on while the game is paused.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    internal override void Begin(Routine routine) => routine.waitRemaining = seconds;

    internal override bool IsDone(Routine routine, GameTime time)
    {
        routine.waitRemaining -= time.unscaledDeltaTime;
        return routine.waitRemaining <= Routine.TimeTolerance;
    }
}

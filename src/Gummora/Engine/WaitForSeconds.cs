namespace Gummora.Engine;

/// <summary>Waits for scaled game time; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin(Routine routine) => routine.waitRemaining = seconds;

    internal override bool IsDone(Routine routine, GameTime time)
    {
        routine.waitRemaining -= time.deltaTime;
        return routine.waitRemaining <= Routine.TimeTolerance;
    }
}

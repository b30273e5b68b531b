namespace Gummora.Engine;

/// <summary>
/// Sleeps until something calls <see cref="Routine.Wake"/>: the frame passes a sleeping routine by
/// without asking it anything, so a routine with nothing to do costs nothing. A routine woken
/// before its turn in a frame's routine phase runs in that frame, otherwise in the next, exactly
/// as a routine that polled every frame would first see the change. One instance serves every routine.
/// </summary>
public sealed class WaitForWake : YieldInstruction
{
    public static readonly WaitForWake instance = new();

    WaitForWake() { }

    internal override void Begin(Routine routine) => routine.asleep = true;

    internal override bool IsDone(Routine routine, GameTime time) => true;
}

namespace Gummora.Engine;

/// <summary>
/// Something a routine can wait on. <see cref="Begin"/> runs when the routine yields it;
/// <see cref="IsDone"/> is asked once in each later frame's routine phase until it says true.
/// Per-wait state lives in the routine, so one instance may be yielded by many routines.
/// </summary>
public abstract class YieldInstruction
{
    internal virtual void Begin(Routine routine) { }
    internal abstract bool IsDone(Routine routine, GameTime time);
}

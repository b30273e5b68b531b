using System.Collections;

namespace Gummora.Engine;

/// <summary>
/// A resumable routine: a C# iterator owned by a behaviour and stepped by the loop.
///
/// The contract:
/// <list type="bullet">
/// <item>Starting a routine runs its body at once, up to its first yield, inside the caller's frame.</item>
/// <item><c>yield return null</c> resumes it in the routine phase of the next frame.</item>
/// <item><see cref="WaitForSeconds"/> sums scaled frame time from the next frame on and resumes in
/// the first frame where the sum reaches the wait; at 1/60 s frames a 0.5 s wait started in frame F
/// resumes in frame F + 30. <see cref="WaitForSecondsRealtime"/> does the same with unscaled time.</item>
/// <item><see cref="WaitForEndOfFrame"/> resumes in the end-of-frame phase of the frame it was
/// yielded in (of the next frame, when yielded from the end-of-frame phase itself).</item>
/// <item>Yielding another iterator runs it inline as a nested routine: its first step happens at
/// once, and the frame it finishes in, the parent goes on from its yield in the same step, exactly
/// as if the child's body were written in the parent.</item>
/// <item>Yielding a <see cref="Routine"/> waits until that routine has ended, asked from the next frame on.</item>
/// <item><see cref="WaitUntil"/> and <see cref="WaitWhile"/> ask their condition from the next frame on.</item>
/// <item>A routine ends when its body ends, when <see cref="Stop"/> is called, when its owner's
/// routines are stopped, when its owner's object becomes inactive, or when the owner is destroyed.
/// A stopped routine never runs again, not even for the rest of the current frame.</item>
/// <item>Within a frame, routines step in the order they were started. A routine started during the
/// routine phase has already run its first step and waits for the next frame.</item>
/// <item>An exception stops that routine only; it is logged and recorded on the loop.</item>
/// </list>
/// </summary>
public sealed class Routine
{
    /// <summary>Float sums of frame times miss exact totals by a hair; waits forgive that much.</summary>
    internal const float TimeTolerance = 1e-5f;

    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal long yieldFrame;
    internal float waitRemaining;
    internal bool endOfFrameQueued;
    // Set by WaitForWake; the routine phase skips the routine until Wake clears it.
    internal bool asleep;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether the routine waits on <see cref="WaitForWake"/> and has not been woken.</summary>
    public bool IsAsleep => asleep;

    /// <summary>Ends a <see cref="WaitForWake"/>; waking a routine that is not asleep does nothing.</summary>
    public void Wake() => asleep = false;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        wait = null;
        asleep = false;
        owner.gameObject.loop.routinesEnded = true;
    }

    /// <summary>Advances the body until its next yield; false when the routine has ended.</summary>
    internal void Advance(GameLoop loop)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                loop.ReportError($"routine of '{owner.gameObject.name}' ({owner.GetType().Name})", e);
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }

            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            wait = yielded;
            yieldFrame = loop.frameIndex;
            switch (yielded)
            {
                case null:
                    break;
                case YieldInstruction instruction:
                    instruction.Begin(this);
                    if (instruction is WaitForEndOfFrame) loop.QueueEndOfFrame(this);
                    break;
                case Routine:
                    break;
                default:
                    loop.ReportError($"routine of '{owner.gameObject.name}'",
                        new InvalidOperationException($"cannot wait on a {yielded.GetType().Name}; yield null, a wait, an iterator or a routine"));
                    Stop();
                    return;
            }
            return;
        }
        if (stack.Count == 0) Stop();
    }

    /// <summary>Whether the current wait is over, asked in the routine phase of a later frame.</summary>
    internal bool Ready(GameLoop loop)
    {
        if (yieldFrame >= loop.frameIndex) return false;
        return wait switch
        {
            null => true,
            WaitForEndOfFrame => false,
            YieldInstruction instruction => instruction.IsDone(this, loop.time),
            Routine other => !other.IsRunning,
            _ => true,
        };
    }
}

using System.Collections;
using Gummora.Engine;

namespace Quorvel.Utils;

/// <summary>
/// <see cref="Utils.WaitFor"/> as one object a routine keeps and starts again each time it waits,
/// so a routine that waits for the same thing over and over allocates nothing. It steps exactly as
/// the iterator does: it ends once the condition has held for longer than the delay without a break.
/// </summary>
public sealed class RepeatableWait : IEnumerator
{
    readonly Func<bool> condition;
    float delay;
    float time;
    bool begun;

    public RepeatableWait(Func<bool> condition) => this.condition = condition;

    /// <summary>Starts the wait again with this delay; yield what it returns.</summary>
    public RepeatableWait Restart(float seconds)
    {
        delay = seconds;
        begun = false;
        return this;
    }

    public object? Current => null;

    public bool MoveNext()
    {
        if (!begun)
        {
            begun = true;
            time = 0;
        }
        if (!(time <= delay)) return false;
        if (condition()) time += GameTime.Shared.deltaTime;
        else time = 0;
        return true;
    }

    public void Reset() => begun = false;
}

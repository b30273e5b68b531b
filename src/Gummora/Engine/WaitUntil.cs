namespace Gummora.Engine;

/// <summary>Waits until the condition is true; asked from the next frame on.</summary>
public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    internal override bool IsDone(Routine routine, GameTime time) => condition();
}

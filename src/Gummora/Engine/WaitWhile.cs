namespace Gummora.Engine;

/// <summary>Waits while the condition is true; asked from the next frame on.</summary>
public sealed class WaitWhile : YieldInstruction
{
    readonly Func<bool> condition;

    public WaitWhile(Func<bool> condition) => this.condition = condition;

    internal override bool IsDone(Routine routine, GameTime time) => !condition();
}

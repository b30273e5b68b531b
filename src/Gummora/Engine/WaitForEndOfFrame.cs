namespace Gummora.Engine;

/// <summary>Resumes in the end-of-frame phase of the same frame, after every routine has stepped.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();

    internal override bool IsDone(Routine routine, GameTime time) => false;
}

namespace Gummora.Board;

/// <summary>A sound to play once a count is reached.</summary>
public sealed class Feedback
{
    public int count;
    public string sound = "";
}

using Gummora.Board;
using Gummora.Engine;

namespace Gummora.Session;

/// <summary>The session of the level being played: its counters, score and flags.</summary>
public partial class SessionAssistant : Behaviour
{
    public static SessionAssistant? main;

    /// <summary>Points per score unit.</summary>
    public const int scoreC = BoardScore.scoreC;

    /// <summary>Clears the selection cursor of the board's input.</summary>
    partial void ClearCursor();

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }
}

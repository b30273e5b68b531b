namespace Gummora.Platform;

/// <summary>Why the player's data cannot be written, in the few ways a player can fix.</summary>
public enum SaveProblemKind
{
    /// <summary>The data directory is a file.</summary>
    IsFile,

    /// <summary>A folder on the way to the data directory is a file (<see cref="SaveProblem.detail"/> names it).</summary>
    UnderFile,

    /// <summary>The system does not let the game create or write there.</summary>
    NotAllowed,

    /// <summary>Anything else (a read-only disk, a full disk); <see cref="SaveProblem.detail"/> holds the system's words.</summary>
    Other,
}

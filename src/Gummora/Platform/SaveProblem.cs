namespace Gummora.Platform;

/// <summary>Why a save did not reach the disk: the data directory, the kind of fault and its detail.</summary>
public sealed record SaveProblem(string directory, SaveProblemKind kind, string detail = "")
{
    /// <summary>The reason in plain words.</summary>
    public string reason => kind switch
    {
        SaveProblemKind.IsFile => "it is a file, not a folder",
        SaveProblemKind.UnderFile => $"'{detail}' is a file, not a folder",
        SaveProblemKind.NotAllowed => "the game is not allowed to write there",
        _ => detail,
    };

    /// <summary>One line for the developer: the directory and the reason.</summary>
    public string message => $"cannot use the data directory '{directory}': {reason}";
}

namespace Gummora.Engine;

/// <summary>
/// Names looked up in one file that matched nothing. The game carries on without them, as a name
/// that matches nothing does nothing, but the developer hears of each such name once a run, so a
/// typo does not hide behind silence and a name looked up every frame does not flood the log.
/// </summary>
public sealed class UnknownNames
{
    readonly string kind;
    readonly string file;
    readonly HashSet<string> reported = new();

    /// <param name="kind">What a name stands for ("sound", "page" …).</param>
    /// <param name="file">Where the names are declared.</param>
    public UnknownNames(string kind, string file)
    {
        this.kind = kind;
        this.file = file;
    }

    public void Report(string name)
    {
        if (reported.Add(name)) Log.Warn($"{kind} \"{name}\" is not in {file}");
    }
}

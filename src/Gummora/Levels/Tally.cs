namespace Gummora.Levels;

/// <summary>
/// What one message is about: how many, and the first few by name. A damaged file with a million
/// bad entries then makes one line in the log, not a million.
/// </summary>
sealed class Tally
{
    const int shown = 5;
    readonly List<string> first = new();

    public int count { get; private set; }

    public void Add(string what)
    {
        if (count++ < shown) first.Add(what);
    }

    public override string ToString() =>
        string.Join(", ", first) + (count > first.Count ? $" and {count - first.Count} more" : "");
}

namespace Quorvel.Utils;

/// <summary>An unordered pair of two texts: (p, q) equals (q, p) and hashes alike.</summary>
public sealed class Pair : IEquatable<Pair>
{
    public string a;
    public string b;

    public Pair(string a, string b)
    {
        this.a = a;
        this.b = b;
    }

    public bool Equals(Pair? other) =>
        other is not null && ((a == other.a && b == other.b) || (a == other.b && b == other.a));

    public override bool Equals(object? obj) => obj is Pair other && Equals(other);

    public override int GetHashCode() => unchecked((a?.GetHashCode() ?? 0) + (b?.GetHashCode() ?? 0));

    public override string ToString() => "(" + a + ", " + b + ")";
}

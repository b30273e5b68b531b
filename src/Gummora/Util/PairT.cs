namespace Quorvel.Utils;

/// <summary>An unordered pair of two values of one type: (p, q) equals (q, p) and hashes alike.</summary>
public sealed class Pair<T> : IEquatable<Pair<T>>
{
    public T a;
    public T b;

    public Pair(T a, T b)
    {
        this.a = a;
        this.b = b;
    }

    public bool Equals(Pair<T>? other)
    {
        if (other is null) return false;
        var eq = EqualityComparer<T>.Default;
        return (eq.Equals(a, other.a) && eq.Equals(b, other.b)) || (eq.Equals(a, other.b) && eq.Equals(b, other.a));
    }

    public override bool Equals(object? obj) => obj is Pair<T> other && Equals(other);

    public override int GetHashCode() => unchecked((a?.GetHashCode() ?? 0) + (b?.GetHashCode() ?? 0));

    public override string ToString() => "(" + a + ", " + b + ")";
}

namespace Quorvel.Utils;

/// <summary>Integer cell coordinate: x grows to the right, y grows upward.</summary>
public sealed class int2 : IEquatable<int2>
{
    public int x;
    public int y;

    public int2() { }

    public int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static int2 right => new(1, 0);
    public static int2 up => new(0, 1);
    public static int2 left => new(-1, 0);
    public static int2 down => new(0, -1);

    /// <summary>The no-coordinate value, e.g. a cell entry without a teleport.</summary>
    public static int2 Null => new(int.MinValue, int.MinValue);

    public bool IsItHit(int min_x, int min_y, int max_x, int max_y) =>
        min_x <= x && x <= max_x && min_y <= y && y <= max_y;

    public int2 GetClone() => new(x, y);

    public static int2 operator +(int2 a, int2 b) => new(a.x + b.x, a.y + b.y);
    public static int2 operator -(int2 a, int2 b) => new(a.x - b.x, a.y - b.y);
    public static int2 operator *(int2 a, int k) => new(a.x * k, a.y * k);
    public static int2 operator *(int k, int2 a) => new(a.x * k, a.y * k);
    public static int2 operator +(int2 a, Side side) => a + Utils.SideOffset(side);

    // A missing operand compares too: two missing values are equal, a missing and a present one are not.
    public static bool operator ==(int2? a, int2? b)
    {
        if (a is null) return b is null;
        return a.Equals(b);
    }

    public static bool operator !=(int2? a, int2? b) => !(a == b);

    public bool Equals(int2? other) => other is not null && other.x == x && other.y == y;

    public override bool Equals(object? obj) => obj is int2 other && Equals(other);

    public override int GetHashCode() => unchecked(x + y);

    public override string ToString() => "(" + x + ", " + y + ")";
}

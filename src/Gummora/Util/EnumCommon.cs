namespace Quorvel.Utils;

/// <summary>
/// Quiet enum parsing by member name. Only a member's name counts: a number or a list of names is
/// not a name. Any failure gives the zero member and false.
/// </summary>
public static class EnumCommon
{
    public static bool TryParse<T>(string? value, out T result) where T : struct, Enum =>
        TryParse(value, true, out result);

    public static bool TryParse<T>(string? value, bool ignoreCase, out T result) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (value != null)
            foreach (string name in Enum.GetNames<T>())
                if (string.Equals(name, value, comparison))
                {
                    result = Enum.Parse<T>(name);
                    return true;
                }
        result = default;
        return false;
    }
}

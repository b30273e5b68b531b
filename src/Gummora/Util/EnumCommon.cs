namespace Quorvel.Utils;

/// <summary>
/// Quiet enum parsing: member names in any case, a number as the member's value, and names joined
/// by commas as the OR of their values. Any failure gives the zero member and false.
/// </summary>
public static class EnumCommon
{
    public static bool TryParse<T>(string? value, out T result) where T : struct, Enum =>
        TryParse(value, true, out result);

    public static bool TryParse<T>(string? value, bool ignoreCase, out T result) where T : struct, Enum
    {
        if (!string.IsNullOrWhiteSpace(value) && Enum.TryParse(value, ignoreCase, out result)) return true;
        result = default;
        return false;
    }
}

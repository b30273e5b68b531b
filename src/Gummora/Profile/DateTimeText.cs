using System.Globalization;

namespace Gummora.Profile;

/// <summary>
/// The save's text form of a date-time: the decimal text of the signed 64-bit binary date value.
/// Its low 62 bits hold 100 ns ticks since 0001-01-01 and its top two bits the kind (bit 62 UTC,
/// bit 63 local); a local time keeps the ticks of its UTC equivalent, so it comes back in the
/// device's local zone of the moment it is read. A never-set date is "0".
/// </summary>
public static class DateTimeText
{
    public static string Format(DateTime value) => value.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored date-time; false when the text is not a number or not a valid date value.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary)) return false;
        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}

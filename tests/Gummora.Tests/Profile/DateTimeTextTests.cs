/*
 * Checks the text form of dates, a signed 64-bit number with the ticks in the low 62 bits and the
 * kind in the top two. Local times are converted to UTC for storage and back when read, so those
 * tests set the machine's zone through LocalZone before formatting or parsing.
 */
using Gummora.Profile;
using Gummora.Tests.Support;

namespace Gummora.Tests.Profile;

public class DateTimeTextTests
{
    // Local times keep the ticks of their UTC moment under the top bit, so they read as negative.
    [Theory]
    [InlineData("UTC", "-8584280416854775808")]                 // 09:00 UTC
    [InlineData("Asia/Kolkata", "-8584280614854775808")]        // 03:30 UTC
    [InlineData("America/New_York", "-8584280272854775808")]    // 13:00 UTC, summer time
    public void Local_times_are_stored_as_their_utc_ticks_with_the_local_kind(string zoneId, string expected)
    {
        using var zone = new LocalZone(zoneId);
        var local = new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Local);

        string text = DateTimeText.Format(local);

        Assert.Equal(expected, text);
        Assert.True(DateTimeText.TryParse(text, out var back));
        Assert.Equal(DateTimeKind.Local, back.Kind);
        // Compared by ticks, since the round trip within one zone must give the same clock time.
        Assert.Equal(local.Ticks, back.Ticks);
    }

    [Fact]
    public void A_local_time_read_in_another_zone_is_the_same_moment_in_that_zone()
    {
        string text;
        // The first zone ends with this statement, before the second one is set.
        using (new LocalZone("Asia/Kolkata")) text = DateTimeText.Format(new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Local));

        using var zone = new LocalZone("America/New_York");
        Assert.True(DateTimeText.TryParse(text, out var back));
        // 09:00 in Kolkata is 03:30 UTC, which is 23:30 the day before in New York at UTC-4.
        // DateTime equality ignores the kind, so that is checked separately.
        Assert.Equal(new DateTime(2026, 3, 14, 23, 30, 0), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    [Fact]
    public void A_local_time_whose_utc_moment_is_before_year_one_wraps_and_comes_back()
    {
        using var zone = new LocalZone("Etc/GMT-5"); // a fixed UTC+5
        var early = new DateTime(1, 1, 1, 2, 0, 0, DateTimeKind.Local);

        string text = DateTimeText.Format(early);

        // -3 h of ticks, plus 2^62, under the local bit.
        Assert.Equal("-4611686126427387904", text);
        Assert.True(DateTimeText.TryParse(text, out var back));
        Assert.Equal(early.Ticks, back.Ticks);
    }

    [Fact]
    public void Utc_and_never_set_dates_keep_their_kind()
    {
        var utc = new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Utc);
        // This is 2^62, the mark for UTC, plus 639091620000000000 ticks.
        Assert.Equal("5250777638427387904", DateTimeText.Format(utc));
        Assert.True(DateTimeText.TryParse("5250777638427387904", out var back));
        Assert.Equal(utc, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);

        // A default date has no ticks and no kind bits, so it is stored as plain zero.
        Assert.Equal("0", DateTimeText.Format(default));
        Assert.True(DateTimeText.TryParse("0", out var never));
        Assert.Equal(0, never.Ticks);
        Assert.Equal(DateTimeKind.Unspecified, never.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1.5")]
    [InlineData(" 12")]
    [InlineData("99999999999999999999")]   // beyond 64 bits
    [InlineData("4611686018427387903")]    // ticks past the last representable date
    public void Texts_that_are_not_date_values_do_not_parse(string? text)
    {
        // Leading spaces and fractions are refused too, and a failed parse leaves the default date
        // in the out value.
        Assert.False(DateTimeText.TryParse(text, out var value));
        Assert.Equal(default, value);
    }
}

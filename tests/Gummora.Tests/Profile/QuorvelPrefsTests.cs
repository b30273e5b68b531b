/*
 * Checks the typed reads and writes that `QuorvelPrefs` lays over a store of plain texts. Its
 * methods are static and take the store from the current platform services, so the constructor
 * installs a fresh in-memory store and `Dispose` clears it again.
 */
using Gummora.Platform;
using Gummora.Profile;

namespace Gummora.Tests.Profile;

public class QuorvelPrefsTests : IDisposable
{
    readonly MemorySettingsStore store = new();

    public QuorvelPrefsTests() => PlatformServices.Current = PlatformServices.Headless() with { settings = store };

    public void Dispose() => PlatformServices.Clear();

    [Theory]
    [InlineData(null, 5, 5)]
    [InlineData("12", 5, 12)]
    [InlineData("-3", 5, -3)]
    [InlineData("twelve", 5, 0)]
    [InlineData("99999999999", 5, 0)]
    public void Integers_read_their_text_or_zero_when_it_does_not_parse(string? stored, int fallback, int expected)
    {
        // Only a null row leaves the key missing, and only then does the fallback count.
        // `99999999999` is past the largest int, 2147483647, so it gives 0 and not 5.
        if (stored != null) store.SetString("k", stored);
        Assert.Equal(expected, QuorvelPrefs.GetInt("k", fallback));
    }

    /// <summary>
    /// In the last row `yes` gives false although the fallback is true, because the key exists.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("True", false, true)]
    [InlineData("false", true, false)]
    [InlineData("TRUE", false, true)]
    [InlineData("yes", true, false)]
    public void Booleans_read_case_insensitively_and_false_when_they_do_not_parse(string? stored, bool fallback, bool expected)
    {
        if (stored != null) store.SetString("k", stored);
        Assert.Equal(expected, QuorvelPrefs.GetBool("k", fallback));
    }

    [Fact]
    public void Values_are_written_as_text()
    {
        QuorvelPrefs.SetBool("b", true);
        QuorvelPrefs.SetInt("i", -42);
        // Null still creates the key, so `GetFloat` below gives 0 and not its fallback of 1.
        QuorvelPrefs.SetString("s", null);
        Assert.Equal("True", store.GetString("b"));
        Assert.Equal("-42", store.GetString("i"));
        Assert.Equal("", store.GetString("s"));
        Assert.Equal(0f, QuorvelPrefs.GetFloat("s", 1f));
        Assert.Equal(1.5f, QuorvelPrefs.GetFloat("missing", 1.5f));
        QuorvelPrefs.Save();
        Assert.Equal(1, store.saveCount);
        QuorvelPrefs.DeleteAll();
        Assert.False(QuorvelPrefs.HasKey("b"));
    }
}

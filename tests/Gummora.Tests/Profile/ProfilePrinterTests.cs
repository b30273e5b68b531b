/*
 * Checks the JSON that describes a save without a game running: `profile` holds the values as the
 * game would read them, `stored` the raw texts behind them. The local `Print` clears the services
 * the fixture installed, prints from the in-memory store and parses the result. The later tests go
 * through `PrintDataDirectory`, which opens a folder by path, returns an exit code and writes
 * failures to a second writer.
 */
using System.Text.Json;
using Gummora.Platform;
using Gummora.Profile;
using Gummora.Tests.Support;

namespace Gummora.Tests.Profile;

public class ProfilePrinterTests : ProfileFixture
{
    /// <summary>
    /// The second check shows that printing leaves no services behind. The parsed document stays
    /// undisposed because the returned element reads from it.
    /// </summary>
    JsonElement Print()
    {
        PlatformServices.Clear(); // the desktop prints without a running game
        var output = new StringWriter();
        ProfilePrinter.Print(store, output, clock);
        Assert.False(PlatformServices.HasCurrent);
        return JsonDocument.Parse(output.ToString()).RootElement;
    }

    [Fact]
    public void Prints_the_profile_as_read_and_the_stored_texts_of_its_keys()
    {
        var p = new UserProfile { current_level = 12, daily_raward = new DateTime(2026, 3, 15, 9, 0, 0, DateTimeKind.Local) };
        p["coins"] = 90;
        p.score[12] = 4000;
        p.got_rewards["daily"] = new List<int> { 1, 3 };
        Write(p);
        store.SetString("FirstPass", "1");
        store.SetString("set_Music", "False");
        // Taken before printing and compared at the end, to show that printing neither saves nor
        // adds keys. `ToList` copies the keys, so the comparison is not between the store and
        // itself.
        int saves = store.saveCount;
        var keys = store.Keys.ToList();

        var root = Print();

        var profile = root.GetProperty("profile");
        // Level 12 has a score of 4000, so reading moves on to 13, while the raw text under
        // `stored` stays 12.
        Assert.Equal(13, profile.GetProperty("current_level").GetInt32()); // read as the game reads it
        Assert.Equal("2026-03-15T09:00:00+00:00", profile.GetProperty("daily_raward").GetString());
        // This date was never set, and an unset date prints as null instead of as year 1.
        Assert.Equal(JsonValueKind.Null, profile.GetProperty("hourly_reward").ValueKind);
        Assert.Equal(90, profile.GetProperty("inventory").GetProperty("coins").GetInt32());
        Assert.Equal(4000, profile.GetProperty("score").GetProperty("12").GetInt32());
        // Raw text keeps the printer's line breaks and indentation, so both are stripped before
        // comparing.
        Assert.Equal("[1,3]", profile.GetProperty("got_rewards").GetProperty("daily").GetRawText().Replace(" ", "").Replace("\n", ""));

        var stored = root.GetProperty("stored");
        Assert.Equal("12", stored.GetProperty("pf_current_level").GetString());
        Assert.Equal("1", stored.GetProperty("FirstPass").GetString());
        // `stored` covers `FirstPass` and the `pf_` keys seen here, but not a setting such as
        // `set_Music`.
        Assert.False(stored.TryGetProperty("set_Music", out _));

        Assert.Equal(saves, store.saveCount);
        Assert.Equal(keys, store.Keys);
    }

    [Fact]
    public void An_empty_store_prints_a_new_player()
    {
        var root = Print();

        Assert.Equal(1, root.GetProperty("profile").GetProperty("current_level").GetInt32());
        // With nothing stored the install date comes from the clock passed in: 14 March 2026 gives
        // `260314`.
        Assert.Equal("260314", root.GetProperty("profile").GetProperty("install_date").GetString());
        Assert.Empty(root.GetProperty("stored").EnumerateObject());
    }

    [Theory]
    [InlineData("blocked", "it is a file, not a folder")]
    [InlineData("blocked/sub", "'{root}/blocked' is a file, not a folder")]
    public void A_data_directory_the_game_cannot_use_gets_one_line_and_exit_code_1(string data, string reason)
    {
        // `blocked` is a file, so the first row fails on the path itself and the second on its
        // parent. The folder's path is known only at run time, so the rows write `{root}` and the
        // check below fills it in.
        using var dir = new TempDirectory();
        dir.Write("blocked", "a file where a folder should be");
        PlatformServices.Clear();
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = ProfilePrinter.PrintDataDirectory(dir.File(data), PrefsConfig.Load(ContentPaths.DefaultRoot), output, errors);

        Assert.Equal(1, code);
        // Line endings are made equal first, so that the check also holds where a new line is
        // written as two characters.
        Assert.Equal($"Gummora: cannot use the data directory '{dir.File(data)}': {reason.Replace("{root}", dir.path)}\n", errors.ToString().ReplaceLineEndings("\n"));
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void A_usable_data_directory_prints_its_save()
    {
        using var dir = new TempDirectory();
        var prefs = PrefsConfig.Load(ContentPaths.DefaultRoot);
        var saved = FileSettingsStore.Open(dir.path, prefs);
        // No score is stored for level 4, so it reads back as 4 and not 5. The printer opens the
        // folder by path, so the value has to be saved there first.
        saved.SetString("pf_current_level", "4");
        saved.Save();
        PlatformServices.Clear();
        var output = new StringWriter();

        Assert.Equal(0, ProfilePrinter.PrintDataDirectory(dir.path, prefs, output, TextWriter.Null));
        Assert.Equal(4, JsonDocument.Parse(output.ToString()).RootElement.GetProperty("profile").GetProperty("current_level").GetInt32());
    }
}

/*
 * Checks that FileSettingsStore keeps its values through restarts, failed saves and damaged files.
 * A test writes through one store, saves, harms the file or the save, then opens a second store on
 * the same path and reads what survived. A save goes through a temporary file and keeps the
 * previous good state as a backup, so two saves are needed before there is an older value to fall
 * back to.
 */
using Gummora.Engine;
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Platform;

public class FileSettingsStoreTests : IDisposable
{
    const string Seed = "test-seed";
    readonly TempDirectory dir = new();
    /// <summary>
    /// Captures from before the first store is opened, so messages logged while loading are seen
    /// too.
    /// </summary>
    readonly LogCapture log = new();

    string StorePath => dir.File("prefs.dat");

    /// <summary>
    /// Builds a new store that loads from disk, which stands for a restart; values set but not
    /// saved in an earlier store are not visible to it.
    /// </summary>
    FileSettingsStore Open() => new(StorePath, Seed);

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart_and_are_not_plain_text_at_rest()
    {
        var store = Open();
        store.SetString("set_Music", "False");
        store.SetString("pf_inventory", "{\"coins\":250}");
        store.SetString("empty", "");
        store.Save();

        string raw = File.ReadAllText(StorePath);
        Assert.DoesNotContain("False", raw);
        Assert.DoesNotContain("coins", raw);

        var again = Open();
        Assert.Equal("False", again.GetString("set_Music"));
        Assert.Equal("{\"coins\":250}", again.GetString("pf_inventory"));
        // An empty value is kept as such and differs from a missing key, which gives null.
        Assert.Equal("", again.GetString("empty"));
        Assert.Null(again.GetString("missing"));
        // A first start without a file and a clean reload both log nothing.
        Assert.Empty(log.lines);
    }

    [Fact]
    public void A_failed_rename_leaves_the_previous_values_and_no_temporary_file()
    {
        var store = Open();
        store.SetString("pf_current_level", "7");
        store.Save();

        var failures = new List<SaveProblem>();
        store.onSaveFailed += failures.Add;
        store.SetString("pf_current_level", "8");
        // Throws at the last step before the new file takes the place of the old one, so the store
        // file still holds 7 while the memory holds 8.
        store.beforeCommit = _ => throw new IOException("power cut");
        store.Save(); // the failure is logged and reported, not thrown
        Assert.True(log.Has(LogLevel.Error, "power cut"));
        Assert.Equal(new SaveProblem(dir.path, SaveProblemKind.Other, "power cut"), Assert.Single(failures));
        Assert.False(File.Exists(StorePath + ".tmp"));

        Assert.Equal("7", Open().GetString("pf_current_level"));
    }

    [Fact]
    public void Temporary_files_a_crash_left_behind_are_removed_at_start_up()
    {
        var store = Open();
        store.SetString("k", "kept");
        store.Save();
        // A kill between writing and renaming leaves the new file beside the store, maybe half written.
        File.WriteAllText(StorePath + ".tmp", "GUMMORA-PREFS 1\nhalf");
        // The backup has a temporary file of its own, which must be removed as well, even when
        // empty.
        File.WriteAllText(StorePath + ".bak.tmp", "");

        Assert.Equal("kept", Open().GetString("k"));
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.False(File.Exists(StorePath + ".bak.tmp"));
    }

    [Theory]
    [InlineData("blocked", SaveProblemKind.IsFile)]
    [InlineData("blocked/sub", SaveProblemKind.UnderFile)]
    public void Saves_into_an_unusable_directory_report_why_and_succeed_once_it_is_usable(string data, SaveProblemKind kind)
    {
        string blocked = dir.Write("blocked", "a file where a folder should be");
        var store = new FileSettingsStore(Path.Combine(dir.File(data), "prefs.dat"), Seed);
        var failures = new List<SaveProblem>();
        store.onSaveFailed += failures.Add;
        store.SetString("pf_current_level", "3");

        store.Save();
        store.Save();
        Assert.Equal(2, failures.Count); // every save tries again
        Assert.All(failures, p => Assert.Equal(kind, p.kind));
        Assert.Single(log.lines, l => l.level == LogLevel.Error); // a lasting fault is logged once

        // Removes the obstacle. The same store object must now make the directory and write the
        // value still held in memory, logging an information line about the recovery.
        File.Delete(blocked);
        store.Save();
        Assert.Equal(2, failures.Count);
        Assert.Equal("3", new FileSettingsStore(Path.Combine(dir.File(data), "prefs.dat"), Seed).GetString("pf_current_level"));
        Assert.True(log.Has(LogLevel.Info, "again"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("bit flip")]
    [InlineData("missing")]
    public void A_damaged_store_file_falls_back_to_the_previous_good_copy(string damage)
    {
        var store = Open();
        store.SetString("k", "first");
        store.Save();
        // The second save leaves "second" in the store file and "first" in the backup, the value
        // each kind of damage must lead back to.
        store.SetString("k", "second");
        store.Save();

        byte[] good = File.ReadAllBytes(StorePath);
        switch (damage)
        {
            case "truncated": File.WriteAllBytes(StorePath, good[..(good.Length / 2)]); break;
            case "garbage": File.WriteAllBytes(StorePath, new byte[] { 0xFF, 0x00, 0x13, 0x37 }); break;
            // Changes a single bit in the third byte from the end, leaving the length intact, so
            // only a check of the content can notice it.
            case "bit flip": good[^3] ^= 0x01; File.WriteAllBytes(StorePath, good); break;
            case "missing": File.Delete(StorePath); break;
        }

        var reopened = Open();
        Assert.Equal("first", reopened.GetString("k"));
        if (damage != "missing") Assert.True(log.Has(LogLevel.Error, "damaged"));
    }

    [Fact]
    public void Saving_over_a_damaged_file_keeps_the_only_good_copy()
    {
        var store = Open();
        store.SetString("k", "good");
        store.Save();
        store.SetString("k", "newer");
        store.Save();
        // At this point the backup holds "good" and the store file is worthless. If the next save
        // turned the current file into the backup as usual, the last readable copy would be lost.
        File.WriteAllText(StorePath, "not a store at all");

        var reopened = Open();
        Assert.Equal("good", reopened.GetString("k"));
        reopened.SetString("other", "x");
        reopened.Save();

        Assert.True(File.Exists(StorePath + ".damaged"));
        // With the store file gone, the backup must be read. It has "good" but not "other", so the
        // save over the damaged file left it alone.
        File.Delete(StorePath);
        var fromBackup = Open();
        Assert.Equal("good", fromBackup.GetString("k"));
        Assert.False(fromBackup.HasKey("other"));
    }

    [Fact]
    public void Garbage_without_a_backup_gives_an_empty_store_that_can_save_again()
    {
        // Neither the file nor a backup can be read, so the store starts empty and must still be
        // able to save.
        File.WriteAllText(StorePath, "\u0001\u0002 hello");
        var store = Open();
        Assert.Empty(store.Keys);
        store.SetString("k", "v");
        store.Save();
        Assert.Equal("v", Open().GetString("k"));
    }

    [Fact]
    public void Another_seed_cannot_read_the_file()
    {
        var store = Open();
        store.SetString("k", "v");
        store.Save();
        var other = new FileSettingsStore(StorePath, "another-seed");
        // Only the true value is ruled out; the test does not fix what a reader with the wrong
        // seed gets instead.
        Assert.NotEqual("v", other.GetString("k"));
    }
}

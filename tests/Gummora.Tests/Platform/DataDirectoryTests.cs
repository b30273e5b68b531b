/*
 * Checks that DataDirectory.Prepare returns null for a directory it can use, and otherwise a
 * SaveProblem with the kind, detail and message of the obstacle. Each test case builds its
 * situation on disk in its own temporary directory, which Dispose removes afterwards.
 */
using Gummora.Platform;
using Gummora.Tests.Support;

namespace Gummora.Tests.Platform;

public class DataDirectoryTests : IDisposable
{
    readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("blocked", SaveProblemKind.IsFile, "", "it is a file, not a folder")]
    [InlineData("blocked/data/gummora", SaveProblemKind.UnderFile, "blocked", "'{root}/blocked' is a file, not a folder")]
    public void A_directory_that_is_or_lies_under_a_file_is_refused_with_the_reason(string relative, SaveProblemKind kind, string detail, string reason)
    {
        // The same file blocks both rows, once as the target and once two levels above it. Only
        // the second row needs a detail, the path of the blocking ancestor, because in the first
        // the target already names it.
        dir.Write("blocked", "a file where a folder should be");
        string target = dir.File(relative);

        var problem = DataDirectory.Prepare(target);

        Assert.NotNull(problem);
        Assert.Equal(kind, problem.kind);
        Assert.Equal(detail.Length == 0 ? "" : dir.File(detail), problem.detail);
        Assert.Equal($"cannot use the data directory '{target}': {reason.Replace("{root}", dir.path)}", problem.message);
    }

    [Fact]
    public void A_missing_directory_is_made_and_left_without_the_check_file()
    {
        // Three levels are missing and all are made in one call.
        string target = dir.File("a/b/gummora");
        Assert.Null(DataDirectory.Prepare(target));
        Assert.True(Directory.Exists(target));
        Assert.Empty(Directory.EnumerateFileSystemEntries(target));
    }

    [UnixPermissionFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_directory_without_write_permission_is_refused()
    {
        string target = dir.File("locked");
        Directory.CreateDirectory(target);
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.Equal(SaveProblemKind.NotAllowed, DataDirectory.Prepare(target)?.kind);
        }
        finally
        {
            // Restored even if the assertion fails, so that the cleanup can delete whatever the
            // directory holds.
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}

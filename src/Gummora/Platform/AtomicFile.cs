namespace Gummora.Platform;

/// <summary>
/// Writes a file so that a crash at any moment leaves either the old file or the new one: a
/// temporary file beside it, flushed to disk, then renamed over the target. A write that fails
/// takes its temporary file away again.
/// </summary>
public static class AtomicFile
{
    public static string TempPath(string target) => target + ".tmp";

    /// <param name="beforeCommit">Runs with the temporary file's path after the flush and before the rename.</param>
    public static void Write(string target, ReadOnlySpan<byte> bytes, Action<string>? beforeCommit = null)
    {
        string temp = TempPath(target);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            beforeCommit?.Invoke(temp);
            File.Move(temp, target, true);
        }
        catch
        {
            RemoveTemp(target);
            throw;
        }
    }

    public static void WriteText(string target, string text) => Write(target, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Removes the temporary file a crashed or failed write left beside the target; true when there was one.</summary>
    public static bool RemoveTemp(string target)
    {
        string temp = TempPath(target);
        try
        {
            if (!File.Exists(temp)) return false;
            File.Delete(temp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

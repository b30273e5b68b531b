using System.Text;
using System.Text.Json;
using Gummora.Engine;

namespace Gummora.Platform;

/// <summary>
/// The desktop's settings store: every key in one file in the player's data directory, values
/// obscured. <see cref="Save"/> writes a temporary file, flushes it to disk and renames it over the
/// store, after keeping the previous good file as a backup the same way, so a crash at any moment
/// leaves a good copy. A file that cannot be read or decoded is logged and the backup is used; a
/// damaged file is set aside, never rotated over the only good copy. A save that fails (the data
/// directory is a file, or not writable) says why through <see cref="MapSettingsStore.onSaveFailed"/>
/// and the next save tries again.
/// </summary>
public sealed class FileSettingsStore : MapSettingsStore
{
    const string Header = "GUMMORA-PREFS 1";

    readonly PrefsObscurer obscurer;
    byte[]? goodBytes; // the bytes of the store file as last read or written, when it is good
    string? lastFailure; // the last save failure logged, so a lasting fault is logged once

    public string path { get; }
    public string backupPath => path + ".bak";

    /// <summary>Test seam: runs after the new file is flushed and before it is renamed into place.</summary>
    internal Action<string>? beforeCommit;

    public FileSettingsStore(string path, string obscuringSeed)
    {
        this.path = Path.GetFullPath(path);
        obscurer = new PrefsObscurer(obscuringSeed);
        Load();
    }

    /// <summary>The store for a data directory, named and seeded as the content configuration says.</summary>
    public static FileSettingsStore Open(string dataDirectory, PrefsConfig config) =>
        new(Path.Combine(dataDirectory, config.fileName), config.obscuringSeed);

    void Load()
    {
        // A crash between writing and renaming leaves a temporary file; the store never reads it.
        foreach (string target in new[] { path, backupPath })
        {
            if (AtomicFile.RemoveTemp(target)) Log.Info($"settings: removed the unfinished '{AtomicFile.TempPath(target)}'");
        }
        if (TryRead(path, out var main, out var bytes))
        {
            Fill(main);
            goodBytes = bytes;
            return;
        }
        if (TryRead(backupPath, out var backup, out _))
        {
            Log.Warn($"settings: using the backup '{backupPath}'");
            Fill(backup);
        }
    }

    void Fill(Dictionary<string, string> from)
    {
        foreach (var (k, v) in from) values[k] = v;
    }

    /// <summary>Reads and decodes one store file; false (and a log line) when it is missing or damaged.</summary>
    bool TryRead(string file, out Dictionary<string, string> result, out byte[] bytes)
    {
        result = new Dictionary<string, string>();
        bytes = Array.Empty<byte>();
        try
        {
            if (!File.Exists(file)) return false;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings: cannot read '{file}': {e.Message}");
            return false;
        }
        string? problem = Decode(bytes, result);
        if (problem == null) return true;
        Log.Error($"settings: '{file}' is damaged ({problem})");
        result.Clear();
        return false;
    }

    string? Decode(byte[] bytes, Dictionary<string, string> into)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return "not text";
        }
        int first = text.IndexOf('\n');
        int second = first < 0 ? -1 : text.IndexOf('\n', first + 1);
        if (second < 0 || text[..first] != Header) return "no header";
        string sum = text[(first + 1)..second];
        string body = text[(second + 1)..];
        if (!string.Equals(sum, Checksum(body), StringComparison.Ordinal)) return "checksum mismatch";
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not an object";
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String) return $"key '{member.Name}' is not text";
                string? clear = obscurer.Reveal(member.Name, member.Value.GetString()!);
                if (clear == null) return $"key '{member.Name}' does not decode";
                into[member.Name] = clear;
            }
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        return null;
    }

    static string Checksum(string body) => Convert.ToHexString(Digest.Sha256(Encoding.UTF8.GetBytes(body)));

    byte[] Encode()
    {
        var obscured = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in values) obscured[k] = obscurer.Obscure(k, v);
        string body = StoredJson.Write(obscured);
        return Encoding.UTF8.GetBytes($"{Header}\n{Checksum(body)}\n{body}");
    }

    /// <summary>Writes the store to disk; a failure is logged and reported, and the files on disk stay as they were.</summary>
    public override void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            byte[] next = Encode();
            if (goodBytes != null && goodBytes.AsSpan().SequenceEqual(next) && File.Exists(path)) return;
            if (goodBytes != null)
            {
                WriteAtomically(backupPath, goodBytes);
            }
            else if (File.Exists(path))
            {
                // The file on disk is damaged: keep it aside for a look, leave the backup alone.
                File.Move(path, path + ".damaged", true);
            }
            WriteAtomically(path, next);
            goodBytes = next;
            if (lastFailure != null) Log.Info($"settings: saved to '{path}' again");
            lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    void Failed(Exception e)
    {
        string directory = Path.GetDirectoryName(path)!;
        // The directory's own fault in plain words when it has one, else the system's.
        var problem = DataDirectory.Prepare(directory) ?? new SaveProblem(directory, SaveProblemKind.Other, e.Message);
        string line = $"settings: cannot write '{path}': {e.Message}";
        if (line != lastFailure) Log.Error(line);
        lastFailure = line;
        ReportSaveFailed(problem);
    }

    void WriteAtomically(string target, byte[] bytes) =>
        AtomicFile.Write(target, bytes, target == path ? beforeCommit : null);
}

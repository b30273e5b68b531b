using Gummora.Engine;
using Gummora.Platform;
using Gummora.Shell;

namespace Gummora.Replays;

/// <summary>
/// Re-plays replays headless and compares each end (won or lost, score, stars, moves left) with
/// the recorded one. A damaged file, and one of a level this game no longer has as it was, is
/// reported by name and skipped; only an end that differs counts as a failure.
/// </summary>
public static class ReplayVerifier
{
    public enum Verdict { Same, Differs, Outdated, Damaged }

    public sealed record Result(string file, Verdict verdict, string message, ReplayEnd? recorded = null, ReplayEnd? played = null);

    /// <summary>Plays one replay file; never throws for a bad file.</summary>
    public static Result Verify(string path, string? contentDirectory = null)
    {
        string name = Path.GetFileName(path);
        ReplayFile replay;
        try
        {
            replay = ReplayFile.Read(path);
        }
        catch (ReplayFormatException e)
        {
            return new Result(name, Verdict.Damaged, e.Message + "; skipped");
        }
        return Verify(replay, name, contentDirectory);
    }

    public static Result Verify(ReplayFile replay, string name, string? contentDirectory = null)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "gummora-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = GameHost.Boot(new BootOptions { seed = replay.seed, services = PlatformServices.Headless(dataDir, contentDirectory) });
            var end = Play(host, replay, out string? problem);
            if (problem != null) return new Result(name, Verdict.Outdated, $"{name}: {problem}; not compared");
            var recorded = replay.end!;
            if (end != null && end.SameAs(recorded)) return new Result(name, Verdict.Same, $"{name}: level {replay.level} ends as recorded ({recorded})", recorded, end);
            return new Result(name, Verdict.Differs, $"{name}: level {replay.level} differs: recorded {recorded}; played {end?.ToString() ?? "no end"}", recorded, end);
        }
        finally
        {
            ReplayVerifier.RemoveQuietly(dataDir);
        }
    }

    /// <summary>Plays a replay on a booted headless game at the fixed frame time; the end, or null with the problem.</summary>
    public static ReplayEnd? Play(GameHost host, ReplayFile replay, out string? problem)
    {
        var loop = host.loop;
        loop.failOnError = false;
        using var player = new ReplayPlayer(host, replay);
        if (!player.Start())
        {
            problem = player.problem;
            return null;
        }
        long limit = (replay.end?.frame ?? 0) + ReplayPlayer.graceFrames + 60L * 60;
        for (long i = 0; i < limit && !player.done; i++) loop.Step(loop.fixedDeltaTime);
        problem = player.problem;
        return player.end;
    }

    /// <summary>Removes a throwaway data directory; one left behind harms nothing.</summary>
    internal static void RemoveQuietly(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        catch (IOException)
        {
            // Left for the system's temporary folder to clear.
        }
    }

    /// <summary>Verifies every replay of a folder, one line each to the output; 1 when any ends otherwise than recorded.</summary>
    public static int VerifyFolder(string folder, TextWriter output, string? contentDirectory = null)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToList() : null;
        if (files == null)
        {
            output.WriteLine($"replays: '{folder}' is not a folder");
            return 2;
        }
        var counts = new Dictionary<Verdict, int>();
        foreach (string file in files)
        {
            var result = Verify(file, contentDirectory);
            counts[result.verdict] = counts.GetValueOrDefault(result.verdict) + 1;
            output.WriteLine(result.message);
        }
        output.WriteLine($"replays: {files.Count} files: {counts.GetValueOrDefault(Verdict.Same)} as recorded, {counts.GetValueOrDefault(Verdict.Differs)} differ, "
            + $"{counts.GetValueOrDefault(Verdict.Outdated)} of other level versions, {counts.GetValueOrDefault(Verdict.Damaged)} damaged");
        return counts.GetValueOrDefault(Verdict.Differs) > 0 ? 1 : 0;
    }
}

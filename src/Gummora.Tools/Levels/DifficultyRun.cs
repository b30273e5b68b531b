using System.Collections.Concurrent;
using System.Diagnostics;
using Gummora.Levels;
using Gummora.Session;

namespace Gummora.Tools.Levels;

/// <summary>
/// Plays level × seed jobs with one bot. The game keeps its state in statics, one booted game per
/// process, so the plays run in worker processes (this tool again, with the hidden worker command),
/// each fed one job at a time over its standard input as it finishes the last. A play depends only
/// on its level, seed and bot, so the figures are the same whatever the number of workers.
/// </summary>
public sealed class DifficultyRun(string episodes, BotKind bot, long maxFrames)
{
    public const string WorkerCommand = "difficulty-worker";

    /// <summary>Plays one job in this process.</summary>
    public static PlayRecord PlayOne(LevelProfile level, int seed, BotKind bot, long maxFrames)
    {
        var outcome = LevelRunner.Play(level.GetClone(), seed, Bots.For(bot, seed), maxFrames);
        return PlayRecord.From(level.level, seed, level.limitation == Limitation.Moves ? level.limit : 0, outcome);
    }

    /// <summary>
    /// Plays every job on <paramref name="workers"/> worker processes (0: here, one after another)
    /// and returns the records by level and seed; <paramref name="done"/> hears of each as it comes.
    /// </summary>
    /// <exception cref="InvalidOperationException">A worker failed; the message holds the end of what it wrote.</exception>
    public List<PlayRecord> Run(IReadOnlyList<(int level, int seed)> jobs, int workers, Action<PlayRecord>? done = null)
    {
        var records = new ConcurrentBag<PlayRecord>();
        void Record(PlayRecord r)
        {
            records.Add(r);
            done?.Invoke(r);
        }
        if (workers <= 0)
        {
            var levels = LevelCatalogue.Load(episodes, _ => { });
            foreach (var (level, seed) in jobs) Record(PlayOne(levels[level], seed, bot, maxFrames));
        }
        else
        {
            var queue = new ConcurrentQueue<(int level, int seed)>(jobs);
            var failures = new ConcurrentBag<string>();
            var threads = Enumerable.Range(0, Math.Min(workers, jobs.Count))
                .Select(_ => new Thread(() => Feed(queue, Record, failures)) { IsBackground = true }).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            if (!failures.IsEmpty) throw new InvalidOperationException(failures.First());
        }
        return records.OrderBy(r => r.level).ThenBy(r => r.seed).ToList();
    }

    void Feed(ConcurrentQueue<(int level, int seed)> queue, Action<PlayRecord> record, ConcurrentBag<string> failures)
    {
        using var worker = StartWorker();
        var tail = new Queue<string>();
        worker.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (tail)
            {
                tail.Enqueue(e.Data);
                if (tail.Count > 20) tail.Dequeue();
            }
        };
        worker.BeginErrorReadLine();
        try
        {
            while (failures.IsEmpty && queue.TryDequeue(out var job))
            {
                worker.StandardInput.WriteLine($"{job.level} {job.seed}");
                worker.StandardInput.Flush();
                PlayRecord? result = null;
                while (result == null && worker.StandardOutput.ReadLine() is { } line) result = PlayRecord.Parse(line);
                if (result == null)
                {
                    worker.WaitForExit();
                    lock (tail) failures.Add($"a worker stopped on level {job.level}, seed {job.seed} (exit {worker.ExitCode}):\n  {string.Join("\n  ", tail)}");
                    return;
                }
                record(result);
            }
            worker.StandardInput.Close();
            worker.WaitForExit();
        }
        finally
        {
            if (!worker.HasExited) worker.Kill();
        }
    }

    Process StartWorker()
    {
        var (host, prefix) = SelfCommand();
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in prefix.Concat(["levels", WorkerCommand, "--episodes", episodes, "--bot", bot.ToString(), "--max-frames", maxFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException($"cannot start {host}");
    }

    /// <summary>How to start this tool again: through the dotnet host that runs us, else our own launcher.</summary>
    static (string host, string[] prefix) SelfCommand()
    {
        string dll = typeof(DifficultyRun).Assembly.Location;
        string? current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return (current, [dll]);
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } hostPath && File.Exists(hostPath)) return (hostPath, [dll]);
        string launcher = Path.ChangeExtension(dll, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(launcher) ? (launcher, []) : ("dotnet", [dll]);
    }

    /// <summary>The worker's loop: a job "level seed" per line in, a result line out, until the input ends.</summary>
    public static int Work(string episodes, BotKind bot, long maxFrames, TextReader input, TextWriter output, TextWriter errors)
    {
        var levels = LevelCatalogue.Load(episodes, errors.WriteLine);
        while (input.ReadLine() is { } line)
        {
            string[] parts = line.Split(' ');
            if (parts.Length != 2 || !int.TryParse(parts[0], out int level) || !int.TryParse(parts[1], out int seed))
            {
                errors.WriteLine($"error: '{line}' is no job (want \"level seed\")");
                return 2;
            }
            if (!levels.TryGetValue(level, out var profile))
            {
                errors.WriteLine($"error: {episodes} has no level {level}");
                return 1;
            }
            output.WriteLine(PlayOne(profile, seed, bot, maxFrames).ToLine());
            output.Flush();
        }
        return 0;
    }
}

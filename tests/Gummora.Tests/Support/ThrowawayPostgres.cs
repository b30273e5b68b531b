using System.Diagnostics;

namespace Gummora.Tests.Support;

/// <summary>
/// A PostgreSQL server of its own for one test class: initdb into a temporary folder, listening only
/// on a unix socket there, run as the postgres user when the tests run as root, stopped and removed
/// afterwards. GUMMORA_TEST_POSTGRES names an existing server instead.
/// </summary>
public sealed class ThrowawayPostgres : IDisposable
{
    public const string ConnectionVariable = "GUMMORA_TEST_POSTGRES";

    readonly string? folder;
    readonly string? binaries;

    /// <summary>The connection string, or null when no server could be had (see <see cref="unavailable"/>).</summary>
    public string? connectionString { get; }

    public string? unavailable { get; }

    /// <summary>Where initdb and pg_ctl are, or null when this machine has no PostgreSQL.</summary>
    public static string? Binaries() =>
        Directory.Exists("/usr/lib/postgresql")
            ? Directory.EnumerateDirectories("/usr/lib/postgresql").Select(v => Path.Combine(v, "bin"))
                .Where(bin => File.Exists(Path.Combine(bin, "initdb")) && File.Exists(Path.Combine(bin, "pg_ctl")))
                .OrderDescending().FirstOrDefault()
            : null;

    public ThrowawayPostgres()
    {
        if (Environment.GetEnvironmentVariable(ConnectionVariable) is { Length: > 0 } given)
        {
            connectionString = given;
            return;
        }
        binaries = OperatingSystem.IsWindows() ? null : Binaries();
        if (binaries == null)
        {
            unavailable = "no PostgreSQL here (apt-get install postgresql, or set " + ConnectionVariable + ")";
            return;
        }
        folder = Directory.CreateTempSubdirectory("gummora-pg-").FullName;
        string data = Path.Combine(folder, "data");
        int port = Loopback.FreePort();
        try
        {
            if (Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
            {
                // The postgres user writes its data and socket here.
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                    | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute
                    | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute);
            }
            Run("initdb", "-D", data, "-U", "gummora", "--auth=trust", "-E", "UTF8", "--no-sync");
            Run("pg_ctl", "-D", data, "-w", "-l", Path.Combine(folder, "log"), "-o", $"-k {folder} -p {port} -c listen_addresses=''", "start");
            connectionString = $"Host={folder};Port={port};Username=gummora;Database=postgres;Pooling=false";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            unavailable = "PostgreSQL did not start: " + e.Message;
        }
    }

    void Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.IsPrivilegedProcess ? "runuser" : Path.Combine(binaries!, tool))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Environment.IsPrivilegedProcess)
        {
            foreach (string a in new[] { "-u", "postgres", "--", Path.Combine(binaries!, tool) }) start.ArgumentList.Add(a);
        }
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000)) process.Kill();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} failed: {errors}{output.Result}");
    }

    public void Dispose()
    {
        if (folder == null) return;
        try
        {
            if (connectionString != null) Run("pg_ctl", "-D", Path.Combine(folder, "data"), "-m", "immediate", "stop");
        }
        catch (InvalidOperationException)
        {
        }
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

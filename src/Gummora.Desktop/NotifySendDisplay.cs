using System.Diagnostics;
using Gummora.Platform;

namespace Gummora.Desktop;

/// <summary>
/// Shows notifications with the notify-send tool. Title and body go as separate arguments, never
/// through a shell, so nothing in them is read as a command.
/// </summary>
public sealed class NotifySendDisplay : INotificationDisplay
{
    readonly string program;

    NotifySendDisplay(string program) => this.program = program;

    /// <summary>The display when notify-send is on the PATH, else null.</summary>
    public static NotifySendDisplay? Find()
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, "notify-send");
            if (File.Exists(candidate)) return new NotifySendDisplay(candidate);
        }
        return null;
    }

    public void Show(int id, string title, string body)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("--app-name=" + DBusNotificationDisplay.ApplicationName);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No notification this time; the game carries on.
        }
    }
}

using System.Diagnostics;
using Gummora.Engine;

namespace Gummora.Platform;

/// <summary>
/// Opens web links with the desktop's own opener. Only http and https links are opened, and the
/// link is passed as a single argument, never through a shell.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!WebAddress.TryParse(url, out var uri))
        {
            Log.Warn($"not opening '{url}': only http and https links are opened");
            return;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "explorer.exe";
            }
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            }
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not open '{uri.AbsoluteUri}': {e.Message}");
        }
    }
}

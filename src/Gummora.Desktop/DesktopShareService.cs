using Gummora.Platform;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>Sharing through the window: the clipboard, and screenshots taken once the frame is drawn.</summary>
public sealed class DesktopShareService : IShareService
{
    readonly List<string> pending = new();

    public void CopyText(string text) => Raylib.SetClipboardText(text);

    public void SaveScreenshot(string path) => pending.Add(path);

    /// <summary>Writes the screenshots asked for this frame; call after drawing it, before it ends.</summary>
    public void Flush()
    {
        foreach (string path in pending) ScreenCapture.Save(path);
        pending.Clear();
    }
}

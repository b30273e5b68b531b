using Gummora.Engine;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>Writes what the window has drawn this frame to a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>Call between drawing the frame and ending it; false (and logged) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write the screenshot '{full}': {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive(); // the batch holds this frame's shapes until it is flushed
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) Log.Error($"could not write the screenshot '{full}'");
        return ok;
    }
}

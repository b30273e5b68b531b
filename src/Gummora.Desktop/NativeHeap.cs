using System.Runtime.InteropServices;

namespace Gummora.Desktop;

/// <summary>
/// Gives the native heap's free pages back to the system. The GL driver's passing work (a software
/// rasteriser compiling a shader, sorting a frame into tiles) frees its memory in the middle of the
/// C heap, where glibc keeps it; after a page change the game held about 15 MiB so. Only glibc has
/// the call: elsewhere this does nothing.
/// </summary>
public sealed class NativeHeap
{
    bool available = OperatingSystem.IsLinux();

    /// <summary>Returns the free pages; false where the C library has no such call.</summary>
    public bool Release()
    {
        if (!available) return false;
        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            return false;
        }
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint pad);
}

using System.Runtime.InteropServices;

namespace Gummora.Desktop;

/// <summary>
/// The software rasteriser's thread count (Mesa's llvmpipe, as under Xvfb or without a GPU driver).
/// A frame of ours redraws a few small areas, and for those its default of one thread a core mostly
/// spends its time handing work over: fewer threads cost less CPU and fewer thread stacks.
/// Mesa reads the setting from the process's native environment when the GL context is made, so it
/// is set through libc before the window opens (.NET's own environment calls do not reach it on
/// Linux). A player's own LP_NUM_THREADS wins; hardware drivers ignore it.
/// </summary>
public static class SoftwareRaster
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>The thread count used when neither the player's environment nor --raster-threads names one.</summary>
    public const int DefaultThreads = 0;

    /// <summary>
    /// Drawings a software rasteriser may queue before it is made to draw them. llvmpipe sorts a whole
    /// frame's triangles into its tiles before it draws any, and a frame drawn whole (a new page, a
    /// cascade) queued 20–40 MiB that way; handing it the frame in slices keeps the queue to a few.
    /// </summary>
    public const int FlushEvery = 16;

    /// <summary>Sets the thread count for the window about to open; returns the count in force, or null where the player set it.</summary>
    public static int? Apply(int? threads)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return null;
        int count = threads ?? DefaultThreads;
        return setenv(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 0 ? count : null;
    }

    /// <summary>Whether the open window draws through Mesa's software rasterisers (llvmpipe, softpipe).</summary>
    public static bool InUse()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        try
        {
            string renderer = Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? "";
            return renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Hands what is queued to the rasteriser: Raylib's batch, then the driver's own queue.</summary>
    public static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glFlush();
    }

    const uint GlRenderer = 0x1F01;

    [DllImport("libc", SetLastError = true)]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libGL.so.1")]
    static extern IntPtr glGetString(uint name);

    [DllImport("libGL.so.1")]
    static extern void glFlush();
}

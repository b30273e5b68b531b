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

    /// <summary>Sets the thread count for the window about to open; returns the count in force, or null where the player set it.</summary>
    public static int? Apply(int? threads)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable))) return null;
        int count = threads ?? DefaultThreads;
        return setenv(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) == 0 ? count : null;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}

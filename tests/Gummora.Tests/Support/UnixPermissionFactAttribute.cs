namespace Gummora.Tests.Support;

/// <summary>
/// A test that needs Unix file permissions to stop a write: skipped on Windows, and for the
/// superuser, whom permissions do not stop (CI runs as root).
/// </summary>
public sealed class UnixPermissionFactAttribute : FactAttribute
{
    public UnixPermissionFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs Unix file permissions";
        else if (Environment.IsPrivilegedProcess) Skip = "runs as the superuser, whom permissions do not stop";
    }
}

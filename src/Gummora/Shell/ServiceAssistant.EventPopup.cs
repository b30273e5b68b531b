namespace Gummora.Shell;

public sealed partial class ServiceAssistant
{
    /// <summary>Why the level map opens: after a level, or at start-up (which is tracked).</summary>
    public enum EventPopup
    {
        NONE = 0,
        EVENT_WIN = 1,
        EVENT_STARTUP = 2,
    }
}

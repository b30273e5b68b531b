namespace Gummora.Shell;

public sealed partial class UIAssistant
{
    /// <summary>A named set of panels shown together, with its music and time scale.</summary>
    public sealed class Page
    {
        public required string name;
        public List<CPanel> panels = new();
        public List<CPanel> ignoring_panels = new();

        /// <summary>The track to play; "-" keeps the music that is playing.</summary>
        public string soundtrack = "-";

        public bool setTimeScale = true;
        public float timeScale = 1f;
    }
}

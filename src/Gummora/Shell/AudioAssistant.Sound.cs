namespace Gummora.Shell;

public sealed partial class AudioAssistant
{
    /// <summary>A named sound or music track and the clips it picks from.</summary>
    public sealed class Sound
    {
        public required string name;
        public List<string> clips = new();
    }
}

namespace Gummora.Engine;

/// <summary>The music tracks the code names; content/config/audio.json gives each its clips, and the pages name theirs.</summary>
public static class Tracks
{
    public const string Field = "Field";
}

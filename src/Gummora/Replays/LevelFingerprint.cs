using Gummora.Levels;
using Gummora.Platform;

namespace Gummora.Replays;

/// <summary>A short hash of everything a level description holds, so a replay sees that its level changed.</summary>
public static class LevelFingerprint
{
    public static string Of(LevelProfile level)
    {
        byte[] json = StoredJson.WriteBytes(level);
        return Convert.ToHexStringLower(Digest.Sha256(json), 0, 8);
    }
}

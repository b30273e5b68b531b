using System.Security.Cryptography;
using System.Text.Json;
using Gummora.Levels;

namespace Gummora.Replays;

/// <summary>A short hash of everything a level description holds, so a replay sees that its level changed.</summary>
public static class LevelFingerprint
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static string Of(LevelProfile level)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(level, options);
        return Convert.ToHexStringLower(SHA256.HashData(json), 0, 8);
    }
}

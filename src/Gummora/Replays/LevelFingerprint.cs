using System.Security.Cryptography;
using System.Text.Json;
using Gummora.Levels;

namespace Gummora.Replays;

/// <summary>A short hash of everything a level description holds, so a replay sees that its level changed.</summary>
public static class LevelFingerprint
{
    /// <summary>Once a level start: fresh options each time keep no cache alive between runs.</summary>
    public static string Of(LevelProfile level)
    {
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(level, new JsonSerializerOptions { IncludeFields = true });
        return Convert.ToHexStringLower(SHA256.HashData(json), 0, 8);
    }
}

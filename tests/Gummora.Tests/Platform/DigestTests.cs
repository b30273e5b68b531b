using System.Security.Cryptography;
using System.Text;
using Gummora.Platform;

namespace Gummora.Tests.Platform;

/// <summary>
/// The game's hashes end up in replay files, settings files, receipts and file names, so the managed
/// ones must give exactly the framework's bytes, across the padding edges of a 64-byte block.
/// </summary>
public class DigestTests
{
    public static TheoryData<string, byte[]> Inputs()
    {
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "one byte", [0x61] },
            { "UTF-8 text", Encoding.UTF8.GetBytes("Süßigkeiten — Конфеты 🍬") },
        };
        foreach (int n in new[] { 55, 56, 63, 64, 65, 1000 }) data.Add($"{n} bytes", Bytes(n, seed: n));
        return data;
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_managed_hashes_give_the_frameworks_bytes(string name, byte[] input)
    {
        Assert.Equal(SHA256.HashData(input), Digest.Sha256(input));

        // Into a larger buffer, as the prefs keystream does: only the first 32 bytes are written.
        var into = new byte[40];
        Digest.Sha256(input, into);
        Assert.Equal(SHA256.HashData(input), into[..32]);
        Assert.All(into[32..], b => Assert.Equal(0, b));

        // A short key, a key of one block, and a longer one that HMAC hashes down first.
        foreach (int keyLength in new[] { 5, 64, 65, 100 })
        {
            var key = Bytes(keyLength, seed: 1000 + keyLength);
            Assert.True(HMACSHA256.HashData(key, input).AsSpan().SequenceEqual(Digest.HmacSha256(key, input)), $"{name}, key of {keyLength}");
        }
    }

    [Fact]
    public void Fixed_time_equals_compares_bytes_and_lengths()
    {
        Assert.True(Digest.FixedTimeEquals([1, 2, 3], [1, 2, 3]));
        Assert.False(Digest.FixedTimeEquals([1, 2, 3], [1, 2, 4]));
        Assert.False(Digest.FixedTimeEquals([1, 2, 3], [1, 2]));
        Assert.True(Digest.FixedTimeEquals([], []));
    }

    static byte[] Bytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}

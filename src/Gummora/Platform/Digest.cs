using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Macs;
using Org.BouncyCastle.Crypto.Parameters;
using Org.BouncyCastle.Utilities;

namespace Gummora.Platform;

/// <summary>
/// SHA-256 and HMAC-SHA256 in managed code. The framework's versions load OpenSSL into the game
/// process, several megabytes resident, for a few small hashes; these give the same bytes.
/// </summary>
static class Digest
{
    public const int Sha256Size = 32;

    public static byte[] Sha256(ReadOnlySpan<byte> input)
    {
        var hash = new byte[Sha256Size];
        Sha256(input, hash);
        return hash;
    }

    // One engine a thread, reset before each hash: the settings' obscurer hashes once every 32 bytes
    // of every stored value, and a fresh engine is a few hundred bytes each time.
    [ThreadStatic] static Sha256Digest? sha256;

    /// <summary>Writes the hash into the first 32 bytes of <paramref name="destination"/>.</summary>
    public static void Sha256(ReadOnlySpan<byte> input, Span<byte> destination)
    {
        var digest = sha256 ??= new Sha256Digest();
        digest.Reset();
        digest.BlockUpdate(input);
        digest.DoFinal(destination);
    }

    public static byte[] HmacSha256(byte[] key, ReadOnlySpan<byte> data)
    {
        var mac = new HMac(new Sha256Digest());
        mac.Init(new KeyParameter(key));
        mac.BlockUpdate(data);
        var hash = new byte[Sha256Size];
        mac.DoFinal(hash);
        return hash;
    }

    /// <summary>Whether two byte strings are equal, in a time that does not tell where they differ.</summary>
    public static bool FixedTimeEquals(byte[] a, byte[] b) => Arrays.FixedTimeEquals(a, b);
}

using System.Text;

namespace Gummora.Platform;

/// <summary>
/// Keeps stored values from being plain text at rest, as a device preference store does. It is
/// not protection against a determined reader: the seed ships with the game.
/// </summary>
public sealed class PrefsObscurer
{
    readonly byte[] seed;

    public PrefsObscurer(string seed) => this.seed = Encoding.UTF8.GetBytes(seed);

    public string Obscure(string key, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        Mix(key, bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The clear value, or null when the text is not one this obscurer wrote.</summary>
    public string? Reveal(string key, string obscured)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(obscured);
        }
        catch (FormatException)
        {
            return null;
        }
        Mix(key, bytes);
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // XOR with a key stream drawn from the seed and the key, so equal values differ between keys.
    void Mix(string key, byte[] data)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var input = new byte[seed.Length + keyBytes.Length + 5];
        seed.CopyTo(input, 0);
        input[seed.Length] = 0x1F;
        keyBytes.CopyTo(input, seed.Length + 1);
        Span<byte> block = stackalloc byte[Digest.Sha256Size];
        for (int offset = 0, counter = 0; offset < data.Length; offset += 32, counter++)
        {
            BitConverter.TryWriteBytes(input.AsSpan(input.Length - 4), counter);
            Digest.Sha256(input, block);
            for (int i = 0; i < 32 && offset + i < data.Length; i++) data[offset + i] ^= block[i];
        }
    }
}

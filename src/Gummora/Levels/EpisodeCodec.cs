using System.Buffers.Binary;
using System.Text;
using ICSharpCode.SharpZipLib.BZip2;

namespace Gummora.Levels;

/// <summary>
/// The packed form of an episode as the content server publishes it: Base64 of a 32-bit
/// little-endian length followed by the bzip2 stream of the episode's JSON text.
/// </summary>
public static class EpisodeCodec
{
    /// <summary>An episode is a few dozen kilobytes; a length past this is damage, not an episode.</summary>
    public const int MaxUnpackedBytes = BoundedText.MaxBytes;

    public static string Pack(string document)
    {
        byte[] raw = Encoding.UTF8.GetBytes(document);
        using var packed = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, raw.Length);
        packed.Write(length);
        using (var bzip = new BZip2OutputStream(packed) { IsStreamOwner = false })
            bzip.Write(raw);
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>The episode text a stored or downloaded text stands for: unpacked when it is packed, else the text itself.</summary>
    public static string Read(string text) => TryUnpack(text, out string document, out _) ? document : text;

    /// <summary>
    /// Unpacks a stored episode text. False when it is not packed at all (plain JSON is not Base64)
    /// or the packing is damaged; <paramref name="problem"/> then says which.
    /// </summary>
    public static bool TryUnpack(string text, out string document, out string problem)
    {
        document = "";
        if (!System.Buffers.Text.Base64.IsValid(text, out int decodedLength) || decodedLength == 0)
        {
            problem = "not Base64";
            return false;
        }
        byte[] bytes = Convert.FromBase64String(text);
        if (bytes.Length < 4)
        {
            problem = "too short for a packed episode";
            return false;
        }
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        if (length < 0 || length > MaxUnpackedBytes)
        {
            problem = $"the stated length {length} is not that of an episode";
            return false;
        }
        try
        {
            using var bzip = new BZip2InputStream(new MemoryStream(bytes, 4, bytes.Length - 4));
            byte[] raw = new byte[length];
            int read = 0;
            while (read < length)
            {
                int n = bzip.Read(raw, read, length - read);
                if (n <= 0) break;
                read += n;
            }
            if (read < length)
            {
                problem = $"the bzip2 stream ends after {read} of {length} bytes";
                return false;
            }
            document = Encoding.UTF8.GetString(raw);
            problem = "";
            return true;
        }
        catch (Exception e) // whatever the decoder makes of damaged bytes
        {
            problem = "the bzip2 stream is damaged (" + e.Message + ")";
            return false;
        }
    }
}

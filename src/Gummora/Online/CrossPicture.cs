using StbImageSharp;
using StbImageWriteSharp;

namespace Gummora.Online;

/// <summary>
/// A decoded cross-promotion picture: RGBA pixels, four bytes each, rows from the top. The desktop
/// draws it under the sprite key <see cref="Engine.SpriteKeys.CrossAd"/> of its <see cref="id"/>.
/// </summary>
public sealed class CrossPicture
{
    public required string id { get; init; }
    public required int width { get; init; }
    public required int height { get; init; }
    public required byte[] pixels { get; init; }

    static ReadOnlySpan<byte> PngMagic => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    static ReadOnlySpan<byte> JpegMagic => [0xFF, 0xD8, 0xFF];

    /// <summary>
    /// Decodes a JPEG or PNG body; null, with the reason, for anything else, for a picture wider or
    /// taller than <paramref name="maxSide"/> (checked from its header before any pixel is made) or
    /// one that does not decode.
    /// </summary>
    public static CrossPicture? Decode(string id, byte[] data, int maxSide, out string problem)
    {
        if (!data.AsSpan().StartsWith(PngMagic) && !data.AsSpan().StartsWith(JpegMagic))
        {
            problem = "not a JPEG or PNG picture";
            return null;
        }
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
            if (info is not { } header || header.Width <= 0 || header.Height <= 0)
            {
                problem = "the picture does not decode: its header does not read";
                return null;
            }
            if (header.Width > maxSide || header.Height > maxSide)
            {
                problem = $"the picture is {header.Width}x{header.Height}, larger than {maxSide} pixels a side";
                return null;
            }
            var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            problem = "";
            return new CrossPicture { id = id, width = image.Width, height = image.Height, pixels = image.Data };
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            problem = "the picture does not decode: " + e.Message;
            return null;
        }
    }

    /// <summary>The picture as a JPEG file's bytes.</summary>
    public byte[] EncodeJpeg(int quality)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(pixels, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
    }
}

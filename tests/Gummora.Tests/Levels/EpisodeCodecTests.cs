/*
 * Checks the packed text form of an episode in both directions: Pack's output is read back and
 * taken apart, and a form built with the bzip2 library alone is unpacked. Input that is damaged or
 * was never packed must make TryUnpack return false with a reason, not throw.
 */
using System.Buffers.Binary;
using System.Text;
using Gummora.Levels;
using ICSharpCode.SharpZipLib.BZip2;

namespace Gummora.Tests.Levels;

public class EpisodeCodecTests
{
    [Theory]
    [InlineData("""{"version": 2, "levels": []}""")]
    [InlineData("{\n  \"version\": 1,\n  \"note\": \"Süßigkeiten — конфеты\"\n}\n")]
    [InlineData("")]
    public void Pack_then_unpack_gives_the_same_text(string text)
    {
        Assert.True(EpisodeCodec.TryUnpack(EpisodeCodec.Pack(text), out string back, out string problem), problem);
        Assert.Equal(text, back);
    }

    [Fact]
    public void The_packed_form_is_Base64_of_the_length_then_a_bzip2_stream()
    {
        string text = """{"version": 3, "levels": []}""";
        byte[] bytes = Convert.FromBase64String(EpisodeCodec.Pack(text));
        // The header counts bytes. Comparing it with text.Length works only because this text is
        // ASCII, one byte for each character.
        Assert.Equal(text.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes));
        Assert.Equal("BZh", Encoding.ASCII.GetString(bytes, 4, 3));

        // And one packed by the bzip2 library on its own, the way a server's tooling would, unpacks too.
        var raw = Encoding.ASCII.GetBytes(text);
        using var stream = new MemoryStream();
        stream.Write(BitConverter.GetBytes(raw.Length));
        // Disposing the bzip2 stream writes its end, so it has to happen before ToArray below.
        // IsStreamOwner = false keeps the memory stream open when that happens.
        using (var bzip = new BZip2OutputStream(stream) { IsStreamOwner = false }) bzip.Write(raw);
        Assert.True(EpisodeCodec.TryUnpack(Convert.ToBase64String(stream.ToArray()), out string back, out _));
        Assert.Equal(text, back);
    }

    /// <summary>
    /// Makes each bad input by changing one part of a sound packed text, or by giving text that was
    /// never packed, and pairs it with words the reported problem must contain.
    /// </summary>
    public static TheoryData<string, string> NotPacked()
    {
        string packed = EpisodeCodec.Pack(new string('a', 5000));
        byte[] bytes = Convert.FromBase64String(packed);
        byte[] longer = (byte[])bytes.Clone();
        // The header now promises 6000 bytes while the stream still holds 5000, so the shortfall
        // shows only after unpacking.
        BinaryPrimitives.WriteInt32LittleEndian(longer, 6000);
        byte[] huge = (byte[])bytes.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(huge, int.MaxValue);
        byte[] broken = (byte[])bytes.Clone();
        // Starts at 12 to leave the four length bytes and the first eight bytes of the stream
        // intact, so the failure has to come from the compressed data. XOR with a value other than
        // zero changes every byte after that.
        for (int i = 12; i < broken.Length; i++) broken[i] ^= 0x5A;
        return new TheoryData<string, string>
        {
            { """{"version": 1}""", "not Base64" },
            { "QUJD", "too short" },
            { Convert.ToBase64String(longer), "ends after 5000 of 6000 bytes" },
            { Convert.ToBase64String(huge), "is not that of an episode" },
            { Convert.ToBase64String(broken), "damaged" },
        };
    }

    [Theory]
    [MemberData(nameof(NotPacked))]
    public void Text_that_is_not_a_whole_packed_episode_does_not_unpack(string text, string problem)
    {
        Assert.False(EpisodeCodec.TryUnpack(text, out string document, out string said));
        // On failure the document comes out as an empty string, not null.
        Assert.Equal("", document);
        Assert.Contains(problem, said);
    }
}

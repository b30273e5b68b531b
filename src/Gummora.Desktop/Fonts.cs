using System.Numerics;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>The game's TTF font, rasterised once at a large size and scaled with bilinear filtering.</summary>
public sealed unsafe class Fonts : IDisposable
{
    const int BaseSize = 96;
    readonly bool loaded;

    public Font font { get; }

    public Fonts(string contentDirectory)
    {
        string path = Path.Combine(contentDirectory, "fonts", "Comfortaa-Bold.ttf");
        if (File.Exists(path))
        {
            // Latin-1 (German's letters among them) and Cyrillic: every shipped language's letters, and no more, so the atlas stays small.
            var codepoints = Enumerable.Range(32, 95)
                .Concat(Enumerable.Range(0xA0, 0x100 - 0xA0))
                .Concat(Enumerable.Range(0x400, 0x60))
                .Concat(new[] { 0x2026, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2022, 0x20AC })
                .ToArray();
            font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            // Text is drawn from the atlas texture; each glyph's own picture is only for drawing into
            // images on the CPU, which the game never does, so it is let go.
            for (int i = 0; i < font.GlyphCount; i++)
            {
                Raylib.UnloadImage(font.Glyphs[i].Image);
                font.Glyphs[i].Image = default;
            }
            loaded = true;
        }
        else
        {
            Console.Error.WriteLine($"warning: font '{path}' is missing; using the built-in font");
            font = Raylib.GetFontDefault();
        }
    }

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font, text, size, size * 0.02f);

    public void Draw(string text, Vector2 position, float size, Color color) =>
        Raylib.DrawTextEx(font, text, position, size, size * 0.02f, color);

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
    }
}

using Gummora.Online;
using Raylib_cs;

namespace Gummora.Desktop.Art;

/// <summary>
/// The cross-promotion pictures, "crossad/&lt;id&gt;": the game hands over the pixels of the picture
/// on show, uploaded once as a texture and kept while that picture is the one on show.
/// </summary>
public sealed unsafe class CrossadArt : IDisposable
{
    CrossPicture? loaded;
    Texture2D texture;

    public static void Register(ArtRegistry art)
    {
        var pictures = new CrossadArt();
        art.RegisterFamily("crossad/", pictures.Draw);
        art.Own(pictures);
    }

    void Draw(string key, ArtContext ctx)
    {
        var picture = CrossAdsAssistant.main?.crossImage;
        if (picture == null || key != Engine.SpriteKeys.CrossAd(picture.id)) return;
        if (picture != loaded) Upload(picture);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, ctx.Bounds, System.Numerics.Vector2.Zero, 0f, ctx.tint);
    }

    void Upload(CrossPicture picture)
    {
        Unload();
        fixed (byte* pixels = picture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.width,
                Height = picture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        loaded = picture;
    }

    void Unload()
    {
        if (loaded != null) Raylib.UnloadTexture(texture);
        loaded = null;
    }

    public void Dispose() => Unload();
}

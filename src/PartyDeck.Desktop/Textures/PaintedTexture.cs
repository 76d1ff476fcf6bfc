using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// A texture painted in memory with its mipmaps, on any thread, waiting to be uploaded by the drawing
/// thread. One that is never uploaded must be <see cref="Discard"/>ed.
/// </summary>
internal sealed unsafe class PaintedTexture
{
    private Image image;

    private PaintedTexture(Image image, bool tiles)
    {
        this.image = image;
        Tiles = tiles;
    }

    public bool Tiles { get; }

    /// <summary>Takes the canvas's image and builds its mipmaps.</summary>
    public static PaintedTexture From(PixelCanvas canvas, bool tiles)
    {
        var image = canvas.Take();

        // Mipmaps made here rather than on the GPU, which is slow to do it on some drivers (seconds on a few).
        Raylib.ImageMipmaps(ref image);
        return new PaintedTexture(image, tiles);
    }

    public Texture2D Upload()
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Discard();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, Tiles ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Discard()
    {
        if (image.Data != null)
        {
            Raylib.UnloadImage(image);
            image = default;
        }
    }
}

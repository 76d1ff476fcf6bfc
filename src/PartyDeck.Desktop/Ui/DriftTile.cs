using System.Numerics;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using Raylib_cs;

namespace PartyDeck.Desktop.Ui;

/// <summary>
/// A drifting image (the menu's background) painted once at its size on the screen, tint and all, and then
/// laid down at each step of the drift as up to four pieces copied pixel for pixel. Under software GL that
/// costs about half of filtering the small texture up to the window's size at every drawing. It is painted by
/// <see cref="Prepare"/> outside any clip (a drawing clipped to where the drift shows would clip the painting
/// too), never in the first drawing, which it would hold back by some milliseconds, and only up to a size,
/// since the tile is as large as the image on the screen.
/// </summary>
internal sealed class DriftTile : IDisposable
{
    /// <summary>The largest tile side: 2048 pixels, 16 MiB (a 4K window's background is drawn from its texture).</summary>
    private const int MostSide = 2048;

    private RenderTexture2D tile;
    private (TextureKey? Texture, Rgba Tint, int Width, int Height) made;

    /// <summary>Paints the tile for the image at its size on the screen unless it is painted already; outside any clip.</summary>
    public void Prepare(UiImage image, Texture2D texture, ScreenRect rect)
    {
        if (Fits(image.UvRect, rect, out var width, out var height) && !Holds(image, width, height))
        {
            Paint(texture, image.Tint, width, height);
            made = (image.Texture, image.Tint, width, height);
        }
    }

    /// <summary>Draws the image at its drifted place from the tile; false when there is no tile for it yet (draw it as any image).</summary>
    public bool TryDraw(UiImage image, ScreenRect rect, TextureRect uv)
    {
        if (!Fits(uv, rect, out var width, out var height) || !Holds(image, width, height))
        {
            return false;
        }

        var across = Wrap((int)MathF.Round(uv.X * width), width);
        var down = Wrap((int)MathF.Round(uv.Y * height), height);
        var left = (int)MathF.Round(rect.X);
        var top = (int)MathF.Round(rect.Y);
        var opaque = image.Tint.A >= 1f;
        if (opaque)
        {
            // Nothing shows through an opaque tile: blending it would only cost.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }

        Piece(across, down, width - across, height - down, left, top);
        Piece(0, down, across, height - down, left + width - across, top);
        Piece(across, 0, width - across, down, left, top + height - down);
        Piece(0, 0, across, down, left + width - across, top + height - down);
        if (opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        return true;
    }

    /// <summary>Whether a tile can be made for the image: drawn whole, at most <see cref="MostSide"/> a side.</summary>
    private static bool Fits(TextureRect uv, ScreenRect rect, out int width, out int height)
    {
        width = (int)MathF.Round(rect.Width);
        height = (int)MathF.Round(rect.Height);
        return uv.Width == 1f && uv.Height == 1f && width > 0 && height > 0 && width <= MostSide && height <= MostSide;
    }

    private bool Holds(UiImage image, int width, int height) => tile.Id != 0 && made == (image.Texture, image.Tint, width, height);

    public void Clear()
    {
        if (tile.Id != 0)
        {
            Raylib.UnloadRenderTexture(tile);
        }

        (tile, made) = (default, default);
    }

    public void Dispose() => Clear();

    private void Paint(Texture2D texture, Rgba tint, int width, int height)
    {
        Clear();
        tile = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(tile.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(tile);
        Raylib.ClearBackground(Color.Blank);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f,
            tint.ToColor());
        Raylib.EndTextureMode();
    }

    /// <summary>Copies a box of the tile to the screen unscaled; the tile is stored upside down, as render textures are.</summary>
    private void Piece(int x, int y, int width, int height, int left, int top)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var source = new Rectangle(x, tile.Texture.Height - y - height, width, -height);
        Raylib.DrawTexturePro(tile.Texture, source, new Rectangle(left, top, width, height), Vector2.Zero, 0f, Color.White);
    }

    private static int Wrap(int value, int size) => ((value % size) + size) % size;
}

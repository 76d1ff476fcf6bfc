using System.Numerics;
using Raylib_cs;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// Packs rasterised glyphs into one atlas, shelf by shelf with the tallest first. Raylib's own packer sizes the
/// atlas for rows as tall as the font and a fifth more besides, which at our sizes doubles the image: twice the
/// memory, and twice the upload while the first frame waits.
/// </summary>
internal static unsafe class AtlasPacker
{
    /// <summary>Text as small as an eighth of the atlas size still samples a mipmap whose texels stay within one cell.</summary>
    private const int MipBlock = 8;

    /// <summary>
    /// A gray-and-alpha atlas (white, with the glyph in the alpha) of grayscale glyphs, or an RGBA atlas of colour
    /// ones, and one rectangle per glyph, both allocated by raylib so that unloading the font frees them; null when
    /// the glyphs are neither all grayscale nor all RGBA images.
    /// </summary>
    public static (Image Atlas, IntPtr Recs)? Pack(GlyphInfo* glyphs, int count, int padding)
    {
        var order = new int[count];
        var area = 0L;
        var widest = 1;
        var colour = false;
        for (var i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Width > 0)
            {
                colour = glyphs[i].Image.Format == PixelFormat.UncompressedR8G8B8A8;
                break;
            }
        }

        var format = colour ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayscale;
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Width > 0 && image.Format != format)
            {
                return null;
            }

            order[i] = i;
            area += (long)Cell(image.Width, padding) * Cell(image.Height, padding);
            widest = Math.Max(widest, Cell(image.Width, padding));
        }

        Array.Sort(order, (a, b) => glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height));
        var width = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        var places = new (int X, int Y)[count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var cellWidth = Cell(glyphs[i].Image.Width, padding);
            if (x + cellWidth > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            places[i] = (x, y);
            shelf = Math.Max(shelf, Cell(glyphs[i].Image.Height, padding));
            x += cellWidth;
        }

        var height = (int)BitOperations.RoundUpToPowerOf2((uint)(y + shelf));
        var depth = colour ? 4 : 2;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * depth));
        for (var p = 0; !colour && p < width * height; p++)
        {
            // White everywhere, so filtering at a glyph's edge fades its alpha without darkening it.
            pixels[p * 2] = 255;
        }

        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (left, top) = (places[i].X + padding, places[i].Y + padding);
            var source = (byte*)image.Data;
            for (var row = 0; row < image.Height; row++)
            {
                if (colour)
                {
                    Buffer.MemoryCopy(source + (row * image.Width * 4), pixels + ((((top + row) * width) + left) * 4), image.Width * 4, image.Width * 4);
                    continue;
                }

                var target = pixels + ((((top + row) * width) + left) * 2) + 1;
                for (var column = 0; column < image.Width; column++)
                {
                    target[column * 2] = source[(row * image.Width) + column];
                }
            }

            recs[i] = new Rectangle(left, top, image.Width, image.Height);
        }

        var atlas = new Image
        {
            Data = pixels, Width = width, Height = height, Mipmaps = 1,
            Format = colour ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha,
        };
        return (atlas, (IntPtr)recs);
    }

    /// <summary>
    /// A glyph's cell: the glyph, its padding on both sides, rounded up to whole blocks of <see cref="MipBlock"/>
    /// pixels. Cells then start and end on block edges, so down to the mipmap where a block is one texel a
    /// glyph's texels never mix with its neighbour's, and small text shows no stray strokes under its letters.
    /// </summary>
    private static int Cell(int size, int padding) => (size + (2 * padding) + MipBlock - 1) & -MipBlock;
}

using System.Buffers.Binary;
using Raylib_cs;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// Glyphs that are colour pictures (CBDT and CBLC: a PNG per glyph at the sizes the font was made at), which
/// raylib's rasteriser cannot draw: each is decoded from the font's largest strike and scaled to the atlas size,
/// with the offsets raylib's own glyphs would have, so it draws on the line where the layout put it.
/// </summary>
internal static unsafe class ColourGlyphs
{
    private const int SmallMetricsPng = 17;
    private const int BigMetricsPng = 18;

    /// <summary>The pictures of the glyphs at an atlas size; null when the font has no colour strike.</summary>
    public static PreparedFont? Rasterise(FontMetrics font, int size, IReadOnlyList<int> glyphs)
    {
        var bytes = font.File.Bytes;
        if (FontTables.Locate(bytes, "CBLC") is not var (cblcAt, _) || FontTables.Locate(bytes, "CBDT") is not var (cbdtAt, _))
        {
            return null;
        }

        if (SafeLargest(bytes.AsSpan(cblcAt)) is not var (strike, ppem))
        {
            return null;
        }

        // Atlas pixels per pixel of the strike: an em of the font spans as many atlas pixels as its outlines would.
        var scale = size * (float)font.UnitsPerEm / ((font.Ascender - font.Descender) * ppem);
        var ascent = font.AscentPixels(size);
        var infos = (GlyphInfo*)Raylib.MemAlloc((uint)(glyphs.Count * sizeof(GlyphInfo)));
        for (var i = 0; i < glyphs.Count; i++)
        {
            infos[i].Value = GlyphCodes.First + glyphs[i];
            if (SafePicture(bytes, cblcAt, cbdtAt, strike, glyphs[i]) is var (png, width, height, left, top))
            {
                infos[i].Image = Decode(png, Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
                infos[i].OffsetX = (int)MathF.Round(left * scale);
                infos[i].OffsetY = ascent - (int)MathF.Round(top * scale);
            }
        }

        return PreparedFont.FromGlyphs(size, glyphs.Count, infos);
    }

    /// <summary>A glyph's picture, or none where a damaged font's index points outside its tables.</summary>
    private static (byte[] Png, int Width, int Height, int Left, int Top)? SafePicture(byte[] bytes, int cblcAt, int cbdtAt, int strike, int glyph)
    {
        try
        {
            return Picture(bytes.AsSpan(cblcAt), bytes.AsSpan(cbdtAt), strike, glyph);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static (int Record, int Ppem)? SafeLargest(ReadOnlySpan<byte> cblc)
    {
        try
        {
            return Largest(cblc);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The strike with the most pixels per em: its index subtables and its size.</summary>
    private static (int Record, int Ppem)? Largest(ReadOnlySpan<byte> cblc)
    {
        var sizes = (int)BinaryPrimitives.ReadUInt32BigEndian(cblc[4..]);
        (int, int)? best = null;
        for (var s = 0; s < sizes; s++)
        {
            var record = 8 + (s * 48);
            var ppem = cblc[record + 45];
            if (best is not var (_, bestPpem) || ppem > bestPpem)
            {
                best = (record, ppem);
            }
        }

        return best;
    }

    /// <summary>A glyph's PNG and its size and bearings in strike pixels; null for a glyph the strike has no picture of.</summary>
    private static (byte[] Png, int Width, int Height, int Left, int Top)? Picture(ReadOnlySpan<byte> cblc, ReadOnlySpan<byte> cbdt, int strike,
        int glyph)
    {
        var array = (int)BinaryPrimitives.ReadUInt32BigEndian(cblc[strike..]);
        var subtables = (int)BinaryPrimitives.ReadUInt32BigEndian(cblc[(strike + 8)..]);
        for (var t = 0; t < subtables; t++)
        {
            var entry = cblc[(array + (t * 8))..];
            var (first, last) = (BinaryPrimitives.ReadUInt16BigEndian(entry), BinaryPrimitives.ReadUInt16BigEndian(entry[2..]));
            if (glyph < first || glyph > last)
            {
                continue;
            }

            var subtable = cblc[(array + (int)BinaryPrimitives.ReadUInt32BigEndian(entry[4..]))..];
            var (indexFormat, imageFormat) = (BinaryPrimitives.ReadUInt16BigEndian(subtable), BinaryPrimitives.ReadUInt16BigEndian(subtable[2..]));
            var imageData = (int)BinaryPrimitives.ReadUInt32BigEndian(subtable[4..]);
            int start, end;
            switch (indexFormat)
            {
                case 1:
                    start = (int)BinaryPrimitives.ReadUInt32BigEndian(subtable[(8 + ((glyph - first) * 4))..]);
                    end = (int)BinaryPrimitives.ReadUInt32BigEndian(subtable[(12 + ((glyph - first) * 4))..]);
                    break;
                case 3:
                    start = BinaryPrimitives.ReadUInt16BigEndian(subtable[(8 + ((glyph - first) * 2))..]);
                    end = BinaryPrimitives.ReadUInt16BigEndian(subtable[(10 + ((glyph - first) * 2))..]);
                    break;
                default:
                    return null;
            }

            if (end <= start)
            {
                return null;
            }

            var data = cbdt[(imageData + start)..(imageData + end)];
            var metrics = imageFormat switch { SmallMetricsPng => 5, BigMetricsPng => 8, _ => -1 };
            if (metrics < 0)
            {
                return null;
            }

            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data[metrics..]);
            return (data.Slice(metrics + 4, length).ToArray(), data[1], data[0], (sbyte)data[2], (sbyte)data[3]);
        }

        return null;
    }

    /// <summary>The PNG as RGBA pixels at a size, allocated by raylib so that unloading the font frees it; an empty image if it will not decode.</summary>
    private static Image Decode(byte[] png, int width, int height)
    {
        Image image;
        fixed (byte* data = png)
        {
            var type = ".png"u8;
            fixed (byte* extension = type)
            {
                image = Raylib.LoadImageFromMemory((sbyte*)extension, data, png.Length);
            }
        }

        if (image.Data == null)
        {
            return default;
        }

        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(&image, width, height);
        return image;
    }
}

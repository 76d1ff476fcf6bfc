using System.Numerics;
using Raylib_cs;
using PartyDeck.Desktop.Text;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// Stamps text into a picture from a font's glyph images, scaled with bilinear sampling and blended by
/// coverage; plain C# on the painting thread, so textures need no GPU while they are made.
/// </summary>
internal static unsafe class GlyphStamper
{
    /// <summary>The width of a text at a size, as the stamps will set it.</summary>
    public static float Measure(PreparedFont font, string text, float size, float spacing = 0f)
    {
        var scale = size / font.Size;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += (Glyph(font, rune.Value).AdvanceX * scale) + spacing;
        }

        return MathF.Max(0f, width - spacing);
    }

    /// <summary>
    /// Stamps a line of text whose top-left corner is at topLeft. Upside down turns the stamp about the
    /// picture's centre, as the second index of a card is turned.
    /// </summary>
    public static void Stamp(Span<Color> pixels, int width, int height, PreparedFont font, string text, Vector2 topLeft, float size,
        Vector4 color, float spacing = 0f, bool upsideDown = false)
    {
        var scale = size / font.Size;
        var pen = topLeft.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = Glyph(font, rune.Value);
            var origin = new Vector2(pen + (glyph.OffsetX * scale), topLeft.Y + (glyph.OffsetY * scale));
            Blit(pixels, width, height, glyph.Image, origin, scale, color, upsideDown);
            pen += (glyph.AdvanceX * scale) + spacing;
        }
    }

    /// <summary>Where a text's ink starts and ends below the top of its line, as the stamps will set it.</summary>
    public static (float Top, float Bottom) InkRows(PreparedFont font, string text, float size)
    {
        var scale = size / font.Size;
        var (top, bottom) = (float.MaxValue, float.MinValue);
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = Glyph(font, rune.Value);
            top = MathF.Min(top, glyph.OffsetY * scale);
            bottom = MathF.Max(bottom, (glyph.OffsetY + glyph.Image.Height) * scale);
        }

        return top > bottom ? (0f, 0f) : (top, bottom);
    }

    /// <summary>Lays a colour over a pixel by a coverage from 0 to 1, as the stamps do.</summary>
    public static void Blend(ref Color p, Vector4 color, float coverage)
    {
        var a = coverage * color.W;
        p = new Color(
            (byte)(p.R + (((color.X * 255f) - p.R) * a)),
            (byte)(p.G + (((color.Y * 255f) - p.G) * a)),
            (byte)(p.B + (((color.Z * 255f) - p.B) * a)),
            (byte)(p.A + ((255f - p.A) * a)));
    }

    private static GlyphInfo Glyph(PreparedFont font, int codepoint)
    {
        var fallback = 0;
        for (var i = 0; i < font.Count; i++)
        {
            if (font.Glyphs[i].Value == codepoint)
            {
                return font.Glyphs[i];
            }

            if (font.Glyphs[i].Value == '?')
            {
                fallback = i;
            }
        }

        return font.Glyphs[fallback];
    }

    private static void Blit(Span<Color> pixels, int width, int height, Image glyph, Vector2 origin, float scale, Vector4 color, bool upsideDown)
    {
        if (glyph.Data == null || glyph.Width <= 0 || glyph.Height <= 0)
        {
            return;
        }

        var stride = glyph.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        var data = (byte*)glyph.Data;
        var x0 = (int)MathF.Floor(origin.X);
        var y0 = (int)MathF.Floor(origin.Y);
        var x1 = (int)MathF.Ceiling(origin.X + (glyph.Width * scale));
        var y1 = (int)MathF.Ceiling(origin.Y + (glyph.Height * scale));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var coverage = Sample(data, stride, glyph.Width, glyph.Height, ((x + 0.5f - origin.X) / scale) - 0.5f, ((y + 0.5f - origin.Y) / scale) - 0.5f);
                var (px, py) = upsideDown ? (width - 1 - x, height - 1 - y) : (x, y);
                if (coverage > 0f && px >= 0 && py >= 0 && px < width && py < height)
                {
                    Blend(ref pixels[(py * width) + px], color, coverage);
                }
            }
        }
    }

    /// <summary>Bilinear coverage at a point of the glyph image; 0 outside it.</summary>
    private static float Sample(byte* data, int stride, int w, int h, float u, float v)
    {
        var ix = (int)MathF.Floor(u);
        var iy = (int)MathF.Floor(v);
        var fx = u - ix;
        var fy = v - iy;
        var top = Lerp(At(data, stride, w, h, ix, iy), At(data, stride, w, h, ix + 1, iy), fx);
        var bottom = Lerp(At(data, stride, w, h, ix, iy + 1), At(data, stride, w, h, ix + 1, iy + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float At(byte* data, int stride, int w, int h, int x, int y) =>
        x < 0 || y < 0 || x >= w || y >= h ? 0f : data[(((y * w) + x) * stride) + (stride - 1)] / 255f;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}

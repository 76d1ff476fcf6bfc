using System.Numerics;
using Raylib_cs;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// One group of a font's glyphs on the GPU: the atlas texture, each glyph's rectangle and offsets, and where
/// each glyph index sits among them. Draws a glyph the way DrawTextCodepoint does, from its baseline.
/// </summary>
internal sealed unsafe class GlyphAtlas(Font font, int[] slots, int ascentPixels)
{
    /// <summary>Colour pictures keep their own colours: the text's colour lends them only its opacity.</summary>
    private readonly bool colour = font.Texture.Format == PixelFormat.UncompressedR8G8B8A8;

    public Font Font => font;

    /// <summary>Whether the atlas holds the glyph.</summary>
    public bool Holds(int glyph) => (uint)glyph < (uint)slots.Length && slots[glyph] >= 0;

    /// <summary>
    /// Draws a glyph with its pen at x and its baseline at y, <paramref name="scale"/> screen pixels to an atlas pixel.
    /// Raylib put the atlas's own ascent into each glyph's offset; taking it out again lets every face share one baseline.
    /// A shadow is drawn as a <paramref name="silhouette"/>: in its colour, a colour picture too.
    /// </summary>
    public void Draw(int glyph, float x, float y, float scale, Color color, bool silhouette = false)
    {
        if (!Holds(glyph))
        {
            return;
        }

        if (colour && !silhouette)
        {
            color = new Color((byte)255, (byte)255, (byte)255, color.A);
        }

        var slot = slots[glyph];
        var info = font.Glyphs[slot];
        var rec = font.Recs[slot];
        float padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding));
        var target = new Rectangle(x + ((info.OffsetX - padding) * scale), y + ((info.OffsetY - ascentPixels - padding) * scale),
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    /// <summary>Where each glyph landed among the rasterised codes, -1 for glyphs not in this atlas.</summary>
    public static int[] Slots(FontMetrics face, IReadOnlyList<int> glyphs)
    {
        var slots = new int[face.GlyphCount];
        Array.Fill(slots, -1);
        for (var i = 0; i < glyphs.Count; i++)
        {
            slots[glyphs[i]] = i;
        }

        return slots;
    }
}

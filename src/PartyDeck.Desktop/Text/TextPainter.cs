using System.Numerics;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using Raylib_cs;

namespace PartyDeck.Desktop.Text;

/// <summary>Draws a laid-out text block in a box, glyph by glyph where the layout placed them.</summary>
internal sealed class TextPainter(FontLibrary fonts)
{
    /// <summary>Shadow offset as a share of the font size.</summary>
    private const float ShadowShare = 0.06f;

    /// <summary>
    /// Draws the block aligned in the box. Scale enlarges the laid-out block as a whole (box given in the
    /// block's own pixels), for drawing the same lines into a sharper texture.
    /// </summary>
    public void Draw(TextBlock block, ScreenRect box, FontFace face, TextAlign align, TextVerticalAlign verticalAlign, Color color,
        bool shadow, float scale = 1f)
    {
        if (block.Lines.Count == 0 || color.A == 0)
        {
            return;
        }

        var top = verticalAlign switch
        {
            TextVerticalAlign.Top => box.Y,
            TextVerticalAlign.Bottom => box.Bottom - block.Height,
            _ => box.Y + ((box.Height - block.Height) * 0.5f),
        };
        if (shadow)
        {
            var offset = MathF.Max(1f, block.Size * ShadowShare);
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.55f));
            DrawLines(block, box, align, top + offset, offset, shade, scale, silhouette: true);
        }

        DrawLines(block, box, align, top, 0f, color, scale, silhouette: false);
    }

    private void DrawLines(TextBlock block, ScreenRect box, TextAlign align, float top, float dx, Color color, float scale, bool silhouette)
    {
        var size = block.Size * scale;

        // Atlas pixels are layout steps: the large atlas has twice as many of them to a step.
        var large = size >= FontLibrary.LargeFromPixels;
        var pixelsPerAtlasPixel = size / (block.Style.Font.AtlasSize * (large ? 2f : 1f));

        // Index loops: the lines are read-only lists, whose enumerators would be allocated every frame.
        var lines = block.Lines;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var left = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - line.Width,
                _ => box.X + ((box.Width - line.Width) * 0.5f),
            };

            // Whole pixels keep the glyphs crisp.
            var origin = new Vector2(MathF.Round((left + dx) * scale), MathF.Round((top + line.Y) * scale));
            var baseline = origin.Y + (block.Ascent * scale);
            var glyphs = line.Glyphs;
            for (var g = 0; g < glyphs.Count; g++)
            {
                var glyph = glyphs[g];
                fonts.Get(glyph.Font, size, glyph.Glyph, block)?.Draw(glyph.Glyph, origin.X + (glyph.X * scale), baseline + (glyph.Y * scale),
                    pixelsPerAtlasPixel, color, silhouette);
            }
        }
    }
}

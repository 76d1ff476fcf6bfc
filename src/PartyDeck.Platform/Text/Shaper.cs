using HarfBuzzSharp;

namespace PartyDeck.Platform.Text;

/// <summary>Shapes one run of text with HarfBuzz: one font, one direction, one script.</summary>
internal static class Shaper
{
    /// <summary>
    /// Kerning and optional ligatures stay off, so Latin measures glyph for glyph as raylib measures it and an
    /// everyday word never needs a glyph outside the atlas loaded at start. Joining forms, required ligatures
    /// (Arabic lam-alef), mark placement and mirrored brackets stay on.
    /// </summary>
    private static readonly Feature[] Features = [Feature.Parse("kern=0"), Feature.Parse("liga=0"), Feature.Parse("clig=0")];

    /// <summary>
    /// No language of its own: HarfBuzz would otherwise take the process's locale, which the window library sets
    /// once it opens, and text laid out before and after that, or by the tests, could differ.
    /// </summary>
    private static readonly Language Undetermined = new("und");

    /// <summary>
    /// Loads HarfBuzz now, while the process has file descriptors to spare: loaded lazily by the first text laid
    /// out, it could meet a full descriptor table (a low open-file limit, filled by the window and the saves),
    /// and a library that failed to load once is never tried again.
    /// </summary>
    public static void LoadLibrary() => _ = UnicodeFunctions.Default;

    /// <summary>
    /// The glyphs for the codepoints, in the order they are shown (right to left runs come back reversed),
    /// each with the cluster value of the first codepoint it stands for; advances and offsets in font units.
    /// Characters that show nothing (joiners, direction marks, variation selectors) leave no glyph.
    /// </summary>
    public static List<ShaperGlyph> Shape(FontMetrics font, ReadOnlySpan<int> codepoints, ReadOnlySpan<int> clusters, bool rightToLeft)
    {
        using var buffer = new HarfBuzzSharp.Buffer { ContentType = ContentType.Unicode };
        for (var i = 0; i < codepoints.Length; i++)
        {
            buffer.Add(codepoints[i], clusters[i]);
        }

        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Language = Undetermined;
        buffer.GuessSegmentProperties();
        buffer.Flags = BufferFlags.RemoveDefaultIgnorables | BufferFlags.DoNotInsertDottedCircle;
        font.File.Shaping.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new List<ShaperGlyph>(infos.Length);
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs.Add(new ShaperGlyph((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance, positions[i].XOffset,
                positions[i].YOffset));
        }

        return glyphs;
    }
}

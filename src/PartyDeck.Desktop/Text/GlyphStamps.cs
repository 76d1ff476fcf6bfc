using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// Fonts with just the characters that are stamped into textures (ranks and suits), rasterised large and
/// kept in memory only, never uploaded, so textures can be painted with them on any thread.
/// </summary>
internal static class GlyphStamps
{
    public const int Size = 128;
    public const string Suits = "\u2660\u2665\u2666\u2663";
    public const string Ranks = "0123456789JQKA";

    private static readonly Lazy<PreparedFont?> RankFont = new(() => Rasterise(FontFace.Bold, Ranks));
    private static readonly Lazy<PreparedFont?> SuitFont = new(() => Rasterise(FontFace.Regular, Suits));

    /// <summary>Bold digits and J, Q, K, A; null if the font file cannot be read.</summary>
    public static PreparedFont? RankGlyphs => RankFont.Value;

    /// <summary>The four suits; null if the font file cannot be read.</summary>
    public static PreparedFont? SuitGlyphs => SuitFont.Value;

    /// <summary>Frees what was rasterised, at the end of the program.</summary>
    public static void Release()
    {
        foreach (var font in (ReadOnlySpan<Lazy<PreparedFont?>>)[RankFont, SuitFont])
        {
            if (font.IsValueCreated && font.Value is { } prepared)
            {
                prepared.Free();
            }
        }
    }

    private static PreparedFont? Rasterise(FontFace face, string glyphs)
    {
        int[] codepoints = [.. glyphs.EnumerateRunes().Select(static r => r.Value).Append('?')];
        return PreparedFont.Rasterise(Fonts.PathOf(face), Size, codepoints, mipmaps: false);
    }
}

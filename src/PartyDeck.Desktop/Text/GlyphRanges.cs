namespace PartyDeck.Desktop.Text;

internal static class GlyphRanges
{
    /// <summary>ASCII, Latin-1, dashes, quotes, the ellipsis, the euro sign, the suits and the placeholder.</summary>
    public static GlyphRange Of(int codepoint) => codepoint switch
    {
        >= 0x20 and <= 0x7E or >= 0xA0 and <= 0xFF or >= 0x2010 and <= 0x2027 or 0x20AC or >= 0x2660 and <= 0x2667 or 0xFFFD
            => GlyphRange.Common,
        _ => GlyphRange.Rare,
    };
}

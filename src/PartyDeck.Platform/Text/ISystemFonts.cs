namespace PartyDeck.Platform.Text;

/// <summary>The fonts installed on the system, asked for a character that no shipped font has.</summary>
public interface ISystemFonts
{
    /// <summary>A font file that maps the code point to a glyph, or null when the system has none.</summary>
    FontSource? Find(int codepoint);
}

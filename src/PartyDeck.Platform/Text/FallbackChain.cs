using System.Collections.Concurrent;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Where a face looks for a character it lacks, in this order: the faces named for it (the display face has
/// Latin, Greek and Cyrillic only and takes DejaVu Bold first), the shipped font of the script whose blocks hold
/// the character, the colour emoji font, the monochrome one, and last the system's fonts. Each font is opened the first time a character
/// needs it, at the atlas size that matches its em to the face's, and what the chain finds for a code point is
/// kept, so a character costs the lookup once.
/// </summary>
internal sealed class FallbackChain(FontMetrics face, bool bold, IReadOnlyList<string> before, Func<FontMetrics, FontSource, FontMetrics?> open)
{
    private readonly ConcurrentDictionary<int, FontMetrics?> found = new();
    private readonly ConcurrentDictionary<FontSource, FontMetrics?> opened = new();
    private readonly ConcurrentQueue<FontMetrics> order = new();

    /// <summary>The fallbacks opened so far, in the order they were first opened.</summary>
    public IReadOnlyList<FontMetrics> Opened => [.. order];

    public FontMetrics? Find(int codepoint) => found.TryGetValue(codepoint, out var font) ? font : found.GetOrAdd(codepoint, Look);

    private FontMetrics? Look(int codepoint)
    {
        foreach (var name in before)
        {
            if (Shipped(name) is { } font && font.HasGlyph(codepoint))
            {
                return font;
            }
        }

        foreach (var script in ShippedFonts.Scripts)
        {
            if (script.Covers(codepoint) && Shipped(script.FileFor(bold)) is { } font && font.HasGlyph(codepoint))
            {
                return font;
            }
        }

        if (Emoji(codepoint) is { } colour)
        {
            return colour;
        }

        if (Shipped(ShippedFonts.Emoji.File) is { } emoji && emoji.HasGlyph(codepoint))
        {
            return emoji;
        }

        return Fonts.System?.Find(codepoint) is { } source && Open(source) is { } system && system.HasGlyph(codepoint) ? system : null;
    }

    /// <summary>The colour emoji font if it has the code point.</summary>
    public FontMetrics? Emoji(int codepoint) => Shipped(ShippedFonts.ColourEmoji.File) is { } colour && colour.HasGlyph(codepoint) ? colour : null;

    private FontMetrics? Shipped(string name) => Open(new FontSource(Path.Combine(Fonts.Folder, name)));

    private FontMetrics? Open(FontSource source)
    {
        if (opened.TryGetValue(source, out var font))
        {
            return font;
        }

        lock (opened)
        {
            if (!opened.TryGetValue(source, out font))
            {
                font = open(face, source);
                opened[source] = font;
                if (font != null)
                {
                    order.Enqueue(font);
                }
            }
        }

        return font;
    }
}

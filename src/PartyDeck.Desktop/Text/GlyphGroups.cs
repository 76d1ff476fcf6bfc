using System.Collections.Concurrent;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// A font file's glyphs split into atlases that are rasterised one at a time: the common group (what nearly
/// every text uses, made at start), then one group per block of 256 codepoints (Greek, Hebrew, Arabic, the
/// emoji blocks...), made the first time one of its glyphs is drawn, and groups of the glyphs no codepoint maps
/// to (Arabic joining forms, Indic conjuncts, mark combinations), which only shaping reaches, 128 glyphs to a
/// group in the order of the font (32 for colour pictures). A font of many thousands of glyphs (Chinese, Japanese,
/// Korean) or of colour pictures has blocks of 32 codepoints, so a name of five Han characters rasterises a few dozen glyphs rather than whole pages: the
/// atlases grow with the text shown. Every glyph but the file's missing-glyph box is in exactly one group, so
/// whatever layout places can be drawn.
/// </summary>
internal sealed class GlyphGroups
{
    public const int Common = 0;

    /// <summary>The first group of glyphs no codepoint maps to.</summary>
    public const int Unmapped = 1;

    /// <summary>A font with more glyphs than this draws its blocks 32 codepoints at a time.</summary>
    private const int ManyGlyphs = 4096;

    private const int UnmappedPerGroup = 128;

    /// <summary>Colour glyphs are pictures to decode and scale, several times the work of an outline: fewer to a group.</summary>
    private const int UnmappedPicturesPerGroup = 32;

    /// <summary>Groups of blocks come after every group of unmapped glyphs (a font has at most 65,536 glyphs).</summary>
    private const int FirstBlock = Unmapped + (65536 / UnmappedPicturesPerGroup);

    private static readonly ConcurrentDictionary<FontFile, Lazy<GlyphGroups>> Known = new();

    private readonly int[] groupOf;
    private readonly Dictionary<int, int[]> members;

    private GlyphGroups(FontMetrics font)
    {
        var pictures = font.File.Tables.ColourBitmaps;
        var perGroup = pictures ? UnmappedPicturesPerGroup : UnmappedPerGroup;
        groupOf = new int[font.GlyphCount];
        for (var glyph = 0; glyph < groupOf.Length; glyph++)
        {
            groupOf[glyph] = Unmapped + (glyph / perGroup);
        }

        groupOf[0] = -1;
        var blockShift = font.GlyphCount > ManyGlyphs || pictures ? 5 : 8;
        var firstCodepoint = new int[font.GlyphCount];
        Array.Fill(firstCodepoint, int.MaxValue);
        foreach (var (codepoint, glyph) in font.File.Tables.Glyphs)
        {
            if (glyph > 0 && glyph < groupOf.Length)
            {
                var group = IsCommon(codepoint) ? Common : FirstBlock + (codepoint >> blockShift);
                groupOf[glyph] = IsUnmapped(groupOf[glyph]) ? group : Math.Min(groupOf[glyph], group);
                firstCodepoint[glyph] = Math.Min(firstCodepoint[glyph], codepoint);
            }
        }

        // In codepoint order, as raylib was always handed them: the atlas packs the same way it always did.
        members = Enumerable.Range(0, groupOf.Length).Where(g => groupOf[g] >= 0).OrderBy(g => firstCodepoint[g]).ThenBy(g => g)
            .GroupBy(g => groupOf[g]).ToDictionary(g => g.Key, g => g.ToArray());
    }

    public static GlyphGroups Of(FontMetrics font)
    {
        ArgumentNullException.ThrowIfNull(font);
        return (Known.TryGetValue(font.File, out var known) ? known : Known.GetOrAdd(font.File, _ => new Lazy<GlyphGroups>(() => new GlyphGroups(font)))).Value;
    }

    /// <summary>The group a glyph is rasterised with; -1 for the missing-glyph box and for indices past the font.</summary>
    public int GroupOf(int glyph) => (uint)glyph < (uint)groupOf.Length ? groupOf[glyph] : -1;

    /// <summary>The glyphs of a group by the first codepoint that maps to each, unmapped ones last; none for a group the font has nothing in.</summary>
    public IReadOnlyList<int> Glyphs(int group) => members.TryGetValue(group, out var glyphs) ? glyphs : [];

    /// <summary>ASCII, Latin-1, dashes, quotes, the ellipsis, the euro sign, the suits and the placeholder.</summary>
    public static bool IsCommon(int codepoint) => codepoint is >= 0x20 and <= 0x7E or >= 0xA0 and <= 0xFF or >= 0x2010 and <= 0x2027
        or 0x20AC or >= 0x2660 and <= 0x2667 or 0xFFFD;

    /// <summary>Whether a group holds glyphs that no codepoint maps to.</summary>
    public static bool IsUnmapped(int group) => group is >= Unmapped and < FirstBlock;

    /// <summary>Every glyph no codepoint maps to, group by group.</summary>
    public IEnumerable<int> UnmappedGlyphs() => members.Where(static m => IsUnmapped(m.Key)).OrderBy(static m => m.Key).SelectMany(static m => m.Value);
}

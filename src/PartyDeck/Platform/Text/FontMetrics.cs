namespace PartyDeck.Platform.Text;

/// <summary>
/// Horizontal and vertical metrics of one font file, for laying out text without a renderer.
/// Sizes are meant as raylib means them: the pixel distance from the font's ascender to its descender
/// (stb_truetype's pixel height), not the em size, because that is how LoadFontEx scales the glyphs.
/// Given the size the desktop loads the atlas at, advances are rounded down to whole atlas pixels as
/// LoadFontEx stores them, so a line measures exactly as DrawTextEx and MeasureTextEx see it.
/// </summary>
public sealed class FontMetrics
{
    private const int Replacement = 0xFFFD;

    private readonly FontTables tables;
    private readonly IReadOnlyList<CodepointRange> characterSet;

    private FontMetrics(FontTables tables, int atlasSize, IReadOnlyList<CodepointRange> characterSet)
    {
        this.tables = tables;
        this.characterSet = characterSet;
        AtlasSize = atlasSize;
        Placeholder = HasGlyph(Replacement) && InCharacterSet(Replacement) ? Replacement : '?';
    }

    public int UnitsPerEm => tables.UnitsPerEm;

    /// <summary>Font units above the baseline (hhea ascender).</summary>
    public int Ascender => tables.Ascender;

    /// <summary>Font units below the baseline, negative (hhea descender).</summary>
    public int Descender => tables.Descender;

    public int LineGap => tables.LineGap;

    /// <summary>The size the desktop rasterises this font at, or 0 to measure with unrounded advances.</summary>
    public int AtlasSize { get; }

    /// <summary>The codepoint drawn for any character the atlas will not hold.</summary>
    public int Placeholder { get; }

    /// <summary>
    /// Reads a font file. <paramref name="atlasSize"/> is the size passed to LoadFontEx (0: none);
    /// <paramref name="characterSet"/> is what the desktop rasterises, by default <see cref="CharacterSet.Default"/>.
    /// </summary>
    public static FontMetrics Load(string path, int atlasSize = 0, IReadOnlyList<CodepointRange>? characterSet = null) =>
        FromBytes(File.ReadAllBytes(path), atlasSize, characterSet);

    public static FontMetrics FromBytes(ReadOnlySpan<byte> font, int atlasSize = 0,
        IReadOnlyList<CodepointRange>? characterSet = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atlasSize);
        try
        {
            return new FontMetrics(FontTables.Read(font), atlasSize, characterSet ?? CharacterSet.Default);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font file is truncated or its tables point outside it.", e);
        }
    }

    /// <summary>Whether the font file itself has a glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => tables.Glyphs.ContainsKey(codepoint);

    /// <summary>The codepoint that is actually drawn for <paramref name="codepoint"/>: itself, or the placeholder.</summary>
    public int Resolve(int codepoint) => HasGlyph(codepoint) && InCharacterSet(codepoint) ? codepoint : Placeholder;

    /// <summary>Advance width in font units (hmtx) of the codepoint as drawn (see <see cref="Resolve"/>).</summary>
    public int AdvanceUnits(int codepoint)
    {
        var advances = tables.Advances;
        var glyph = tables.Glyphs.GetValueOrDefault(Resolve(codepoint));
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>Pixels per font unit at a size.</summary>
    public float Scale(float fontSize) => fontSize / (tables.Ascender - tables.Descender);

    public float Advance(int codepoint, float fontSize) => StepUnits(codepoint) * StepScale(fontSize);

    /// <summary>Distance from the top of a line to its baseline, where raylib puts the glyphs' baseline.</summary>
    public float Ascent(float fontSize) => AtlasSize == 0
        ? tables.Ascender * Scale(fontSize)
        : MathF.Truncate(tables.Ascender * Scale(AtlasSize)) * fontSize / AtlasSize;

    /// <summary>Baseline-to-baseline distance: ascender, descender and the font's own line gap.</summary>
    public float LineHeight(float fontSize) => (tables.Ascender - tables.Descender + tables.LineGap) * Scale(fontSize);

    /// <summary>The codepoints to hand to LoadFontEx: the character set, less what this font lacks, in ascending order.</summary>
    public IReadOnlyList<int> SupportedCodepoints()
    {
        var codepoints = new SortedSet<int>();
        foreach (var range in characterSet)
        {
            for (var c = range.First; c <= range.Last; c++)
            {
                if (HasGlyph(c))
                    codepoints.Add(c);
            }
        }

        codepoints.Add(Placeholder);
        return [.. codepoints];
    }

    /// <summary>The advance in the units that <see cref="StepScale"/> turns into pixels: atlas pixels, or font units.</summary>
    internal int StepUnits(int codepoint) =>
        AtlasSize == 0 ? AdvanceUnits(codepoint) : (int)(AdvanceUnits(codepoint) * Scale(AtlasSize));

    internal float StepScale(float fontSize) => AtlasSize == 0 ? Scale(fontSize) : fontSize / AtlasSize;

    private bool InCharacterSet(int codepoint)
    {
        foreach (var range in characterSet)
        {
            if (range.Contains(codepoint))
                return true;
        }

        return false;
    }
}

namespace PartyDeck.Platform.Text;

/// <summary>
/// Horizontal and vertical metrics of one font file, for laying out text without a renderer.
/// Sizes are meant as raylib means them: the pixel distance from the font's ascender to its descender
/// (stb_truetype's pixel height), not the em size, because that is how raylib scales the glyphs.
/// Given the size the desktop rasterises the atlas at, advances are rounded down to whole atlas pixels as
/// raylib stores them, so a line measures exactly as DrawTextEx and MeasureTextEx see it.
/// A face can have fallbacks, tried in order for characters it lacks: their atlas sizes are chosen so that
/// their em matches this face's, and their advances count in the same atlas pixels.
/// </summary>
public sealed class FontMetrics
{
    private const int Replacement = 0xFFFD;

    /// <summary>Made on the first character this face lacks: a text of the face's own characters never builds it.</summary>
    private readonly Lazy<FallbackChain?> chain;

    internal FontMetrics(FontFile file, int atlasSize, Func<FontMetrics, FallbackChain>? chain = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atlasSize);
        File = file;
        AtlasSize = atlasSize;
        this.chain = new Lazy<FallbackChain?>(() => chain?.Invoke(this));
        Placeholder = HasGlyph(Replacement) ? Replacement : '?';
        PlaceholderGlyph = GlyphOf(Placeholder);
        SpaceGlyph = GlyphOf(' ');
    }

    public int UnitsPerEm => File.Tables.UnitsPerEm;

    /// <summary>Font units above the baseline (hhea ascender).</summary>
    public int Ascender => File.Tables.Ascender;

    /// <summary>Font units below the baseline, negative (hhea descender).</summary>
    public int Descender => File.Tables.Descender;

    public int LineGap => File.Tables.LineGap;

    /// <summary>The size the desktop rasterises this font at, or 0 to measure with unrounded advances.</summary>
    public int AtlasSize { get; }

    /// <summary>The fonts that have drawn what this face lacks so far, in the order they were first needed.</summary>
    public IReadOnlyList<FontMetrics> Fallbacks => chain.IsValueCreated && chain.Value is { } opened ? opened.Opened : [];

    /// <summary>The codepoint drawn for a character that neither this face nor its fallbacks have.</summary>
    public int Placeholder { get; }

    /// <summary>The glyph of <see cref="Placeholder"/>.</summary>
    public int PlaceholderGlyph { get; }

    /// <summary>The glyph of the plain space, which takes room and is never drawn.</summary>
    public int SpaceGlyph { get; }

    /// <summary>How many glyphs the file holds; glyph 0 is its missing-glyph box, which layout never places.</summary>
    public int GlyphCount => File.Tables.GlyphCount;

    internal FontFile File { get; }

    /// <summary>Reads a font file. <paramref name="atlasSize"/> is the size the desktop rasterises it at (0: none).</summary>
    public static FontMetrics Load(string path, int atlasSize = 0) => FromBytes(System.IO.File.ReadAllBytes(path), atlasSize);

    public static FontMetrics FromBytes(ReadOnlySpan<byte> font, int atlasSize = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atlasSize);
        return new FontMetrics(ReadFile(font.ToArray()), atlasSize);
    }

    /// <summary>Whether the font file itself has a glyph for the codepoint.</summary>
    public bool HasGlyph(int codepoint) => File.Tables.Glyphs.ContainsKey(codepoint);

    /// <summary>The glyph this file maps the codepoint to, 0 if none.</summary>
    public int GlyphOf(int codepoint) => File.GlyphOf(codepoint);

    /// <summary>The colour emoji font of this face's fallbacks if it has the code point: for an emoji sequence.</summary>
    public FontMetrics? EmojiFontFor(int codepoint) => chain.Value?.Emoji(codepoint);

    /// <summary>This face if it has the codepoint, else the first of its fallbacks that has it, else null.</summary>
    public FontMetrics? FontFor(int codepoint) => HasGlyph(codepoint) ? this : chain.Value?.Find(codepoint);

    /// <summary>The codepoint that is actually drawn for <paramref name="codepoint"/>: itself, or the placeholder.</summary>
    public int Resolve(int codepoint) => FontFor(codepoint) != null ? codepoint : Placeholder;

    /// <summary>Pixels per font unit at a size.</summary>
    public float Scale(float fontSize) => fontSize / (Ascender - Descender);

    /// <summary>The advance of a codepoint on its own, from the face that draws it.</summary>
    public float Advance(int codepoint, float fontSize)
    {
        var font = FontFor(codepoint);
        var glyph = font?.GlyphOf(codepoint) ?? PlaceholderGlyph;
        return (font ?? this).StepUnits((font ?? this).File.AdvanceUnits(glyph)) * StepScale(fontSize);
    }

    /// <summary>Distance from the top of a line to its baseline, where raylib puts the glyphs' baseline.</summary>
    public float Ascent(float fontSize) => AtlasSize == 0
        ? Ascender * Scale(fontSize)
        : AscentPixels(AtlasSize) * fontSize / AtlasSize;

    /// <summary>The baseline's depth in an atlas rasterised at a size, in whole pixels as raylib offsets its glyphs.</summary>
    public int AscentPixels(int rasterSize) => (int)(Ascender * Scale(rasterSize));

    /// <summary>Baseline-to-baseline distance: ascender, descender and the font's own line gap.</summary>
    public float LineHeight(float fontSize) => (Ascender - Descender + LineGap) * Scale(fontSize);

    /// <summary>Every codepoint the file maps to a glyph, and the placeholder, in ascending order.</summary>
    public IReadOnlyList<int> SupportedCodepoints()
    {
        var codepoints = new SortedSet<int>(File.Tables.Glyphs.Keys) { Placeholder };
        return [.. codepoints];
    }

    /// <summary>An advance in font units as a step: whole atlas pixels, or font units without an atlas.</summary>
    internal int StepUnits(int fontUnits) => AtlasSize == 0 ? fontUnits : (int)(fontUnits * Scale(AtlasSize));

    /// <summary>A glyph offset in font units, in the same units as <see cref="StepUnits"/> but not rounded.</summary>
    internal float StepOffset(int fontUnits) => AtlasSize == 0 ? fontUnits : fontUnits * Scale(AtlasSize);

    /// <summary>Pixels per step unit at a size; a face's fallbacks are placed with the face's own step scale.</summary>
    internal float StepScale(float fontSize) => AtlasSize == 0 ? Scale(fontSize) : fontSize / AtlasSize;

    internal static FontFile ReadFile(byte[] bytes)
    {
        try
        {
            return new FontFile(bytes);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("The font file is truncated or its tables point outside it.", e);
        }
    }
}

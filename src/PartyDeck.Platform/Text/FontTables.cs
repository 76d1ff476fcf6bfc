using System.Buffers.Binary;

namespace PartyDeck.Platform.Text;

/// <summary>The few TrueType tables that text measurement needs, read from a font file's bytes.</summary>
internal sealed class FontTables
{
    private FontTables(int unitsPerEm, int ascender, int descender, int lineGap, int glyphCount, ushort[] advances,
        Dictionary<int, int> glyphs)
    {
        GlyphCount = glyphCount;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        Advances = advances;
        Glyphs = glyphs;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>How many glyphs the font has (maxp), glyph 0 being the missing-glyph box.</summary>
    public int GlyphCount { get; }

    /// <summary>Advance widths in font units for glyphs 0 to numberOfHMetrics - 1; later glyphs share the last.</summary>
    public ushort[] Advances { get; }

    /// <summary>Whether the glyphs are colour pictures (CBDT, PNG images) rather than outlines.</summary>
    public bool ColourBitmaps { get; private init; }

    /// <summary>Codepoint to glyph index, for every codepoint the font maps to a real glyph.</summary>
    public Dictionary<int, int> Glyphs { get; }

    public static FontTables Read(ReadOnlySpan<byte> font)
    {
        if (!IsFont(font))
            throw new InvalidDataException($"Not a TrueType or OpenType font (tag 0x{BinaryPrimitives.ReadUInt32BigEndian(font):X8}).");

        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        var hmtx = Table(font, "hmtx");
        var maxp = Table(font, "maxp");

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        var lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
        var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        var glyphCount = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        if (unitsPerEm == 0 || metricCount == 0 || glyphCount == 0 || ascender <= descender)
            throw new InvalidDataException("The font's head, hhea or maxp table is malformed.");

        var advances = new ushort[metricCount];
        for (var g = 0; g < metricCount; g++)
            advances[g] = BinaryPrimitives.ReadUInt16BigEndian(hmtx[(g * 4)..]);

        return new FontTables(unitsPerEm, ascender, descender, lineGap, glyphCount, advances, CharacterMap.Read(Table(font, "cmap")))
        {
            ColourBitmaps = Locate(font, "CBDT") != null && Locate(font, "CBLC") != null,
        };
    }

    /// <summary>Whether the bytes start as a single TrueType or OpenType font does (not a collection).</summary>
    public static bool IsFont(ReadOnlySpan<byte> font) => BinaryPrimitives.ReadUInt32BigEndian(font) is 0x00010000 or 0x74727565 or 0x4F54544F;

    /// <summary>Where a table lies in the file, or null when the font has none; the font's table directory is all it reads.</summary>
    public static (int Offset, int Length)? Locate(ReadOnlySpan<byte> font, string tag)
    {
        var wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) == wanted)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }

        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag) =>
        Locate(font, tag) is var (offset, length) ? font.Slice(offset, length) : throw new InvalidDataException($"The font has no '{tag}' table.");
}

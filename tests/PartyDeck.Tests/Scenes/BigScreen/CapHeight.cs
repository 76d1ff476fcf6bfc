using System.Buffers.Binary;
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// How tall a face's capital letters stand, as a share of the game's font size (which is the font's ascender
/// to descender height): the capital height the font's OS/2 table states, or where an older table states none,
/// the top of its flat-topped H.
/// </summary>
public static class CapHeight
{
    public static float ShareOfSize(FontFace face)
    {
        var font = File.ReadAllBytes(Fonts.PathOf(face)).AsSpan();
        var os2 = Table(font, "OS/2");
        var hhea = Table(font, "hhea");
        var stated = BinaryPrimitives.ReadUInt16BigEndian(os2) >= 2 && os2.Length >= 90 ? BinaryPrimitives.ReadInt16BigEndian(os2[88..]) : 0;
        var capHeight = stated > 0 ? stated : TopOf(font, Fonts.Get(face).GlyphOf('H'));
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        Assert.True(capHeight > 0, $"{face}'s font gives no capital height.");
        return capHeight / (float)(ascender - descender);
    }

    /// <summary>A glyph's yMax, from its outline's header in the glyf table, found through loca.</summary>
    private static int TopOf(ReadOnlySpan<byte> font, int glyph)
    {
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(Table(font, "head")[50..]) == 1;
        var loca = Table(font, "loca");
        var offset = longOffsets ? (int)BinaryPrimitives.ReadUInt32BigEndian(loca[(glyph * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(glyph * 2)..]) * 2;
        return BinaryPrimitives.ReadInt16BigEndian(Table(font, "glyf")[(offset + 8)..]);
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(12 + (i * 16), 16);
            if (record[..4].SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
            {
                return font.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            }
        }

        throw new InvalidDataException($"The font has no '{tag}' table.");
    }
}

using System.Buffers.Binary;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// Raylib rasterises glyphs by codepoint, but shaped text is made of glyph indices, some of which no codepoint
/// maps to. So the atlases are rasterised from a copy of the font file whose character map is replaced by one
/// that sends codepoint <see cref="First"/> + g to glyph g: raylib's own rasteriser then draws any glyph, and
/// the atlas holds each glyph under that code.
/// </summary>
internal static class GlyphCodes
{
    /// <summary>The start of the supplementary private use area: no text the game lays out asks raylib for these.</summary>
    public const int First = 0xF0000;

    private const int CmapLength = 40;

    /// <summary>The font file with every glyph but the missing-glyph box mapped to its code.</summary>
    public static byte[] Font(byte[] font, int glyphCount)
    {
        var end = (font.Length + 3) & ~3;
        var copy = new byte[end + CmapLength];
        font.CopyTo(copy, 0);

        var tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        var found = false;
        for (var i = 0; i < tables; i++)
        {
            var record = copy.AsSpan(12 + (i * 16), 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) == 0x636D6170)
            {
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)end);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], CmapLength);
                found = true;
            }
        }

        if (!found)
        {
            throw new InvalidDataException("The font has no character map to replace.");
        }

        // One encoding record (Windows, full Unicode) and one format 12 subtable with a single group.
        var cmap = copy.AsSpan(end);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], 10);
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);
        var subtable = cmap[12..];
        BinaryPrimitives.WriteUInt16BigEndian(subtable, 12);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[4..], CmapLength - 12);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(subtable[16..], (uint)(First + 1));
        BinaryPrimitives.WriteUInt32BigEndian(subtable[20..], (uint)(First + glyphCount - 1));
        BinaryPrimitives.WriteUInt32BigEndian(subtable[24..], 1);
        return copy;
    }
}

/*
 * Turns the bytes of a cmap table into a dictionary from codepoint to glyph index. Read ranks the
 * encoding records and hands the best subtable to ReadFormat12 or ReadFormat4, which fill the
 * dictionary. Glyph 0, the missing glyph, is never stored, so an absent codepoint is one the map
 * has no glyph for.
 */
using System.Buffers.Binary;

namespace PartyDeck.Platform.Text;

/// <summary>Reads a font's cmap table: the Unicode subtable in format 12 if there is one, else format 4.</summary>
internal static class CharacterMap
{
    private const int MaxCodepoint = 0x10FFFF;

    public static Dictionary<int, int> Read(ReadOnlySpan<byte> cmap)
    {
        var best = -1;
        var bestRank = 0;
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var rank = Rank(BinaryPrimitives.ReadUInt16BigEndian(record), BinaryPrimitives.ReadUInt16BigEndian(record[2..]),
                BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]));
            // Strictly greater, so the first of equally ranked records wins and rank 0 leaves best
            // at -1.
            if (rank > bestRank)
            {
                best = offset;
                bestRank = rank;
            }
        }

        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map in format 4 or 12.");

        var subtable = cmap[best..];
        var map = new Dictionary<int, int>();
        if (BinaryPrimitives.ReadUInt16BigEndian(subtable) == 12)
            ReadFormat12(subtable, map);
        else
            ReadFormat4(subtable, map);
        return map;
    }

    // Full-repertoire Unicode maps beat BMP-only ones; Windows and Unicode platforms are both fine.
    private static int Rank(int platform, int encoding, int format) => (platform, encoding, format) switch
    {
        (3, 10, 12) => 4,
        (0, >= 4, 12) => 3,
        (3, 1, 4) => 2,
        (0, _, 4) => 1,
        _ => 0,
    };

    private static void ReadFormat4(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        // Two more bytes skip the padding between end and start codes: with 3 segments the arrays
        // begin at 14, 22, 28 and 34.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + s * 2)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + s * 2)..]);
            var rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeOffsetAt..]);
            // 0xFFFF closes the segment list and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = c;
                if (rangeOffset != 0)
                {
                    // The range offset counts bytes from its own position: at 34, with offset 6,
                    // the segment's third character reads at 34 + 6 + 4 = 44.
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsetAt + rangeOffset + (c - start) * 2)..]);
                    // Tested before the delta is added, which would turn a missing glyph into a
                    // real one.
                    if (glyph == 0)
                        continue;
                }

                // The sum wraps at 65536: 0xF000 with delta 0x1003 gives glyph 3.
                glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0)
                    map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> table, Dictionary<int, int> map)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + g * 12, 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            // The cap bounds the loop whatever end the group states, and lets c pass end rather
            // than wrap round.
            var end = Math.Min(BinaryPrimitives.ReadUInt32BigEndian(group[4..]), MaxCodepoint);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Glyphs run in step with codepoints: a group from 0x1F600 at glyph 500 gives 0x1F602
            // glyph 502.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                    map[(int)c] = (int)glyph;
            }
        }
    }
}

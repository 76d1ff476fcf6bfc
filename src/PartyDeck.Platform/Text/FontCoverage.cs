using System.Buffers.Binary;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Which code points the fonts of a file map, read from its table directory and character map alone: a system
/// font file can be tens of megabytes, and only its cmap is needed to know whether it draws a character.
/// </summary>
internal static class FontCoverage
{
    /// <summary>For each font of the file (several in a collection), its mapped code points as sorted ranges; none if the file is not a font.</summary>
    public static List<(int Index, CodepointRange[] Ranges)> Read(string path)
    {
        var fonts = new List<(int, CodepointRange[])>();
        try
        {
            using var file = File.OpenRead(path);
            var head = ReadAt(file, 0, 12);
            var offsets = FontCollection.IsCollection(head)
                ? [.. Enumerable.Range(0, Math.Min(FontCollection.Count(head), 64)).Select(i => (long)BinaryPrimitives.ReadUInt32BigEndian(ReadAt(file, 12 + (i * 4), 4)))]
                : new[] { 0L };
            for (var index = 0; index < offsets.Length; index++)
            {
                if (Ranges(file, offsets[index]) is { } ranges)
                {
                    fonts.Add((index, ranges));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            // Not a font we can read: it covers nothing.
        }

        return fonts;
    }

    /// <summary>Whether sorted ranges hold a code point.</summary>
    public static bool Holds(CodepointRange[] ranges, int codepoint)
    {
        var (low, high) = (0, ranges.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (codepoint < ranges[middle].First)
            {
                high = middle - 1;
            }
            else if (codepoint > ranges[middle].Last)
            {
                low = middle + 1;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    private static CodepointRange[]? Ranges(FileStream file, long font)
    {
        var header = ReadAt(file, font, 12);
        if (!FontTables.IsFont(header))
        {
            return null;
        }

        var directory = ReadAt(file, font, 12 + (BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4)) * 16));
        if (!Drawable(directory) || FontTables.Locate(directory, "cmap") is not var (offset, length))
        {
            return null;
        }

        return Merge(CharacterMap.Read(ReadAt(file, offset, length)).Keys);
    }

    /// <summary>
    /// Whether the glyphs can be drawn here: outlines (glyf, CFF) or colour pictures in CBDT. A font of sbix
    /// pictures alone (Apple Color Emoji), or of CFF2 outlines, which raylib's rasteriser does not read, would
    /// draw every character it maps as nothing.
    /// </summary>
    private static bool Drawable(byte[] directory) =>
        FontTables.Locate(directory, "glyf") != null || FontTables.Locate(directory, "CFF ") != null || FontTables.Locate(directory, "CBDT") != null;

    private static CodepointRange[] Merge(IEnumerable<int> codepoints)
    {
        var ranges = new List<CodepointRange>();
        foreach (var c in codepoints.Order())
        {
            if (ranges.Count > 0 && ranges[^1].Last == c - 1)
            {
                ranges[^1] = ranges[^1] with { Last = c };
            }
            else
            {
                ranges.Add(new CodepointRange(c, c));
            }
        }

        return [.. ranges];
    }

    private static byte[] ReadAt(FileStream file, long offset, int length)
    {
        if (length < 0 || offset + length > file.Length)
        {
            throw new InvalidDataException("The font's tables point outside the file.");
        }

        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}

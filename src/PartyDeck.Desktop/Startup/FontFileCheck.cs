using System.Buffers.Binary;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// Whether a font file is whole: a TrueType or OpenType font whose every table lies inside the file and adds
/// up to the checksum its directory gives it, as every font the game ships does.
/// </summary>
internal static class FontFileCheck
{
    private const int DirectoryBytes = 12;
    private const int RecordBytes = 16;

    /// <summary>Null when the font looks whole, else words that follow "is" ("empty", "cut short", ...).</summary>
    public static string? Problem(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == 0)
        {
            return "empty";
        }

        // A collection holds fonts of its own; the game ships none, so its header is taken as it is.
        if (FontCollection.IsCollection(bytes))
        {
            return null;
        }

        if (bytes.Length < DirectoryBytes || !FontTables.IsFont(bytes))
        {
            return "not a font";
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(4));
        if (DirectoryBytes + ((long)tables * RecordBytes) > bytes.Length)
        {
            return "cut short";
        }

        for (var i = 0; i < tables; i++)
        {
            var record = bytes.AsSpan(DirectoryBytes + (i * RecordBytes), RecordBytes);
            var (offset, length) = (BinaryPrimitives.ReadUInt32BigEndian(record[8..]), BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            if ((long)offset + length > bytes.Length)
            {
                return "cut short";
            }

            if (Checksum(bytes, (int)offset, (int)length, isHead: record[..4].SequenceEqual("head"u8)) != BinaryPrimitives.ReadUInt32BigEndian(record[4..]))
            {
                return "damaged";
            }
        }

        return null;
    }

    /// <summary>
    /// The table's checksum: its big-endian 32-bit words added up, the last one padded with zeros; in the head table
    /// the word that adjusts the whole file's sum counts as zero.
    /// </summary>
    private static uint Checksum(byte[] bytes, int offset, int length, bool isHead)
    {
        var sum = 0u;
        var whole = length & ~3;
        for (var at = 0; at < whole; at += 4)
        {
            if (!(isHead && at == 8))
            {
                sum += BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + at));
            }
        }

        if (whole < length)
        {
            Span<byte> last = stackalloc byte[4];
            bytes.AsSpan(offset + whole, length - whole).CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }

        return sum;
    }
}

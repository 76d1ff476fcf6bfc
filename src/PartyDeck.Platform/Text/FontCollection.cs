using System.Buffers.Binary;

namespace PartyDeck.Platform.Text;

/// <summary>
/// Font collections (.ttc, .otc: one file, several fonts sharing tables), as the system fonts of every desktop
/// come: one font of a collection is copied out as a file of its own, which the shaper and raylib's rasteriser
/// both read from its start.
/// </summary>
internal static class FontCollection
{
    private const uint Tag = 0x74746366; // "ttcf"

    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == Tag;

    /// <summary>How many fonts the file holds: 1 for a single font.</summary>
    public static int Count(ReadOnlySpan<byte> file) => IsCollection(file) ? (int)BinaryPrimitives.ReadUInt32BigEndian(file[8..]) : 1;

    /// <summary>The font at an index as a single font file; a single font file itself for index 0.</summary>
    public static byte[] Extract(byte[] file, int index)
    {
        if (!IsCollection(file))
        {
            return index == 0 ? file : throw new InvalidDataException($"The file holds one font, not font {index}.");
        }

        var count = Count(file);
        if (index < 0 || index >= count)
            throw new InvalidDataException($"The collection holds {count} fonts, not font {index}.");

        var font = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + (index * 4)));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(font + 4));
        var header = 12 + (tables * 16);
        var size = header;
        for (var t = 0; t < tables; t++)
        {
            size += Padded((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(font + 12 + (t * 16) + 12)));
        }

        var single = new byte[size];
        file.AsSpan(font, header).CopyTo(single);
        var at = header;
        for (var t = 0; t < tables; t++)
        {
            var record = single.AsSpan(12 + (t * 16), 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            file.AsSpan(offset, length).CopyTo(single.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            at += Padded(length);
        }

        return single;
    }

    private static int Padded(int length) => (length + 3) & ~3;
}

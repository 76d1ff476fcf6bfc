using System.Buffers.Binary;

namespace PartyDeck.Icons;

/// <summary>
/// Writes a Windows .ico: a six-byte header, a sixteen-byte directory entry per picture, then the pictures
/// as whole PNG files (read by Windows since Vista at every size).
/// </summary>
internal static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var file = new byte[HeaderSize + (EntrySize * pictures.Count) + pictures.Sum(static p => p.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)pictures.Count);
        var offset = HeaderSize + (EntrySize * pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = file.AsSpan(HeaderSize + (EntrySize * i), EntrySize);

            // A width or height of 256 is written as 0.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }

        return file;
    }
}

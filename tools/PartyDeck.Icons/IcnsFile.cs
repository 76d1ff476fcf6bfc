using System.Buffers.Binary;
using System.Text;

namespace PartyDeck.Icons;

/// <summary>
/// Writes a macOS .icns: the tag "icns" and the file's length, then one element per picture, each its
/// four-letter type, its length (these eight bytes included) and a whole PNG file. Lengths are big-endian.
/// </summary>
internal static class IcnsFile
{
    private const int ElementHeader = 8;

    public static byte[] Encode(IReadOnlyList<(string Type, byte[] Png)> pictures)
    {
        var file = new byte[ElementHeader + pictures.Sum(static p => ElementHeader + p.Png.Length)];
        Header(file, 0, "icns", file.Length);
        var offset = ElementHeader;
        foreach (var (type, png) in pictures)
        {
            Header(file, offset, type, ElementHeader + png.Length);
            png.CopyTo(file, offset + ElementHeader);
            offset += ElementHeader + png.Length;
        }

        return file;
    }

    private static void Header(byte[] file, int offset, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(offset, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(offset + 4), length);
    }
}

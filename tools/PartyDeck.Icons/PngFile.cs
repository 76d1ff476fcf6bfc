/*
 * Turns an RgbaImage into the bytes of a complete PNG, built in memory. Encode fills the header,
 * has Compress pack the rows, and passes each part to Chunk, which frames it with a length and a
 * checksum from the shared CrcTable. The order is fixed: signature, IHDR, IDAT, IEND.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PartyDeck.Icons;

/// <summary>Writes an RGBA picture as a PNG file: signature, header, one compressed data chunk, end.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(RgbaImage image)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Size);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Size);
        // 8 bits per channel, colour type 6 (RGBA), matching the layout of Pixels; the last three
        // bytes stay 0: deflate, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;

        using var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", Compress(image));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Each row goes in with filter 0 (none) in front of it.</summary>
    private static byte[] Compress(RgbaImage image)
    {
        var stride = image.Size * 4;
        using var data = new MemoryStream();
        // The inner block disposes the zlib stream before ToArray runs; disposal writes the final
        // block and checksum, without which the data would be cut short.
        using (var zlib = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < image.Size; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }

        return data.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length. The first call's result seeds the
        // second, as if both arrays were one; the all-ones start and final inversion belong to the
        // whole run, so they sit outside Crc.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu);
        png.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // One step per bit, lowest first, with the polynomial in reflected form to match
                // the right shift in Crc.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}

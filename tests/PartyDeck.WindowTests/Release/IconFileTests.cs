/*
 * Compares the icon files in the repository with a fresh drawing and takes the Windows and macOS
 * containers apart byte by byte. The PNGs are the link between the checks: each is held against
 * the drawing, and the .ico must then contain those same bytes. The .icns is checked for its
 * element types and picture sizes rather than for equal pixels. Rgba decodes through raylib for
 * both the PNG and the .icns test.
 */
using System.Buffers.Binary;
using System.Text;
using PartyDeck.Icons;
using PartyDeck.Tests.Support;
using Raylib_cs;

namespace PartyDeck.WindowTests.Release;

/// <summary>
/// The committed icon files are what the icon program draws today (so they cannot go stale), and the
/// Windows and macOS containers hold those very pictures where their readers look for them.
/// </summary>
public sealed class IconFileTests
{
    private static string Folder => RepositoryRoot.File("assets", "icon");

    public static TheoryData<int> PngSizes => [.. IconFiles.PngSizes];

    [Theory]
    [MemberData(nameof(PngSizes))]
    public void EachCommittedPngIsThePictureDrawnAtItsSize(int size)
    {
        var drawn = IconPicture.Render(size).Pixels;
        var committed = Rgba(File.ReadAllBytes(Path.Combine(Folder, IconFiles.PngName(size))), out var width, out var height);

        Assert.Equal((size, size), (width, height));
        // Bytes subtract as int, so a difference cannot wrap around. Levels 200 and 202 pass; 200
        // and 203 fail.
        var worst = drawn.Zip(committed, static (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"The committed {size} px icon differs from the drawing by up to {worst} levels: run release/icons.");

        // A clear background around a picture that fills most of the square.
        Assert.Equal(0, committed[3]);
        // The fourth byte of each pixel is its alpha. At 16 px there are 256 pixels, so between 90
        // and 204 of them must be nearly opaque.
        var opaque = Enumerable.Range(0, size * size).Count(i => committed[(i * 4) + 3] > 200);
        Assert.InRange(opaque / (double)(size * size), 0.35, 0.8);
    }

    [Fact]
    public void TheWindowsIconHoldsTheCommittedPngsInItsDirectory()
    {
        var ico = File.ReadAllBytes(Path.Combine(Folder, IconFiles.Stem + ".ico"));

        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.IcoSizes.Length, count);
        for (var i = 0; i < count; i++)
        {
            // The directory follows a 6-byte header with 16 bytes per picture, so the third entry
            // starts at byte 38.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // Width and height have one byte each, which cannot hold 256; the format writes 0 for
            // it.
            var size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // Offset counts from the start of the file, and the slice must equal the whole PNG
            // file, not just its pixels.
            Assert.Equal(CommittedPng(size), ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void TheMacIconHoldsEveryTypeAtItsSize()
    {
        var icns = File.ReadAllBytes(Path.Combine(Folder, IconFiles.Stem + ".icns"));

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        for (var offset = 8; offset < icns.Length;)
        {
            var type = Encoding.ASCII.GetString(icns, offset, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            // The length includes the element's own 8-byte header. Requiring more than 8 leaves
            // room for a picture and keeps the loop moving forward.
            Assert.True(length > 8 && offset + length <= icns.Length, $"element {type} runs past the file's end");
            _ = Rgba(icns.AsSpan(offset + 8, length - 8).ToArray(), out var width, out var height);
            Assert.Equal(width, height);
            found[type] = width;
            offset += length;
        }

        // Dictionaries compare without regard to order, so the elements may stand in any order in
        // the file.
        Assert.Equal(IconFiles.IcnsEntries.ToDictionary(static e => e.Type, static e => e.Size), found);
    }

    private static byte[] CommittedPng(int size) => File.ReadAllBytes(Path.Combine(Folder, IconFiles.PngName(size)));

    /// <summary>Decodes a PNG with raylib (no window needed) into RGBA bytes.</summary>
    private static unsafe byte[] Rgba(byte[] png, out int width, out int height)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.True(image.Data != null, "not a PNG raylib can read");
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            (width, height) = (image.Width, image.Height);
            // The pixels are in native memory that the finally block frees, so they are copied
            // into a managed array first. Four bytes per pixel holds only for the format asserted
            // above.
            return new Span<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/*
 * Builds a small folder of fonts and checks that FolderFonts and FontconfigFonts both answer a
 * code point with the right file and the right font inside it. The constructor writes a collection
 * of two fonts, a single font and a text file posing as a font. xUnit makes a new instance for
 * each test, so each works in its own folder, which Dispose lets go. Collection packs the two
 * single fonts into one file, and a further test reads the second of them back and compares it
 * with the font it came from.
 */
using System.Buffers.Binary;
using PartyDeck.Platform.Text;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>
/// The system's fonts, asked for what no shipped font has: a folder of font files as Windows and macOS keep
/// them (collections among them), and fontconfig on Linux, each given a folder of fonts the test makes.
/// </summary>
public sealed class SystemFontTests : IDisposable
{
    /// <summary>
    /// The first three are each expected from just one of the fonts the constructor writes, so a
    /// found source shows which font was chosen. No font maps the last.
    /// </summary>
    private const int Thaana = 0x0780;
    private const int Cherokee = 0x13A0;
    private const int Ethiopic = 0x1200;
    private const int Unassigned = 0x0378;

    private readonly TempFolder folder = new();

    public SystemFontTests()
    {
        // A collection of two fonts, as system fonts often come, and a single font beside it.
        File.WriteAllBytes(folder.Combine("Pair.ttc"), Collection(Shipped("NotoSansThaana-Regular.ttf"), Shipped("NotoSansCherokee-Regular.ttf")));
        File.Copy(Path.Combine(Fonts.Folder, "NotoSansEthiopic-Regular.ttf"), folder.Combine("Ethiopic.ttf"));
        // It has a font's extension but no font data, so a search of the folder has to pass over
        // it and still find the others.
        File.WriteAllText(folder.Combine("NotAFont.ttf"), "This is not a font.");
    }

    [Fact]
    public void AFolderOfFontsGivesTheFileAndTheFontOfACollectionThatMapsACharacter()
    {
        // The second folder does not exist, and the search must still answer from the first.
        var fonts = new FolderFonts([folder.Path, folder.Combine("missing")]);

        Assert.Equal(new FontSource(folder.Combine("Pair.ttc"), 0), fonts.Find(Thaana));
        // The index follows the order of the arguments to Collection: Thaana is font 0 and
        // Cherokee font 1.
        Assert.Equal(new FontSource(folder.Combine("Pair.ttc"), 1), fonts.Find(Cherokee));
        Assert.Equal(new FontSource(folder.Combine("Ethiopic.ttf"), 0), fonts.Find(Ethiopic));
        Assert.Null(fonts.Find(Unassigned));
    }

    [Fact]
    public void AFontOfACollectionReadsAsTheSingleFontItWasMadeFrom()
    {
        var cherokee = Fonts.File(new FontSource(folder.Combine("Pair.ttc"), 1));
        var shipped = Fonts.File(new FontSource(Path.Combine(Fonts.Folder, "NotoSansCherokee-Regular.ttf")));

        Assert.Equal(shipped.Tables.Glyphs, cherokee.Tables.Glyphs);
        Assert.Equal(shipped.Tables.Advances, cherokee.Tables.Advances);
        // The glyph that Shaping finds must equal the one GlyphOf gives for the single file, so
        // Shaping too has to read font 1 of the collection and not font 0.
        Assert.True(cherokee.Shaping.TryGetGlyph((uint)Cherokee, out var glyph));
        Assert.Equal((uint)shipped.GlyphOf(Cherokee), glyph);
    }

    [Fact]
    public void FontconfigFindsAFontForACharacterInTheFoldersItIsGiven()
    {
        var config = folder.Combine("fonts.conf");
        // The test's folder is the only font directory listed, so fonts installed on the machine
        // cannot answer in place of the expected ones. The cache goes into the same folder and
        // leaves the user's own alone.
        File.WriteAllText(config, $"<?xml version=\"1.0\"?>\n<fontconfig><dir>{folder.Path}</dir><cachedir>{folder.Combine("cache")}</cachedir></fontconfig>\n");

        var fonts = FontconfigFonts.TryCreate(config);

        Assert.NotNull(fonts);
        Assert.Equal(new FontSource(folder.Combine("Ethiopic.ttf"), 0), fonts.Find(Ethiopic));
        Assert.Equal(new FontSource(folder.Combine("Pair.ttc"), 1), fonts.Find(Cherokee));
        Assert.Null(fonts.Find(Unassigned));
    }

    public void Dispose() => folder.Dispose();

    private static byte[] Shipped(string name) => File.ReadAllBytes(Path.Combine(Fonts.Folder, name));

    /// <summary>A font collection of single fonts: a ttcf header, then each font with its table offsets counted from the file's start.</summary>
    private static byte[] Collection(params byte[][] fonts)
    {
        // Twelve bytes for the tag, version and font count, then a four-byte offset for each font:
        // 20 bytes for two fonts.
        var header = 12 + (4 * fonts.Length);
        var starts = new int[fonts.Length];
        var size = header;
        for (var i = 0; i < fonts.Length; i++)
        {
            starts[i] = size;
            // Rounds each length up to a multiple of four, so that the next font starts aligned:
            // 10 becomes 13 & ~3, which is 12. The gap stays zero.
            size += (fonts[i].Length + 3) & ~3;
        }

        var file = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)fonts.Length);
        for (var i = 0; i < fonts.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + (4 * i)), (uint)starts[i]);
            fonts[i].CopyTo(file, starts[i]);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(fonts[i].AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                // A font has a 12-byte header, then 16-byte table records with the offset at byte
                // 8 of each. A single font counts that offset from its own start and a collection
                // from the start of the file, so the font's start is added: a table at 300 in a
                // font placed at 20 moves to 320. Only the copy in the new file is changed.
                var offset = file.AsSpan(starts[i] + 12 + (t * 16) + 8);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)starts[i]);
            }
        }

        return file;
    }
}

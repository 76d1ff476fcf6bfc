using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace PartyDeck.Platform.Text;

/// <summary>
/// One font file in memory: its bytes, the tables measurement reads, and the shaping engine's view of it,
/// made on first use. Shared by every size the file is laid out at.
/// </summary>
internal sealed class FontFile
{
    private readonly Lazy<HarfBuzzSharp.Font> shaping;

    public FontFile(byte[] bytes)
    {
        Bytes = bytes;
        Tables = FontTables.Read(bytes);
        shaping = new Lazy<HarfBuzzSharp.Font>(() => Open(bytes));
    }

    public byte[] Bytes { get; }

    public FontTables Tables { get; }

    /// <summary>The font for HarfBuzz, at its own units: advances and offsets come back in font units.</summary>
    public HarfBuzzSharp.Font Shaping => shaping.Value;

    public int GlyphOf(int codepoint) => Tables.Glyphs.GetValueOrDefault(codepoint);

    public int AdvanceUnits(int glyph)
    {
        var advances = Tables.Advances;
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    // The file's bytes stay pinned for as long as HarfBuzz holds the blob; the font lives as long as the game.
    private static HarfBuzzSharp.Font Open(byte[] bytes)
    {
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        var blob = new Blob(pin.AddrOfPinnedObject(), bytes.Length, MemoryMode.ReadOnly, () => pin.Free());
        var face = new Face(blob, 0);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        return font;
    }
}

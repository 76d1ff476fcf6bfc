using Raylib_cs;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// A font rasterised and packed into an atlas image in memory, not yet on the GPU: the part of LoadFontEx
/// that may run on another thread while the window opens.
/// </summary>
internal sealed unsafe class PreparedFont
{
    private const int Padding = 4;

    private PreparedFont(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
    }

    public int Size { get; }

    public int Count { get; }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public Image Atlas { get; }

    public static PreparedFont? Rasterise(string path, int size, int[] codepoints, bool mipmaps = true) =>
        Rasterise(File.ReadAllBytes(path), size, codepoints, mipmaps);

    public static PreparedFont? Rasterise(byte[] file, int size, int[] codepoints, bool mipmaps = true)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        return glyphs == null ? null : FromGlyphs(size, codepoints.Length, glyphs, mipmaps);
    }

    /// <summary>Packs glyphs rasterised elsewhere (colour pictures) into an atlas; the font takes them over.</summary>
    public static PreparedFont? FromGlyphs(int size, int count, GlyphInfo* glyphs, bool mipmaps = true)
    {
        Rectangle* recs = null;
        Image atlas;
        if (AtlasPacker.Pack(glyphs, count, Padding) is var (packed, packedRecs))
        {
            atlas = packed;
            recs = (Rectangle*)packedRecs;
        }
        else
        {
            atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        }

        // Mipmaps keep small text smooth where the atlas is drawn smaller than it was rasterised.
        if (mipmaps)
        {
            Raylib.ImageMipmaps(ref atlas);
        }
        return new PreparedFont(size, count, glyphs, recs, atlas);
    }

    /// <summary>Frees a font that was never uploaded.</summary>
    public void Free()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
        Raylib.UnloadImage(Atlas);
    }

    /// <summary>
    /// Uploads the atlas and hands over the glyphs: from here on the font owns them. Each glyph's own picture
    /// is freed here: the atlas holds them all, and drawing reads only the glyphs' places and metrics (the
    /// pictures of a few atlases held some megabytes for the evening).
    /// </summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(Atlas);
        Raylib.UnloadImage(Atlas);
        for (var i = 0; i < Count; i++)
        {
            Raylib.UnloadImage(Glyphs[i].Image);
            Glyphs[i].Image = default;
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = Recs,
            Glyphs = Glyphs,
        };
    }
}

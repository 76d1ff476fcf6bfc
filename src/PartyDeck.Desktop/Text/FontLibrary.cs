using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using Raylib_cs;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// The glyph atlases the text is drawn from, rasterised from the very files and glyphs the layout measured.
/// Each font (a face or one of its fallbacks) has its atlases at its layout atlas size and, for large text,
/// at twice that, each split into glyph groups (<see cref="GlyphGroups"/>): the common group of the faces is
/// made at start, every other group the first time one of its glyphs is drawn. Glyphs are placed where the
/// layout puts them, so any atlas draws the same lines. Atlases can be rasterised ahead on other threads
/// (<see cref="Prepare"/>); only the upload needs the window. Kept until the program ends.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Text at least this many pixels high is drawn from the large atlas, which stays sharp.</summary>
    public const float LargeFromPixels = Fonts.AtlasSize * 1.15f;

    private readonly Dictionary<(FontMetrics Font, bool Large, int Group), GlyphAtlas?> loaded = [];
    private readonly Dictionary<(FontMetrics Font, bool Large, int Group), Task<(PreparedFont Font, int[] Slots)?>> preparing = [];
    private readonly Dictionary<FontMetrics, GlyphGroups> groups = [];

    /// <summary>Each font file recoded once for raylib, however many of its groups are rasterised (a CJK font has many).</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<FontFile, byte[]> Recoded = [];

    /// <summary>Starts rasterising a face's common atlas on a worker thread; call from one thread at a time, the drawing thread once it draws.</summary>
    public void Prepare(FontFace face, int atlasSize) => Prepare(Fonts.Get(face), atlasSize > Fonts.AtlasSize, GlyphGroups.Common);

    /// <summary>Starts rasterising every face's common atlas of one size, so that text need not wait for it when it first shows.</summary>
    public void PrepareEveryFace(int atlasSize)
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            Prepare(face, atlasSize);
        }
    }

    /// <summary>
    /// The atlas that draws a glyph of a font at a pixel size; null if its group could not be rasterised. The
    /// first time a block needs an atlas that is not there, every atlas the block lacks is rasterised at once, on
    /// as many threads, so a name in three scripts costs the frame one atlas's time, not three.
    /// </summary>
    public GlyphAtlas? Get(FontMetrics font, float pixelSize, int glyph, TextBlock block)
    {
        var key = Key(font, pixelSize, glyph);
        if (loaded.TryGetValue(key, out var atlas))
        {
            return atlas;
        }

        foreach (var line in block.Lines)
        {
            foreach (var other in line.Glyphs)
            {
                var (otherFont, large, group) = Key(other.Font, pixelSize, other.Glyph);
                Prepare(otherFont, large, group);
            }
        }

        return Load(key);
    }

    public void Dispose()
    {
        foreach (var atlas in loaded.Values)
        {
            if (atlas != null)
            {
                Raylib.UnloadFont(atlas.Font);
            }
        }

        foreach (var pending in preparing.Values)
        {
            pending.Result?.Font.Free();
        }

        loaded.Clear();
        preparing.Clear();
        GlyphStamps.Release();
    }

    private (FontMetrics Font, bool Large, int Group) Key(FontMetrics font, float pixelSize, int glyph)
    {
        if (!groups.TryGetValue(font, out var groupsOfFont))
        {
            groups[font] = groupsOfFont = GlyphGroups.Of(font);
        }

        return (font, pixelSize >= LargeFromPixels, groupsOfFont.GroupOf(glyph));
    }

    private void Prepare(FontMetrics font, bool large, int group)
    {
        var key = (font, large, group);
        if (!loaded.ContainsKey(key) && !preparing.ContainsKey(key))
        {
            preparing[key] = Task.Run(() => Rasterise(font, large ? font.AtlasSize * 2 : font.AtlasSize, group));
        }
    }

    private GlyphAtlas? Load((FontMetrics Font, bool Large, int Group) key)
    {
        Prepare(key.Font, key.Large, key.Group);
        var prepared = preparing[key].Result;
        preparing.Remove(key);
        GlyphAtlas? atlas = null;
        if (prepared is var (font, slots))
        {
            atlas = new GlyphAtlas(font.Upload(), slots, key.Font.AscentPixels(font.Size));
        }
        else if (key.Group >= 0)
        {
            DebugLog.Warn($"Glyph group {key.Group} of a font could not be rasterised; its characters are left out.");
        }

        loaded[key] = atlas;
        return atlas;
    }

    private static (PreparedFont Font, int[] Slots)? Rasterise(FontMetrics font, int size, int group)
    {
        var glyphs = GlyphGroups.Of(font).Glyphs(group);
        if (glyphs.Count == 0)
        {
            return null;
        }

        if (font.File.Tables.ColourBitmaps)
        {
            return ColourGlyphs.Rasterise(font, size, glyphs) is { } pictures ? (pictures, GlyphAtlas.Slots(font, glyphs)) : null;
        }

        int[] codes = [.. glyphs.Select(static g => GlyphCodes.First + g)];
        var prepared = PreparedFont.Rasterise(Recoded.GetValue(font.File, static f => GlyphCodes.Font(f.Bytes, f.Tables.GlyphCount)), size, codes);
        return prepared == null ? null : (prepared, GlyphAtlas.Slots(font, glyphs));
    }
}

using Raylib_cs;
using PartyDeck.Platform;
using PartyDeck.Platform.Text;

namespace PartyDeck.Desktop.Text;

/// <summary>
/// The game's TTF fonts as raylib fonts, from the files the layout measures and with the codepoints the
/// layout resolves to. Each face has its atlases at <see cref="Fonts.AtlasSize"/> and, for large text, at
/// twice the size, each split into common and rare characters (<see cref="GlyphRange"/>); glyphs are
/// placed where the layout puts them, so any atlas draws the same lines. Fonts can be rasterised ahead on
/// other threads (<see cref="Prepare"/>); only the upload needs the window. Kept until the program ends.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Text at least this many pixels high is drawn from the large atlas, which stays sharp.</summary>
    public const float LargeFromPixels = Fonts.AtlasSize * 1.15f;

    private readonly Dictionary<(FontFace Face, int Size, GlyphRange Range), Font> loaded = [];
    private readonly Dictionary<(FontFace Face, int Size, GlyphRange Range), Task<PreparedFont?>> preparing = [];

    /// <summary>Starts rasterising a face's atlas on a worker thread; call from one thread at a time, the drawing thread once it draws.</summary>
    public void Prepare(FontFace face, int atlasSize, GlyphRange range = GlyphRange.Common)
    {
        var key = (face, atlasSize, range);
        if (!loaded.ContainsKey(key) && !preparing.ContainsKey(key))
        {
            preparing[key] = Task.Run(() =>
            {
                int[] codepoints = [.. Fonts.Get(face).SupportedCodepoints().Where(c => GlyphRanges.Of(c) == range)];
                return codepoints.Length == 0 ? null : PreparedFont.Rasterise(Fonts.PathOf(face), atlasSize, codepoints);
            });
        }
    }

    /// <summary>Starts rasterising every face's atlas of one size, so that text need not wait for it when it first shows.</summary>
    public void PrepareEveryFace(int atlasSize)
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            Prepare(face, atlasSize);
        }
    }

    /// <summary>The atlas that draws a codepoint at a pixel size.</summary>
    public Font Get(FontFace face, float pixelSize, int codepoint) =>
        Load(face, pixelSize >= LargeFromPixels ? Fonts.AtlasSize * 2 : Fonts.AtlasSize, GlyphRanges.Of(codepoint));

    public Font Load(FontFace face, int atlasSize, GlyphRange range)
    {
        var key = (face, atlasSize, range);
        if (loaded.TryGetValue(key, out var font))
        {
            return font;
        }

        Prepare(face, atlasSize, range);
        var prepared = preparing[key].Result;
        preparing.Remove(key);
        if (prepared == null)
        {
            DebugLog.Warn($"The font {Fonts.PathOf(face)} could not be read; its text falls back to raylib's own font.");
            font = Raylib.GetFontDefault();
        }
        else
        {
            font = prepared.Upload();
        }

        loaded[key] = font;
        return font;
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in loaded.Values)
        {
            if (font.Texture.Id != fallback)
            {
                Raylib.UnloadFont(font);
            }
        }

        foreach (var pending in preparing.Values)
        {
            pending.Result?.Free();
        }

        loaded.Clear();
        preparing.Clear();
        GlyphStamps.Release();
    }
}

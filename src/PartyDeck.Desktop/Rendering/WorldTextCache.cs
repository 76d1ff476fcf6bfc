using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Text;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// The texture and quad of every world label, drawn when the label first shows and again only when it
/// changes (see <see cref="WorldTextKey"/>), never per frame. The text is laid out at the label's own
/// pixels per unit, exactly as the game measures it, and drawn twice as large so that it stays sharp on a
/// card held up to the camera.
/// </summary>
internal sealed class WorldTextCache(TextPainter painter)
{
    private const float Supersample = 2f;
    private const int MaxTextureSide = 2048;

    private readonly Dictionary<WorldText, Entry> entries = [];
    private readonly List<WorldText> gone = [];

    public int Count => entries.Count;

    /// <summary>Brings the label's texture up to date; null when there is nothing to draw.</summary>
    public Entry? Refresh(WorldText place, TextLabel label)
    {
        var key = WorldTextKey.Of(place, label);
        entries.TryGetValue(place, out var entry);
        if (entry != null && entry.Key == key)
        {
            return entry.Empty ? null : entry;
        }

        if (entry == null)
        {
            entry = new Entry();
            entries[place] = entry;
        }

        entry.Key = key;
        var width = place.Size.X * place.PixelsPerUnit;
        var height = place.Size.Y * place.PixelsPerUnit;
        entry.Empty = string.IsNullOrWhiteSpace(label.Text) || width < 1f || height < 1f || label.Color.A <= 0f;
        if (entry.Empty)
        {
            return null;
        }

        var scale = MathF.Min(Supersample, MaxTextureSide / MathF.Max(width, height));
        var pixels = (Width: Math.Max(1, (int)MathF.Ceiling(width * scale)), Height: Math.Max(1, (int)MathF.Ceiling(height * scale)));
        if (entry.Target.Id == 0 || entry.Target.Texture.Width != pixels.Width || entry.Target.Texture.Height != pixels.Height)
        {
            entry.Release();
            entry.Target = ColourTarget.Load(pixels.Width, pixels.Height);
        }

        if (entry.QuadSize != place.Size)
        {
            if (entry.QuadSize != Vector2.Zero)
            {
                Raylib.UnloadMesh(entry.Quad);
            }

            entry.Quad = Quad(place.Size).Upload();
            entry.QuadSize = place.Size;
        }

        Render(entry, place, label, scale);
        return entry;
    }

    /// <summary>Frees the textures of labels whose objects are gone.</summary>
    public void Sweep()
    {
        foreach (var place in entries.Keys)
        {
            if (place.Owner.IsDestroyed)
            {
                gone.Add(place);
            }
        }

        foreach (var place in gone)
        {
            entries[place].Release();
            entries.Remove(place);
        }

        gone.Clear();
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
        {
            entry.Release();
        }

        entries.Clear();
    }

    private void Render(Entry entry, WorldText place, TextLabel label, float scale)
    {
        var block = LabelLayout.Layout(label, place);
        var (width, height) = (place.Size.X * place.PixelsPerUnit, place.Size.Y * place.PixelsPerUnit);
        Raylib.BeginTextureMode(entry.Target);
        Raylib.ClearBackground(Color.Blank);

        // Premultiplied alpha: glyph edges keep their true coverage over the transparent background.
        const int one = 1;
        const int srcAlpha = 0x0302;
        const int oneMinusSrcAlpha = 0x0303;
        const int add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        painter.Draw(block, new ScreenRect(0f, 0f, width, height), label.Face, label.Align, label.VerticalAlign,
            label.Color.ToColor(), label.Shadow, scale);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        // No mipmaps: GL drivers are slow to make them for render targets of odd sizes (80 ms each under
        // llvmpipe), and a label is read close up, where the supersampled texture is sharp as it is.
        Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>
    /// The label's box, read from the game's −z side (mesh +z) left to right along +x. A render texture holds
    /// its rows bottom up, so the quad's top takes v = 1.
    /// </summary>
    private static MeshBuilder Quad(Vector2 size)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        b.Face(Vector3.Zero, new Vector3(half.X, 0, 0), new Vector3(0, half.Y, 0), Vector3.UnitZ, new Vector2(0, 1), new Vector2(1, 0));
        return b;
    }

    internal sealed class Entry
    {
        public WorldTextKey Key { get; set; }

        public bool Empty { get; set; }

        public RenderTexture2D Target { get; set; }

        public Mesh Quad { get; set; }

        public Vector2 QuadSize { get; set; }

        public void Release()
        {
            if (Target.Id != 0)
            {
                Raylib.UnloadRenderTexture(Target);
                Target = default;
            }

            if (QuadSize != Vector2.Zero)
            {
                Raylib.UnloadMesh(Quad);
                Quad = default;
                QuadSize = Vector2.Zero;
            }
        }
    }
}

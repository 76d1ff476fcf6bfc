using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using PartyDeck.Scenes.Kit;
using Raylib_cs;

namespace PartyDeck.Desktop.Textures;

/// <summary>
/// The textures the current scene uses, painted on first use (or ahead, on worker threads, by
/// <see cref="Prefetch"/>) and unloaded when the scene goes. Keys no painter knows are remembered as plain
/// colour, and said once. Used from the drawing thread only.
/// </summary>
internal sealed class TextureCache
{
    /// <summary>
    /// A card face not drawn for this many frames is let go: a game turns up every card once, and a discarded
    /// card's face would otherwise stay until the scene goes (some 150 MB by game over under llvmpipe).
    /// </summary>
    private const int FaceKeepFrames = 120;

    private readonly Dictionary<TextureKey, Texture2D?> textures = [];
    private readonly Dictionary<TextureKey, Task<PaintedTexture?>> painting = [];
    private readonly HashSet<TextureKey> reported = [];
    private readonly Dictionary<TextureKey, int> faceDrawnAt = [];
    private readonly List<TextureKey> stale = [];
    private int frame;

    public int Count => textures.Count;

    /// <summary>Starts painting textures that will be wanted soon, so that the first frame need not wait for them.</summary>
    public void Prefetch(IEnumerable<TextureKey> keys)
    {
        foreach (var key in keys)
        {
            if (!textures.ContainsKey(key) && !painting.ContainsKey(key))
            {
                painting[key] = Task.Run(() => TextureFactory.Paint(key));
            }
        }
    }

    /// <summary>Takes textures painted elsewhere; they are uploaded when first drawn.</summary>
    public void Adopt(IReadOnlyDictionary<TextureKey, PaintedTexture?> paintings)
    {
        foreach (var (key, painted) in paintings)
        {
            if (!textures.ContainsKey(key))
            {
                painting[key] = Task.FromResult(painted);
            }
        }
    }

    /// <summary>The texture for a key, or null when the key names none or no painter knows it (draw the plain colour).</summary>
    public Texture2D? Get(TextureKey? key)
    {
        if (key == null)
        {
            return null;
        }

        if (key is CardFaceTexture)
        {
            faceDrawnAt[key] = frame;
        }

        if (textures.TryGetValue(key, out var texture))
        {
            return texture;
        }

        PaintedTexture? painted;
        if (painting.Remove(key, out var pending))
        {
            painted = pending.Result;
        }
        else
        {
            painted = TextureFactory.Paint(key);
        }

        texture = painted?.Upload();
        textures[key] = texture;
        if (texture == null && reported.Add(key))
        {
            DebugLog.Warn($"There is no texture for {key}; it is drawn in its plain colour.");
        }

        return texture;
    }

    /// <summary>Ends a drawn frame; now and then unloads the card faces that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (++frame % FaceKeepFrames != 0)
        {
            return;
        }

        foreach (var (key, drawnAt) in faceDrawnAt)
        {
            if (frame - drawnAt > FaceKeepFrames)
            {
                stale.Add(key);
            }
        }

        foreach (var key in stale)
        {
            faceDrawnAt.Remove(key);
            if (textures.Remove(key, out var texture) && texture is { } loaded)
            {
                Raylib.UnloadTexture(loaded);
            }
        }

        stale.Clear();
    }

    public void Clear()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } loaded)
            {
                Raylib.UnloadTexture(loaded);
            }
        }

        // Paintings still under way are only memory: drop each once it is done.
        foreach (var pending in painting.Values)
        {
            pending.ContinueWith(static t => t.Result?.Discard(), TaskScheduler.Default);
        }

        textures.Clear();
        painting.Clear();
        faceDrawnAt.Clear();
    }
}

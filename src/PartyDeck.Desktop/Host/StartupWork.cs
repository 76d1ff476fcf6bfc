using System.Collections.Concurrent;
using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform;
using PartyDeck.Platform.Text;
using PartyDeck.Scenes;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// What can happen while the window opens, on other threads, because none of it needs the window: the
/// preferences are read, the first scene is launched and the textures and meshes it shows are made in
/// memory (the window waits for these), while the JIT and the text layout get a head start that nobody
/// waits for. The engine is touched by this work alone until the window waits for it.
/// </summary>
internal static class StartupWork
{
    public static Task<SceneAssets> Start(LaunchOptions options)
    {
        _ = Task.Run(WarmUp);
        return Task.Run(() => Prepare(options));
    }

    private static SceneAssets Prepare(LaunchOptions options)
    {
        // A broken file is moved aside and reported by the store itself; the game then starts from defaults.
        PreferenceStore.UseFile(options.PrefsPath ?? PreferenceStore.DefaultPath());
        var scene = GameSetup.Launch(options.Scene);
        var wanted = SceneAssets.Wanted(scene);
        var textures = new ConcurrentDictionary<string, PaintedTexture?>(StringComparer.Ordinal);
        var meshes = new ConcurrentDictionary<(Shape, Vector3), (MeshBuilder, PartRole)[]>();
        Parallel.Invoke(
            () => Parallel.ForEach(wanted.Textures, key => textures[key] = TextureFactory.Paint(key)),
            () => Parallel.ForEach(wanted.Meshes, shape => meshes[shape] = MeshLibrary.Generate(shape.Shape, shape.Size)));
        return new SceneAssets(textures, meshes);
    }

    private static void WarmUp()
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            _ = TextLayout.Fit("PartyDeck", new TextStyle(Fonts.Get(face), 24f), 12f, 200f, 40f);
        }

        CardFacePainter.Prepare();
        JitWarmUp.Run(typeof(StartupWork).Assembly, typeof(Engine).Assembly);
    }
}

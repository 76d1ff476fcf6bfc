using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Input;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Desktop.Text;
using PartyDeck.Desktop.Textures;
using PartyDeck.Dev;
using PartyDeck.Platform;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Record;
using PartyDeck.Rules.House;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// What can happen while the window opens, on other threads, because none of it needs the window: the
/// font atlases are rasterised, the preferences and the saved game read, the first scene launched (and what it wrote saved)
/// and the textures and meshes it shows made in memory (the window waits for these), while the JIT and
/// the text layout get a head start that nobody waits for. The engine is touched by this work alone until
/// the window waits for it. The card faces' paper waits for the first frame (see
/// <see cref="SceneRenderer.FirstFrameShown"/>): no first scene shows a face, and every core it takes here
/// is one the window's opening lacks.
/// </summary>
internal static class StartupWork
{
    /// <summary>Starts the work; the fonts are the window's to use once the returned task has finished.</summary>
    public static Task<SceneAssets> Start(LaunchOptions options, FontLibrary fonts)
    {
        // One plain thread: starting the thread pool is itself a few milliseconds the window need not wait for.
        var done = new TaskCompletionSource<SceneAssets>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                if (InstallCheck.FontProblem() is { } damaged)
                {
                    throw new DamagedInstallException(damaged);
                }

                GlfwHooks.FindAhead();
                WindowIcon.ReadAhead();
                _ = Task.Run(() => WarmUp(options));

                // Only the atlases ordinary text is drawn from: the large ones are four times the pixels, and
                // are made when text first needs them (see SceneRenderer.FirstFrameShown).
                fonts.PrepareEveryFace(Fonts.AtlasSize);

                done.SetResult(Prepare(options));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        }) { Name = "Start-up", IsBackground = true }.Start();
        return done.Task;
    }

    /// <summary>
    /// Waits for the work; null when it failed for want of a file it reads (a font unreadable, the process at its
    /// open-file limit), which is then said in one sentence rather than as a stack trace.
    /// </summary>
    public static SceneAssets? Finish(Task<SceneAssets> work)
    {
        try
        {
            return work.GetAwaiter().GetResult();
        }
        catch (DamagedInstallException e)
        {
            DebugLog.Warn(e.Message);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var file = e is FileNotFoundException { FileName: { } name } ? name : "";
            DebugLog.Warn($"PartyDeck cannot start because a file it reads at start could not be read: {IoProblem.Describe(e, file, "permission was denied")}.");
            return null;
        }
    }

    private static SceneAssets Prepare(LaunchOptions options)
    {
        // A broken file is moved aside and reported by the store itself; the game then starts from defaults.
        // A file that does not answer within the store's patience is given up for the evening.
        if (options.PreferencesFile is { } file)
        {
            PreferenceStore.UseFileInBackground(file);
        }
        else
        {
            PreferenceStore.UseMemoryOnly(PreferenceStore.NoHomeSentence);
        }

        // Where the preferences cannot be kept, neither is anything beside them: the sentence about them says so.
        if (PreferenceStore.KeptInMemoryOnly || options.PreferencesFile == null)
        {
            HouseSets.UseMemory();
        }
        else
        {
            HouseSets.UseFile(HouseSets.Beside(options.PreferencesFile));
        }

        SavedGames.UseFileBeside(options.PreferencesFile);

        if (options.ImportPath is { } import)
        {
            Import(import);
        }

        var scene = GameSetup.Launch(options.Scene);

        // What the scene wrote as it started is handed to the preference writer before the first frame.
        PreferenceStore.Flush();
        var wanted = SceneAssets.Wanted(scene);
        var textures = new ConcurrentDictionary<TextureKey, PaintedTexture?>();
        var meshes = new ConcurrentDictionary<(Shape, Vector3), (MeshBuilder, PartRole)[]>();
        Parallel.Invoke(
            () => Parallel.ForEach(wanted.Textures, key => textures[key] = TextureFactory.Paint(key)),
            () => Parallel.ForEach(wanted.Meshes, shape => meshes[shape] = MeshLibrary.Generate(shape.Shape, shape.Size)));
        return new SceneAssets(textures, meshes);
    }

    /// <summary>The sentence that says how it went goes to the terminal and, with the menu's other news, on screen.</summary>
    private static void Import(string path)
    {
        var (added, sentence) = HouseShare.Import(path, Build.Menu == MenuBuild.Penalty ? PlayEdition.Penalties : null);
        (added.IsEmpty ? Console.Error : Console.Out).WriteLine(sentence);
        HouseSets.Tell(sentence);
    }

    private static void WarmUp(LaunchOptions options)
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            _ = TextLayout.Fit("PartyDeck", new TextStyle(Fonts.Get(face), 24f), 12f, 200f, 40f);
        }

#if !TRIMMED
        Assembly[] game = [typeof(StartupWork).Assembly, typeof(GameSetup).Assembly, typeof(Engine).Assembly];
        JitWarmUp.Run(UsesDevelopment(options) ? [.. game, typeof(DevScenes).Assembly] : game);
#endif
    }

#if !TRIMMED
    /// <summary>A development scene or the autopilot runs: their code gets the head start too.</summary>
    private static bool UsesDevelopment(LaunchOptions options) =>
        options.Autoplay != AutoplayChoice.None || DevScenes.Names.Contains(options.Scene, StringComparer.Ordinal);
#endif
}

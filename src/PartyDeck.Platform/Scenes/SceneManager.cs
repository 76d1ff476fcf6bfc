using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Scenes;

/// <summary>
/// The registry of named scenes and the scene loader. A load requested from a handler happens at the end
/// of the frame, so the handlers of the old scene finish first.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static string? pendingLoad;
    private static bool launched;

    public static Scene? Current { get; private set; }

    /// <summary>Run once per launch, after the first scene's objects are created and before any of them starts.</summary>
    public static event Action? LaunchHook;

    /// <summary>Raised after a scene has been loaded and started, before its first frame.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before the current scene's objects are destroyed.</summary>
    public static event Action<Scene>? SceneUnloading;

    public static IEnumerable<string> Names => Builders.Keys;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Asks for a scene change at the end of the current frame.</summary>
    public static void Load(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            DebugLog.Warn($"There is no scene named \"{name}\".");
            return;
        }

        pendingLoad = name;
    }

    /// <summary>Replaces the current scene at once: the old objects go, the new ones are created, then started.</summary>
    public static Scene LoadNow(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        }

        pendingLoad = null;
        if (Current != null)
        {
            SceneUnloading?.Invoke(Current);
            Current.DestroyAll();
        }

        Pointer.ForgetUiCapture();
        var scene = new Scene(name);
        Current = scene;
        build(scene);
        scene.RunCreations();
        if (!launched)
        {
            launched = true;
            LaunchHook?.Invoke();
        }

        scene.RunStarts();
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal static void RunPendingLoad()
    {
        if (pendingLoad is { } name)
        {
            LoadNow(name);
        }
    }

    /// <summary>Destroys the objects of the current scene, if any, and leaves no scene loaded.</summary>
    internal static void DestroyCurrent()
    {
        Current?.DestroyAll();
        Current = null;
    }

    static SceneManager() => ClassState.JoinFirst(ResetToProcessStart);

    /// <summary>Forgets the loaded scene, the launch, the registered scenes and every hook, as at process start.</summary>
    internal static void ResetToProcessStart()
    {
        DestroyCurrent();
        pendingLoad = null;
        launched = false;
        Builders.Clear();
        LaunchHook = null;
        SceneLoaded = null;
        SceneUnloading = null;
    }
}

using PartyDeck.Platform;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;

namespace PartyDeck.Tests.Support;

/// <summary>Base for tests on class-wide state: every test starts as a fresh process with an empty scene.</summary>
[Collection(TestCollections.ClassState)]
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        ClassState.ResetToProcessStart();
        DebugLog.LogSink = Logged.Add;
        DebugLog.WarnSink = Warnings.Add;
        Application.UrlOpener = OpenedUrls.Add;
    }

    protected List<string> Logged { get; } = [];

    protected List<string> Warnings { get; } = [];

    protected List<string> OpenedUrls { get; } = [];

    /// <summary>Registers and loads a scene built by the given code.</summary>
    protected static Scene LoadScene(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        return SceneManager.LoadNow(name);
    }

    /// <summary>Runs frames of a fixed length (60 per second of real time by default).</summary>
    protected static void Step(int frames = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(seconds);
        }
    }

    public void Dispose()
    {
        ClassState.ResetToProcessStart();
        GC.SuppressFinalize(this);
    }
}

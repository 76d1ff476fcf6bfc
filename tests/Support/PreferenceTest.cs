using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Services;

namespace PartyDeck.Tests.Support;

/// <summary>Base for tests on the preference store: a fresh process, a temp folder, and what was said.</summary>
[Collection(TestCollections.ClassState)]
public abstract class PreferenceTest : IDisposable
{
    protected PreferenceTest()
    {
        ClassState.ResetToProcessStart();
        DebugLog.WarnSink = Said.Add;
    }

    /// <summary>Lines the store wrote to standard error.</summary>
    protected List<string> Said { get; } = [];

    protected TempFolder Folder { get; } = new();

    /// <summary>Starts the game again as a new process would, reading the preferences file.</summary>
    protected void Launch(string? path = null)
    {
        PreferenceStore.ResetToProcessStart();
        Said.Clear();
        PreferenceStore.UseFile(path ?? Folder.Prefs);
    }

    /// <summary>Exactly one problem was reported, on standard error and to the game, as one sentence.</summary>
    protected void AssertSaidOnce(params string[] fragments)
    {
        var line = Assert.Single(Said);
        Assert.Equal([line], PreferenceStore.Warnings);
        Assert.EndsWith(".", line, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line);
        foreach (var fragment in fragments)
        {
            Assert.Contains(fragment, line, StringComparison.Ordinal);
        }
    }

    public void Dispose()
    {
        ClassState.ResetToProcessStart();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}

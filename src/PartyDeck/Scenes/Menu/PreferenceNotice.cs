using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Watches the preference store for problems not shown yet and hands them to the banner. What was shown stays
/// shown for the whole process, so coming back from a game does not raise the same banner again.
/// </summary>
internal sealed class PreferenceNotice : Component
{
    private static int shown;

    public Action<string>? Show { get; set; }

    static PreferenceNotice() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => shown = 0;

    protected internal override void OnUpdate()
    {
        var warnings = PreferenceStore.Warnings;
        if (warnings.Count <= shown || Show == null)
        {
            return;
        }

        Show(string.Join("\n", warnings.Skip(shown)));
        shown = warnings.Count;
    }
}

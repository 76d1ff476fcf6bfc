using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Record;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Watches the preference store and the saved game and keeps the banner's lines: each problem not shown yet joins them, and the
/// line of a failing save leaves them once a save works again (the banner goes when nothing is left). What was
/// shown stays shown for the whole process, so coming back from a game does not raise the same banner again.
/// </summary>
internal sealed class PreferenceNotice : Component
{
    private static int shown;
    private static int shownOfGame;

    private readonly List<string> lines = [];
    private string? saveProblem;

    /// <summary>Shows the banner with these lines.</summary>
    public Action<string>? Show { get; set; }

    /// <summary>Puts the banner away.</summary>
    public Action? Hide { get; set; }

    static PreferenceNotice() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => (shown, shownOfGame) = (0, 0);

    /// <summary>The player put the banner away: the next problem starts it afresh.</summary>
    public void Dismiss()
    {
        lines.Clear();
        Hide?.Invoke();
    }

    /// <summary>The warnings not taken yet join the lines; true if there were any.</summary>
    private bool Take(IReadOnlyList<string> warnings, ref int taken)
    {
        var any = taken < warnings.Count;
        for (; taken < warnings.Count; taken++)
        {
            if (!lines.Contains(warnings[taken]))
            {
                lines.Add(warnings[taken]);
            }
        }

        return any;
    }

    protected override void OnUpdate()
    {
        if (Show == null || Hide == null)
        {
            return;
        }

        var changed = Take(PreferenceStore.Warnings, ref shown) | Take(SavedGames.Warnings, ref shownOfGame);

        if (saveProblem != PreferenceStore.SaveProblem)
        {
            changed |= saveProblem != null && lines.Remove(saveProblem);
            saveProblem = PreferenceStore.SaveProblem;
        }

        if (!changed)
        {
            return;
        }

        if (lines.Count == 0)
        {
            Hide();
        }
        else
        {
            Show(string.Join("\n", lines));
        }
    }
}

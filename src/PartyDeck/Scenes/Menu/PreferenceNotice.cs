using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules.House;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Watches the preference store and keeps the banner's lines: each problem not shown yet joins them, and the
/// line of a failing save leaves them once a save works again (the banner goes when nothing is left). What was
/// shown stays shown for the whole process, so coming back from a game does not raise the same banner again.
/// What the house rules have to tell (their file's problems, how an import went) joins the same lines.
/// </summary>
internal sealed class PreferenceNotice : Component
{
    private static int shown;
    private static int houseShown;

    private readonly List<string> lines = [];
    private string? saveProblem;

    /// <summary>Shows the banner with these lines.</summary>
    public Action<string>? Show { get; set; }

    /// <summary>Puts the banner away.</summary>
    public Action? Hide { get; set; }

    static PreferenceNotice() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => (shown, houseShown) = (0, 0);

    /// <summary>The player put the banner away: the next problem starts it afresh.</summary>
    public void Dismiss()
    {
        lines.Clear();
        Hide?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Show == null || Hide == null)
        {
            return;
        }

        var changed = false;
        var warnings = PreferenceStore.Warnings;
        for (; shown < warnings.Count; shown++)
        {
            if (!lines.Contains(warnings[shown]))
            {
                lines.Add(warnings[shown]);
            }

            changed = true;
        }

        var notes = HouseSets.Notes;
        for (; houseShown < notes.Count; houseShown++)
        {
            if (!lines.Contains(notes[houseShown]))
            {
                lines.Add(notes[houseShown]);
            }

            changed = true;
        }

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

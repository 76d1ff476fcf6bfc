using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Record;
using PartyDeck.Rules.House;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Watches the preference store, the house rules and the saved game and keeps the banner's lines: each problem not shown yet joins them, and the
/// line of a failing save leaves them once a save works again (the banner goes when nothing is left). What was
/// shown stays shown for the whole process, so coming back from a game does not raise the same banner again.
/// What the house rules have to tell (their file's problems, how an import went) joins the same lines.
/// </summary>
internal sealed class PreferenceNotice : Component
{
    private static int shown;
    private static int houseShown;
    private static int gameShown;

    private readonly List<string> lines = [];
    private string? saveProblem;

    /// <summary>Shows the banner with these lines.</summary>
    public Action<string>? Show { get; set; }

    /// <summary>Puts the banner away.</summary>
    public Action? Hide { get; set; }

    static PreferenceNotice() => ClassState.Join(ResetClassState);

    internal static void ResetClassState() => (shown, houseShown, gameShown) = (0, 0, 0);

    /// <summary>The player put the banner away: the next problem starts it afresh.</summary>
    public void Dismiss()
    {
        lines.Clear();
        Hide?.Invoke();
    }

    /// <summary>The sentences not taken yet join the lines; true if there were any.</summary>
    private bool Take(IReadOnlyList<string> said, ref int taken)
    {
        var any = taken < said.Count;
        for (; taken < said.Count; taken++)
        {
            if (!lines.Contains(said[taken]))
            {
                lines.Add(said[taken]);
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

        var changed = Take(PreferenceStore.Warnings, ref shown) | Take(HouseSets.Notes, ref houseShown) | Take(SavedGames.Warnings, ref gameShown);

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

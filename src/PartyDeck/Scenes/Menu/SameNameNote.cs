using System.Text;
using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The line under the name field while the name typed there is one a player already has: two players may
/// share a name, and the field says so rather than refuse it. Names count as the same however they are
/// capitalised or spaced at their ends.
/// </summary>
internal sealed class SameNameNote : Component
{
    private string shownFor = "";

    public PlayerManager? players;
    public RosterControls? controls;
    public TextLabel? note;

    /// <summary>The line for a name typed again, naming the player who has it already.</summary>
    public static string Text(string name) => $"{Bidi.Isolate(name)} is already playing: a second {Bidi.Isolate(name)} is fine.";

    /// <summary>Rows the roster is laid out in, and the share of a row's pitch its box takes.</summary>
    public float rows;
    public float fill;

    protected override void OnUpdate()
    {
        if (players == null || controls == null || note == null)
        {
            return;
        }

        var names = players.Names.Count(static n => n.Length != 0);
        var field = names < PreferenceKeys.MaxPlayers ? players.Input(names) : null;
        var typed = field != null && UiInput.Focused == field && !controls.Untouched(names) ? field.Text : "";
        var same = typed.Length == 0 ? null : players.Names.Take(names).FirstOrDefault(n => Same(n, typed));

        // The line takes the row under the field; the last row may hold the line that offers a removed name back.
        var row = names + 1;
        var shown = same != null && row < rows && !(row == PreferenceKeys.MaxPlayers && controls.Notice is { Showing: true });
        note.Owner.SetActive(shown);
        if (!shown)
        {
            shownFor = "";
            return;
        }

        if (typed == shownFor)
        {
            return;
        }

        shownFor = typed;
        note.Text = Text(same!);
        var place = note.Owner.GetComponent<UiRect>()!;
        place.AnchorMin = place.AnchorMin with { Y = row / rows };
        place.AnchorMax = place.AnchorMax with { Y = (row + fill) / rows };
    }

    private static bool Same(string a, string b) =>
        string.Equals(a.Trim().Normalize(NormalizationForm.FormC), b.Trim().Normalize(NormalizationForm.FormC), StringComparison.OrdinalIgnoreCase);
}

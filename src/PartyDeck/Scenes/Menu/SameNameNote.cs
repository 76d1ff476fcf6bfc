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
    private string? shownFor;
    private int shownRow = -1;
    private string? same;
    private TextInputField? lastField;
    private int lastVersion = -1;
    private int lastNames = -1;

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

        var names = Named(players.Names);
        var field = names < PreferenceKeys.MaxPlayers ? players.Input(names) : null;
        var typing = field != null && UiInput.Focused == field && !controls.Untouched(names);

        // Names are compared only when the text or the roster changed, not in every frame the screen shows.
        if (typing && (field != lastField || field!.Version != lastVersion || names != lastNames))
        {
            (lastField, lastVersion, lastNames) = (field, field!.Version, names);
            same = SameAs(players.Names, names, field.Text);
        }

        // The line takes the row under the field; the last row may hold the line that offers a removed name back.
        var row = names + 1;
        var shown = typing && same != null && row < rows && !(row == PreferenceKeys.MaxPlayers && controls.Notice is { Showing: true });
        note.Owner.SetActive(shown);
        if (!shown || (same == shownFor && row == shownRow))
        {
            return;
        }

        (shownFor, shownRow) = (same, row);
        note.Text = Text(same!);
        var place = note.Owner.GetComponent<UiRect>()!;
        place.AnchorMin = place.AnchorMin with { Y = row / rows };
        place.AnchorMax = place.AnchorMax with { Y = (row + fill) / rows };
    }

    private static int Named(IReadOnlyList<string> names)
    {
        var count = 0;
        for (var i = 0; i < names.Count; i++)
        {
            count += names[i].Length != 0 ? 1 : 0;
        }

        return count;
    }

    /// <summary>The name among the first ones that the typed text is the same as, or null.</summary>
    private static string? SameAs(IReadOnlyList<string> names, int count, string typed)
    {
        if (typed.Trim().Length == 0)
        {
            return null;
        }

        for (var i = 0; i < count; i++)
        {
            if (Same(names[i], typed))
            {
                return names[i];
            }
        }

        return null;
    }

    private static bool Same(string a, string b) =>
        string.Equals(a.Trim().Normalize(NormalizationForm.FormC), b.Trim().Normalize(NormalizationForm.FormC), StringComparison.OrdinalIgnoreCase);
}

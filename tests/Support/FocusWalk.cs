using PartyDeck.Platform;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Tests.Support;

/// <summary>Presses a key again and again, a frame each; after each press, the name of what has the keyboard.</summary>
public static class FocusWalk
{
    public static List<string> Walk(Key key, int presses)
    {
        var seen = new List<string>();
        for (var i = 0; i < presses; i++)
        {
            InputFeed.KeyDown(key);
            Engine.Frame(1f / 60f);
            seen.Add(UiFocus.Focused?.Owner.Name ?? UiInput.Editing?.Name ?? "nothing");
        }

        return seen;
    }
}

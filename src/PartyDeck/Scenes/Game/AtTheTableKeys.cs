using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Up and Down (the keys, and the controller's cross) reach the picks "At the table" offers from the table,
/// which leaves those keys alone: the focus ring walks the rows that offer one, and Enter or A presses it. Past
/// the first or the last row, or at a key that plays at the table, the ring goes and the keys play again.
/// While the mate chooser is open they walk its names.
/// </summary>
internal static class AtTheTableKeys
{
    public static void Walk(AtTheTablePanel panel)
    {
        var up = Keyboard.WasPressed(Key.Up);
        var down = Keyboard.WasPressed(Key.Down);
        var focused = UiFocus.Focused;
        var ours = focused != null && panel.IsOffer(focused);

        // Most frames: nothing to walk, and nothing of the panel's has the ring.
        if (!up && !down && !ours)
        {
            return;
        }

        if (panel.Chooser is { IsOpen: true } chooser)
        {
            if (up || down)
            {
                chooser.Step(down ? 1 : -1);
            }

            return;
        }

        // The next Enter takes a card again, not a pick.
        if (ours && TableKeysPressed())
        {
            UiFocus.Clear();
            return;
        }

        if ((!up && !down) || (focused != null && !ours))
        {
            return;
        }

        var offers = panel.Offers.Where(static b => UiFocus.Reaches(b.Owner)).ToList();
        var at = focused == null ? -1 : offers.IndexOf(focused);
        var next = at < 0 ? (down ? 0 : offers.Count - 1) : at + (down ? 1 : -1);
        if (next < 0 || next >= offers.Count)
        {
            UiFocus.Clear();
        }
        else
        {
            UiFocus.Focus(offers[next]);
        }
    }

    private static bool TableKeysPressed() =>
        TableKeys.AnyPressed(TableKeys.Next) || TableKeys.AnyPressed(TableKeys.Previous) || TableKeys.AnyPressed(TableKeys.TurnLeft)
        || TableKeys.AnyPressed(TableKeys.TurnRight) || Keyboard.WasPressed(Key.Escape);
}

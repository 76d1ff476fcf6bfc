using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The house rules screen by keyboard, and its list kept up with the sets: up and down pick a set, Page Up and
/// Page Down turn the list's pages, and Enter on a picked row plays it once the row has been chosen.
/// </summary>
internal sealed class HouseKeys : Component
{
    public HouseControls? Controls { get; set; }

    protected override void OnUpdate()
    {
        if (Controls == null)
        {
            return;
        }

        Controls.Refresh();
        if (!Controls.Uncovered)
        {
            return;
        }

        if (Keyboard.WasPressed(Key.Down))
        {
            Controls.MoveSelection(1);
        }

        if (Keyboard.WasPressed(Key.Up))
        {
            Controls.MoveSelection(-1);
        }

        if (Keyboard.WasPressed(Key.PageDown))
        {
            Controls.Turn(1);
        }

        if (Keyboard.WasPressed(Key.PageUp))
        {
            Controls.Turn(-1);
        }
    }
}

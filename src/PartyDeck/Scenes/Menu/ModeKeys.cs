using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The mode screen by keyboard: up and down pick an entry, Enter (or a controller's Start) starts it, left and right choose the
/// edition where the menu offers a choice. Keys a control took (Esc, the rules panel's arrows, Enter on a focused
/// button) never get here, and while something covers the screen its keys are not its own.
/// </summary>
internal sealed class ModeKeys : Component
{
    public ModeScreenControls? Controls { get; set; }

    protected override void OnUpdate()
    {
        if (Controls == null || !Controls.Uncovered)
        {
            return;
        }

        Controls.FollowFocus();

        if (Keyboard.WasPressed(Key.Down))
        {
            Controls.MoveSelection(1);
        }

        if (Keyboard.WasPressed(Key.Up))
        {
            Controls.MoveSelection(-1);
        }

        if (Keyboard.WasPressed(Key.Left))
        {
            Controls.Choose(PlayEdition.Drinks);
        }

        if (Keyboard.WasPressed(Key.Right))
        {
            Controls.Choose(PlayEdition.Penalties);
        }

        if (Keyboard.WasPressed(Key.Enter) || Gamepad.WasPressed(PadButton.Start))
        {
            Controls.StartSelected();
        }
    }
}

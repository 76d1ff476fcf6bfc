using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Flow;

/// <summary>
/// The pause dialog: the pause button, Esc and a controller's Start open it over a running game, its resume
/// button and Esc close it (the controller's B is Esc, and Start presses Resume). It shuts the tap gate while it
/// shows, like every other dialog, so no card is taken behind it. Unplugging the controller the group was
/// playing with pauses the game too, so no turn goes by while someone looks for the cable.
/// </summary>
public sealed class PauseControl : Component
{
    private readonly List<SceneObject> otherDialogs = [];

    public SceneObject? pauseDialog;

    /// <summary>The scene's own tap gate: SetDialogOpen and SetDialogClosed of its table input.</summary>
    public Action? shutGate;
    public Action? reopenGate;

    public bool IsPaused => pauseDialog is { ActiveSelf: true };

    /// <summary>True while the pause the unplugged controller brought is up.</summary>
    public bool PausedForLostPad { get; private set; }

    /// <summary>Pausing waits while another dialog is up: closing the pause dialog would reopen the gate under it.</summary>
    public PauseControl NotOver(SceneObject dialog)
    {
        otherDialogs.Add(dialog);
        return this;
    }

    public void OpenPause()
    {
        if (IsPaused || AnotherDialogShows())
        {
            return;
        }

        PausingDialog.Open(pauseDialog, shutGate);
    }

    public void ClosePause()
    {
        if (!IsPaused)
        {
            return;
        }

        PausingDialog.Close(pauseDialog, reopenGate);
    }

    protected override void OnUpdate()
    {
        if (!IsPaused)
        {
            PausedForLostPad = false;
        }

        if (InputMethod.PadDroppedThisFrame && !IsPaused)
        {
            OpenPause();
            PausedForLostPad = IsPaused;
            return;
        }

        if (!Keyboard.WasPressed(Key.Escape) && !Gamepad.WasPressed(PadButton.Start))
        {
            return;
        }

        if (IsPaused)
        {
            ClosePause();
        }
        else
        {
            OpenPause();
        }
    }

    private bool AnotherDialogShows()
    {
        for (var i = 0; i < otherDialogs.Count; i++)
        {
            if (otherDialogs[i].ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }
}

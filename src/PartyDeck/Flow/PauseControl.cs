using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Flow;

/// <summary>
/// The pause dialog: the pause button and Esc open it over a running game, its resume button and Esc close
/// it. It shuts the tap gate while it shows, like every other dialog, so no card is taken behind it.
/// </summary>
public sealed class PauseControl : Component
{
    private readonly List<SceneObject> otherDialogs = [];

    public SceneObject? pauseDialog;

    /// <summary>The scene's own tap gate: SetDialogOpen and SetDialogClosed of its table input.</summary>
    public Action? shutGate;
    public Action? reopenGate;

    public bool IsPaused => pauseDialog is { ActiveSelf: true };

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
        if (!Keyboard.WasPressed(Key.Escape))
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

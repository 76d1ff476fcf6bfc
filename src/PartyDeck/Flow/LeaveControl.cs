using PartyDeck.Platform.Scenes;
using PartyDeck.Table;

namespace PartyDeck.Flow;

/// <summary>
/// The game's Menu button asks before it ends a game under way: once a card has been drawn the question comes
/// up as a dialog like the others, shutting the tap gate and pausing; Stay (or Esc) closes it and the gate
/// cools again as after any dialog. Before the first card Menu leaves at once.
/// </summary>
public sealed class LeaveControl : Component
{
    public SceneObject? leaveDialog;

    /// <summary>The scene's own tap gate: SetDialogOpen and SetDialogClosed of its table input.</summary>
    public Action? shutGate;
    public Action? reopenGate;

    /// <summary>Whether a card stands before the camera: the scene's table input knows.</summary>
    public Func<bool>? cardIsUp;

    /// <summary>Back to the menu, as the scene leaves it.</summary>
    public Action? leave;

    public bool IsAsking => leaveDialog is { ActiveSelf: true };

    /// <summary>A card is up or has been discarded; a finished game marks its count -1 and hides the Menu button.</summary>
    public bool GameIsUnderWay => CardManager.CARDS_DRAWN != 0 || cardIsUp?.Invoke() == true;

    public void AskOrLeave()
    {
        if (IsAsking)
        {
            return;
        }

        if (!GameIsUnderWay)
        {
            leave?.Invoke();
            return;
        }

        PausingDialog.Open(leaveDialog, shutGate);
    }

    public void Stay()
    {
        if (!IsAsking)
        {
            return;
        }

        PausingDialog.Close(leaveDialog, reopenGate);
    }
}

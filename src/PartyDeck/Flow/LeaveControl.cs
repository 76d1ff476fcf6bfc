using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Table;

namespace PartyDeck.Flow;

/// <summary>
/// Every way out of a game under way asks first, "Leave this game?": the Menu buttons and Pause's "Quit to
/// menu" ask before they end the game, and closing the window asks before it closes (the game is kept, to be
/// continued at the next start). The question comes up as a dialog like the others, shutting the tap gate and
/// pausing, or over the dialog it was asked from; Stay (or Esc) goes back to the table or to that dialog. A
/// second request to close the window while it asks closes it. Before the first card, and once the game is
/// over, nothing is lost and the way out is taken at once.
/// </summary>
public sealed class LeaveControl : Component
{
    private readonly List<SceneObject> dialogsUnder = [];
    private SceneObject? asking;

    /// <summary>Asks before going back to the menu, which ends the game.</summary>
    public SceneObject? leaveDialog;

    /// <summary>Asks before the window closes, which keeps the game for later.</summary>
    public SceneObject? closeDialog;

    /// <summary>The scene's own tap gate: SetDialogOpen and SetDialogClosed of its table input.</summary>
    public Action? shutGate;
    public Action? reopenGate;

    /// <summary>Whether a card stands before the camera: the scene's table input knows.</summary>
    public Func<bool>? cardIsUp;

    /// <summary>Back to the menu, as the scene leaves it.</summary>
    public Action? leave;

    /// <summary>Ends the program.</summary>
    public Action? close = Application.Quit;

    public bool IsAsking => asking is { ActiveSelf: true };

    /// <summary>A card is up or has been discarded; a finished game marks its count -1.</summary>
    public bool GameIsUnderWay => CardManager.CARDS_DRAWN > 0 || cardIsUp?.Invoke() == true;

    /// <summary>A dialog the question may be asked over: Stay goes back to it rather than to the table.</summary>
    public LeaveControl Over(SceneObject dialog)
    {
        dialogsUnder.Add(dialog);
        return this;
    }

    public void AskOrLeave() => AskOr(leaveDialog, leave);

    /// <summary>The answer to the question that is up: go the way that was asked for.</summary>
    public void Go()
    {
        var way = asking == closeDialog ? close : leave;
        way?.Invoke();
    }

    public void Stay()
    {
        if (!IsAsking)
        {
            return;
        }

        if (AnyDialogUnder())
        {
            asking!.SetActive(false);
        }
        else
        {
            PausingDialog.Close(asking, reopenGate);
        }

        asking = null;
    }

    protected override void OnUpdate()
    {
        // A second request while the question is up is the player's answer: the window closes on the game as it
        // stood, the question gone (a last picture taken of it shows the table).
        if (Application.CloseAsked && IsAsking && asking == closeDialog)
        {
            closeDialog!.SetActive(false);
            asking = null;
            return;
        }

        if (Application.CloseAsked && GameIsUnderWay)
        {
            Application.HoldClose();
            if (IsAsking)
            {
                asking!.SetActive(false);
                asking = null;
            }

            AskOr(closeDialog, close);
        }
    }

    private void AskOr(SceneObject? question, Action? way)
    {
        if (IsAsking)
        {
            return;
        }

        if (!GameIsUnderWay || question == null)
        {
            way?.Invoke();
            return;
        }

        asking = question;
        if (AnyDialogUnder())
        {
            question.SetActive(true);
        }
        else
        {
            PausingDialog.Open(question, shutGate);
        }
    }

    private bool AnyDialogUnder() => dialogsUnder.Exists(static d => d.ActiveSelf);
}

using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Audio;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Flow;

/// <summary>
/// Opens the start dialog when the game scene is set up and, every frame, raises the game-over dialog when the
/// last card is gone or else the continue dialog when the last king is, each once per game. It only ever
/// shows dialogs; their own controls close them.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>A counter at this value has raised its dialog already in this game.</summary>
    private const int Raised = -1;

    public SceneObject? gameStartDialog;
    public SceneObject? continueDialog;
    public SceneObject? gameOverDialog;
    public SceneObject? playerDialog;
    public SceneObject? menuButton;

    public void ShowContinueDialog() => ShowEndDialog(continueDialog, SoundCue.FourthKing);

    public void ShowGameOverDialog() => ShowEndDialog(gameOverDialog, SoundCue.GameOver);

    public void CheckForPlayers()
    {
        if (PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers) <= 0)
        {
            playerDialog?.SetActive(false);
        }
    }

    protected override void OnCreate() => ShowGameStartDialog();

    protected override void OnUpdate()
    {
        CheckForCardsRemaining();
        CheckForKingsRemaining();
    }

    private void ShowGameStartDialog()
    {
        gameStartDialog?.SetActive(true);
        SwipeManager.SetDialogOpen();
        Time.TimeScale = 0f;
    }

    private void CheckForCardsRemaining()
    {
        // The full deck itself, not DECK_SIZE.
        if (CardManager.CARDS_DRAWN == 52)
        {
            CardManager.CARDS_DRAWN = Raised;
            ShowGameOverDialog();
        }
    }

    private void CheckForKingsRemaining()
    {
        if (GameManager.KINGS_REMAINING == 0 && CardManager.CARDS_DRAWN != Raised)
        {
            GameManager.KINGS_REMAINING = Raised;
            ShowContinueDialog();
        }
    }

    private void ShowEndDialog(SceneObject? dialog, SoundCue sound)
    {
        dialog?.SetActive(true);
        playerDialog?.SetActive(false);
        menuButton?.SetActive(false);
        SwipeManager.SetDialogOpen();
        Time.TimeScale = 0f;
        Sounds.Raise(sound);
    }
}

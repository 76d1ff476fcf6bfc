using PartyDeck.Flow;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Which control calls which operation. Closing a dialog hides it, reopens the edition's tap gate and resumes
/// time; leaving for the menu resumes time first, or the menu's background would stand still.
/// </summary>
internal sealed record GameControls(
    GameEdition Edition, GameManager Game, UIManager Ui, PauseControl Pause, Hud Hud, GameDialogs Dialogs)
{
    public static void Wire(GameControls c)
    {
        var (start, startButtons) = c.Dialogs.Start;
        startButtons[0].Then(c.LeaveForMenu);
        startButtons[1].Then(() => start.SetActive(false)).Then(c.Ui.CheckForPlayers).Then(c.PlayOn);

        var (continued, continueButtons) = c.Dialogs.Continue;
        continueButtons[0].Then(c.LeaveForMenu);
        continueButtons[1]
            .Then(() => continued.SetActive(false))
            .Then(() => c.Hud.PlayerPanel.SetActive(true))
            .Then(() => c.Hud.Menu.Owner.SetActive(true))
            .Then(c.Ui.CheckForPlayers)
            .Then(c.PlayOn);

        c.Dialogs.GameOver.Buttons[0].Then(c.LeaveForMenu);

        c.Dialogs.Pause.Buttons[0].Then(c.LeaveForMenu);
        c.Dialogs.Pause.Buttons[1].Then(c.Pause.ClosePause);

        c.Hud.Menu.Then(c.LeaveForMenu);
        c.Hud.Pause.Then(c.Pause.OpenPause);
    }

    private void PlayOn()
    {
        Edition.SetDialogClosed();
        GameManager.Resume();
    }

    private void LeaveForMenu()
    {
        GameManager.Resume();
        Edition.LoadMenu(Game);
    }
}

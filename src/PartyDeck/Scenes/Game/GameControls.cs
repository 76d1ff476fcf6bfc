using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Which control calls which operation. Closing a dialog hides it, reopens the edition's tap gate and resumes
/// time; leaving for the menu or playing again resumes time first, or the menu's background would stand still.
/// </summary>
internal sealed record GameControls(
    GameEdition Edition, GameManager Game, UIManager Ui, PauseControl Pause, LeaveControl Leave, PauseRules Rules, Hud Hud,
    GameDialogs Dialogs)
{
    public static void Wire(GameControls c)
    {
        var start = c.Dialogs.Start;
        start.Button(GameTexts.MenuButton).Then(c.LeaveForMenu);
        start.Button(GameTexts.StartButton).Then(() => start.Dialog.SetActive(false)).Then(c.Ui.CheckForPlayers).Then(c.PlayOn);

        var continued = c.Dialogs.Continue;
        continued.Button(GameTexts.MenuButton).Then(c.LeaveForMenu);
        continued.Button(GameTexts.ContinueButton)
            .Then(() => continued.Dialog.SetActive(false))
            .Then(() => c.Hud.PlayerPanel.SetActive(true))
            .Then(() => c.Hud.Menu.Owner.SetActive(true))
            .Then(c.Ui.CheckForPlayers)
            .Then(c.PlayOn);

        c.Dialogs.GameOver.Button(GameTexts.GameOverButton).Then(c.LeaveForMenu);
        c.Dialogs.GameOver.Button(GameTexts.PlayAgainButton).Then(c.PlayAgain);

        c.Dialogs.Pause.Button(GameTexts.QuitButton).Then(c.LeaveForMenu);
        c.Dialogs.Pause.Button(GameTexts.ResumeButton).Then(c.Pause.ClosePause);
        if (Array.Exists(c.Dialogs.Pause.Buttons, static b => b.Owner.Name == GameTexts.RulesButton))
        {
            c.Dialogs.Pause.Button(GameTexts.RulesButton).Then(c.Rules.Open);
        }

        c.Dialogs.Leave.Button(GameTexts.LeaveButton).Then(c.LeaveForMenu);
        c.Dialogs.Leave.Button(GameTexts.StayButton).Then(c.Leave.Stay);

        c.Leave.leave = c.LeaveForMenu;
        c.Hud.Menu.Then(c.Leave.AskOrLeave);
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

    /// <summary>The same scene loaded anew: the same mode and players, a new shuffle, a new Cocktail mix, the counters set up again.</summary>
    private void PlayAgain()
    {
        GameManager.Resume();
        SceneManager.Load(Game.Owner.Scene.Name);
    }
}

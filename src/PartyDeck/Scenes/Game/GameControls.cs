using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Record;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Which control calls which operation. Closing a dialog hides it, reopens the edition's tap gate and resumes
/// time; every way back to the menu from a game under way asks first; leaving for the menu or playing again
/// resumes time first, or the menu's background would stand still.
/// </summary>
internal sealed record GameControls(
    GameEdition Edition, GameManager Game, UIManager Ui, PauseControl Pause, LeaveControl Leave, PauseRules Rules,
    CardsDrawnControl Drawn, Hud Hud, GameDialogs Dialogs, GameRecorder Recorder)
{
    public static void Wire(GameControls c)
    {
        var start = c.Dialogs.Start;
        start.Button(GameTexts.MenuButton).Then(c.Leave.AskOrLeave);
        start.Button(GameTexts.StartButton).Then(() => start.Dialog.SetActive(false)).Then(c.Ui.CheckForPlayers).Then(c.PlayOn);

        var continued = c.Dialogs.Continue;
        continued.Button(GameTexts.MenuButton).Then(c.Leave.AskOrLeave);
        continued.Button(GameTexts.ContinueButton).Then(c.PassFourthKing).Then(c.PlayOn);

        c.Dialogs.GameOver.Button(GameTexts.GameOverButton).Then(c.LeaveForMenu);
        c.Dialogs.GameOver.Button(GameTexts.PlayAgainButton).Then(c.PlayAgain);
        c.Dialogs.GameOver.Button(GameTexts.CardsDrawnButton).Then(() => c.Drawn.OpenOver(c.Dialogs.GameOver.Box));
        c.Dialogs.PauseCardsDrawn.Then(() => c.Drawn.OpenOver(c.Dialogs.Pause.Box));

        c.Dialogs.Pause.Button(GameTexts.QuitButton).Then(c.Leave.AskOrLeave);
        c.Dialogs.Pause.Button(GameTexts.ResumeButton).Then(c.Pause.ClosePause);
        if (Array.Exists(c.Dialogs.Pause.Buttons, static b => b.Owner.Name == GameTexts.RulesButton))
        {
            c.Dialogs.Pause.Button(GameTexts.RulesButton).Then(c.Rules.Open);
        }

        foreach (var question in new[] { c.Dialogs.Leave, c.Dialogs.Close })
        {
            question.Buttons[0].Then(c.Leave.Go);
            question.Button(GameTexts.StayButton).Then(c.Leave.Stay);
        }

        c.Leave.leave = c.LeaveForMenu;
        c.Hud.Menu.Then(c.Leave.AskOrLeave);
        c.Hud.Pause.Then(c.Pause.OpenPause);
    }

    /// <summary>What "Keep playing" does to the screen: the continue dialog goes and the player panel and Menu come back.</summary>
    public void PassFourthKing()
    {
        Dialogs.Continue.Dialog.SetActive(false);
        Hud.PlayerPanel.SetActive(true);
        Hud.Menu.Owner.SetActive(true);
        Ui.CheckForPlayers();
    }

    private void PlayOn()
    {
        Edition.SetDialogClosed();
        GameManager.Resume();
    }

    /// <summary>Leaving on purpose ends the game: nothing is kept to continue.</summary>
    private void LeaveForMenu()
    {
        Recorder.EndOnPurpose();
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

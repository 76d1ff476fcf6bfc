using PartyDeck.Platform;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>The four dialogs of a game scene, all hidden until a manager or a control shows them.</summary>
internal sealed record GameDialogs(
    (SceneObject Dialog, Button[] Buttons) Start,
    (SceneObject Dialog, Button[] Buttons) Continue,
    (SceneObject Dialog, Button[] Buttons) GameOver,
    (SceneObject Dialog, Button[] Buttons) Pause)
{
    /// <summary>The buttons of each dialog, in the order built: the way out first, the way on last.</summary>
    public static GameDialogs Build(SceneObject canvas)
    {
        var mode = GameTexts.ModeName(PreferenceStore.GetInt(PreferenceKeys.GameMode));
        var firstPlayer = PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers) > 0
            ? PreferenceStore.GetString(PreferenceKeys.Players[0])
            : "";
        return new GameDialogs(
            DialogKit.Build(canvas, "Game Start Dialog", GameTexts.StartCaption, mode, GameTexts.StartBody(firstPlayer),
                (GameTexts.MenuButton, false, Key.None), (GameTexts.StartButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Continue Dialog", GameTexts.ContinueCaption, GameTexts.ContinueTitle,
                GameTexts.ContinueBody, (GameTexts.MenuButton, false, Key.None), (GameTexts.ContinueButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Game Over Dialog", GameTexts.GameOverCaption, GameTexts.GameOverTitle,
                GameTexts.GameOverBody, (GameTexts.GameOverButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Pause Dialog", GameTexts.PauseCaption, GameTexts.PauseTitle, GameTexts.PauseBody,
                (GameTexts.QuitButton, false, Key.None), (GameTexts.ResumeButton, true, Key.Enter)));
    }
}

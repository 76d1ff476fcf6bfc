using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules.House;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>The five dialogs of a game scene, all hidden until a manager or a control shows them.</summary>
internal sealed record GameDialogs(GameDialog Start, GameDialog Continue, GameDialog GameOver, GameDialog Pause, GameDialog Leave)
{
    /// <summary>
    /// The buttons of each dialog, in the order built: the way out first, the way on last. A Cocktail game's
    /// start and pause dialogs make room for the mix, the game over dialog for the summary, and the pause
    /// dialog offers the mode's rules when the mode is one the menu knows. A game of a house set is named after
    /// the set and has no mix, even when the set was made from Cocktail.
    /// </summary>
    public static GameDialogs Build(SceneObject canvas, Roster roster, int firstSeat, PlayEdition edition)
    {
        var gameMode = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        var house = HousePlay.InPlay(edition);
        var mode = house?.Name ?? GameTexts.ModeName(gameMode);
        var players = roster.Count;
        var firstPlayer = players > 0 ? roster.SeatName(firstSeat) : "";
        var mix = gameMode == (int)GameMode.Cocktail && house == null ? MixList.Height : 0f;
        (string, bool, Key)[] pauseButtons = GameTexts.HasRules(gameMode)
            ? [(GameTexts.QuitButton, false, Key.None), (GameTexts.RulesButton, false, Key.None), (GameTexts.ResumeButton, true, Key.Enter)]
            : [(GameTexts.QuitButton, false, Key.None), (GameTexts.ResumeButton, true, Key.Enter)];
        return new GameDialogs(
            DialogKit.Build(canvas, "Game Start Dialog", GameTexts.StartCaption, mode, GameTexts.StartBody(firstPlayer), mix,
                (GameTexts.MenuButton, false, Key.None), (GameTexts.StartButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Continue Dialog", GameTexts.ContinueCaption, GameTexts.ContinueTitle,
                GameTexts.ContinueBody, (GameTexts.MenuButton, false, Key.None), (GameTexts.ContinueButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Game Over Dialog", GameTexts.GameOverCaption, GameTexts.GameOverTitle,
                GameTexts.GameOverBody, GameSummary.HeightFor(players),
                (GameTexts.GameOverButton, false, Key.None), (GameTexts.PlayAgainButton, true, Key.Enter)),
            DialogKit.Build(canvas, "Pause Dialog", GameTexts.PauseCaption, GameTexts.PauseTitle, GameTexts.PauseBody, mix, pauseButtons),
            DialogKit.Build(canvas, "Leave Dialog", GameTexts.LeaveCaption, GameTexts.LeaveTitle, GameTexts.LeaveBody,
                (GameTexts.LeaveButton, false, Key.None), (GameTexts.StayButton, true, Key.Escape)));
    }
}

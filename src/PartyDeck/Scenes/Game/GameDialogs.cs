using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Record;
using PartyDeck.Rules.House;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>The six dialogs of a game scene, all hidden until a manager or a control shows them.</summary>
internal sealed record GameDialogs(
    GameDialog Start, GameDialog Continue, GameDialog GameOver, GameDialog Pause, GameDialog Leave, GameDialog Close, Button PauseCardsDrawn)
{
    /// <summary>The pause dialog's room for its button to the cards drawn.</summary>
    private const float CardsDrawnRow = 54f;

    /// <summary>
    /// The buttons of each dialog, in the order built: the way out first, the way on last. A Cocktail game's
    /// start and pause dialogs make room for the mix, the game over dialog for the summary, and the pause
    /// dialog offers the mode's rules when the mode is one the menu knows. A game of a house set is named after
    /// the set and has no mix, even when the set was made from Cocktail. A saved game dealt out again opens on
    /// where its table stood.
    /// </summary>
    /// <param name="panels">Builds what may open over the dialogs (the rules, the cards drawn): the two questions
    /// "Leave this game?" come after it, so that they stand over everything.</param>
    public static GameDialogs Build(SceneObject canvas, Roster roster, int firstSeat, PlayEdition edition, SavedGame? continuing, Action panels)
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
        var continued = continuing is { } game ? GameTexts.ContinuedBody(Turn(game), game.CardsLeft, game.KingsLeft) : null;
        var start = DialogKit.Build(canvas, "Game Start Dialog", continued != null ? GameTexts.ContinuedCaption : GameTexts.StartCaption, mode,
            continued ?? GameTexts.StartBody(firstPlayer), mix, (GameTexts.MenuButton, false, Key.None), (GameTexts.StartButton, true, Key.Enter));
        var fourthKing = DialogKit.Build(canvas, "Continue Dialog", GameTexts.ContinueCaption, GameTexts.ContinueTitle,
            GameTexts.ContinueBody, (GameTexts.MenuButton, false, Key.None), (GameTexts.ContinueButton, true, Key.Enter));
        var gameOver = DialogKit.Build(canvas, "Game Over Dialog", GameTexts.GameOverCaption, GameTexts.GameOverTitle,
            GameTexts.GameOverBody, GameSummary.HeightFor(players),
            (GameTexts.GameOverButton, false, Key.None), (GameTexts.CardsDrawnButton, false, Key.None), (GameTexts.PlayAgainButton, true, Key.Enter));
        var pause = DialogKit.Build(canvas, "Pause Dialog", GameTexts.PauseCaption, GameTexts.PauseTitle, GameTexts.PauseBody,
            mix + CardsDrawnRow, pauseButtons);

        // The cards drawn, under the mix and over the buttons: a fourth button in the row would not fit a tall window.
        var cardsDrawn = UiKit.Button(pause.Content!, GameTexts.CardsDrawnButton,
            static r => r.Centered(new Vector2(0.5f, 1f), new Vector2(240f, CardsDrawnRow - 10f), new Vector2(0f, -(CardsDrawnRow * 0.5f))),
            GameTexts.CardsDrawnButton, primary: false);
        panels();
        var dialogs = new GameDialogs(
            start,
            fourthKing,
            gameOver,
            pause,
            DialogKit.Build(canvas, "Leave Dialog", GameTexts.LeaveCaption, GameTexts.LeaveTitle, GameTexts.LeaveBody,
                (GameTexts.LeaveButton, false, Key.None), (GameTexts.StayButton, true, Key.Escape)),
            DialogKit.Build(canvas, "Close Dialog", GameTexts.CloseCaption, GameTexts.LeaveTitle, GameTexts.CloseBody,
                (GameTexts.CloseButton, false, Key.None), (GameTexts.StayButton, true, Key.Escape)),
            cardsDrawn);
        if (continued == null)
        {
            LeadText.On(dialogs.Start.Body, GameTexts.StartBody(firstPlayer), GameTexts.StartBodyByPad(firstPlayer));
        }

        LeadText.On(dialogs.Leave.Body, GameTexts.LeaveBody, GameTexts.LeaveBodyByPad);
        LeadText.On(dialogs.Close.Body, GameTexts.CloseBody, GameTexts.CloseBodyByPad);
        return dialogs;
    }

    /// <summary>Sets the size every dialog's message is written at; a message too long for its box still shrinks to fit.</summary>
    public void WriteMessagesAt(float size)
    {
        foreach (var dialog in (GameDialog[])[Start, Continue, GameOver, Pause, Leave, Close])
        {
            dialog.Body.FontSize = size;
            dialog.Body.MinFontSize = MathF.Round(size * UiKit.ShrinkShare);
        }
    }

    /// <summary>Who is up in a saved game: the seat of its turn, by name, if names were entered.</summary>
    private static string Turn(SavedGame game) => game.Roster.Count > 0 ? game.Roster.SeatName(game.TurnSeat) : "";
}

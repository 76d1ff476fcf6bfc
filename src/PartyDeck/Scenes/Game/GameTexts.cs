/*
 * Supplies the wording for the game scene, as constants where the text is fixed and as methods
 * where a name, a count or a state goes into it. GameDialogs takes its captions, bodies and button
 * texts from here, Hud its labels and GameSummary its headings and counts. Nothing here holds
 * changing state, so a caller has to ask again when a count or a turn moves on. Player names pass
 * through Bidi.Isolate before they join a sentence, and an empty name selects wording that needs
 * no name. Several sentences spell out a button's text or a key, so those must change together
 * with the button or key they mention.
 */
using System.Collections.Immutable;
using PartyDeck.Platform.Text;
using PartyDeck.Rules;

namespace PartyDeck.Scenes.Game;

/// <summary>What the game scene's screens say, in both editions.</summary>
internal static class GameTexts
{
    /// <summary>Display names by the value stored under "Game Mode".</summary>
    public static readonly ImmutableArray<string> ModeNames =
        ["Classic", "Break The Ice", "Let's Party", "Getting Rowdy", "Cocktail", "Loud Library", "Red Hot", "Act It Out"];

    /// <summary>
    /// Heads the start dialog of a new game only; when a saved game is dealt out again, GameDialogs
    /// puts ContinuedCaption in its place.
    /// </summary>
    public const string StartCaption = "READY TO PLAY";
    /// <summary>
    /// GameDialog.Button looks a button up by comparing its object's name with the text it is
    /// given, and takes the first match, so button texts within one dialog must differ from each
    /// other.
    /// </summary>
    public const string StartButton = "Start";
    public const string MenuButton = "Menu";
    public const string PauseButton = "Pause";

    /// <summary>
    /// The Continue texts are for the dialog at the fourth king, while ContinuedCaption and
    /// ContinuedBody are for the start dialog of a saved game.
    /// </summary>
    public const string ContinueCaption = "KEEP GOING?";
    public const string ContinueTitle = "The fourth king!";
    public const string ContinueBody =
        "All four kings have been drawn and the last crown is off the table. Play on until the deck runs out, " +
        "or leave for the menu.";
    public const string ContinueButton = "Keep playing";

    public const string GameOverCaption = "GAME OVER";
    public const string GameOverTitle = "That's the deck!";
    public const string GameOverBody =
        "All 52 cards have been drawn. Thanks for playing! Play again with the same players and mode, or head " +
        "back to the menu.";
    public const string GameOverButton = "Back to menu";
    public const string PlayAgainButton = "Play again";
    public const string KingsCaption = "THE KINGS";
    public const string CardsCaption = "CARDS DRAWN";

    /// <summary>Who drew the cards when no names were entered.</summary>
    public const string Everyone = "The whole table";

    public const string PauseCaption = "TAKE A BREATHER";
    public const string PauseTitle = "Paused";
    /// <summary>
    /// The three pause bodies differ in the way on they name: keys, controller buttons, or keys
    /// again once the controller is gone.
    /// </summary>
    public const string PauseBody = "The table waits for you. Press Esc or Resume to carry on.";
    public const string PauseBodyByPad = "The table waits for you. Press Start or B, or Resume, to carry on.";
    public const string PadLostPauseBody = "The controller was unplugged. Plug it back in, or press Esc or Resume to carry on.";
    public const string ResumeButton = "Resume";
    public const string QuitButton = "Quit to menu";
    public const string RulesButton = "Rules";

    public const string LeaveCaption = "BACK TO THE MENU";
    /// <summary>
    /// Both the leave and the close dialog carry this title, so only the caption, body and buttons
    /// tell players whether the table will be lost or kept.
    /// </summary>
    public const string LeaveTitle = "Leave this game?";
    /// <summary>
    /// GameDialogs binds Escape to the Stay button, which is why the text can promise that Esc
    /// plays on; LeadText.On is given this body together with the controller's version.
    /// </summary>
    public const string LeaveBody = "The cards drawn so far and whose turn it is will be lost. Press Esc or Stay to play on.";
    public const string LeaveBodyByPad = "The cards drawn so far and whose turn it is will be lost. Press B or Stay to play on.";
    public const string StayButton = "Stay";
    public const string LeaveButton = "Leave";

    public const string CloseCaption = "CLOSING THE GAME";
    public const string CloseBody =
        "The table is kept just as it is: the next start offers \u201cContinue the game\u201d. Press Esc or Stay to play on.";
    public const string CloseBodyByPad =
        "The table is kept just as it is: the next start offers \u201cContinue the game\u201d. Press B or Stay to play on.";
    public const string CloseButton = "Close";

    public const string ContinuedCaption = "WELCOME BACK";

    public const string MixCaption = "THIS GAME'S MIX";

    public const string AtTheTableCaption = "AT THE TABLE";

    /// <summary>
    /// Used in the game over dialog's row of buttons and, as a separate button above the row, in
    /// the pause dialog.
    /// </summary>
    public const string CardsDrawnButton = "Cards drawn";
    public const string CardsDrawnHeading = "Cards drawn";
    public const string CardsDrawnSummary = "Every card drawn this game, in order, with what it said and who drew it.";
    public const string NoCardsDrawn = "No card has been drawn yet.";
    public const string InHand = "in hand";

    /// <summary>
    /// The total is written out as 52, as it is in GameOverBody, so a deck of another size would
    /// need both changed.
    /// </summary>
    public static string CardsDrawnCount(int cards) => $"{cards} of 52";

    public static string LastCard(string title) => $"Last card: {title}  \u203a";

    public const string PickAMate = "Pick a mate";
    public const string WriteTheRule = "Write the rule";
    public const string NoMate = "No mate";
    public const string CancelButton = "Cancel";

    /// <summary>A mate's rule with its mate picked: who drew it and the mate.</summary>
    public static string Mates(string drawer, string mate) => $"{Bidi.Isolate(drawer)} & {Bidi.Isolate(mate)}";

    /// <summary>The words written for a king's rule, as the row shows them.</summary>
    public static string Written(string words) => $"\u201c{Bidi.Isolate(words)}\u201d";

    /// <summary>A king's rule in the list of cards drawn: the words written for it first, then the card's text.</summary>
    public static string WrittenBeforeBody(string words, string body) => $"{Written(words)}  \u00b7  {body}";

    /// <summary>The mate chooser's heading: whose mate is picked.</summary>
    public static string MateFor(string drawer) => $"A mate for {Bidi.Isolate(drawer)}";

    /// <summary>
    /// Reads the same for one or many, as in "and 1 more in Cards drawn", and repeats the text of
    /// CardsDrawnButton by hand.
    /// </summary>
    public static string MoreStanding(int count) => $"and {count} more in Cards drawn";

    /// <summary>What a lasting rule is, said short, where no name says who drew it.</summary>
    public static string KindOf(LastingKind kind) => kind switch
    {
        LastingKind.Master => "master",
        LastingKind.Mate => "mates",
        LastingKind.Held => "held",
        LastingKind.KingsRule => "king's rule",
        _ => "from now on",
    };

    public const string Choosing = "NOW CHOOSING";
    public const string UpNext = "UP NEXT";

    /// <summary>
    /// Hud turns wrapping off for the hint, so each of these texts has to fit on a single line of
    /// the pill.
    /// </summary>
    public const string HintDraw = "Click a card to draw it  ·  drag or scroll to turn the table  ·  Tab to play by keys";
    public const string HintDiscard = "Read the rule out loud, then click the card again to discard it";
    public const string HintDrawByKeys = "Enter draws the lifted card  ·  Tab or \u2190 \u2192 picks another  ·  Page Up/Down turn the table";
    public const string HintDiscardByKeys = "Read the rule out loud, then press Enter to discard the card";
    public const string HintDrawByPad = "A draws the lifted card  \u00b7  \u25c0 \u25b6 pick another  \u00b7  LB / RB turn the table  \u00b7  Start pauses";
    public const string HintDiscardByPad = "Read the rule out loud, then press A to discard the card";

    /// <summary>
    /// The controller is tested first and wins over keysLead; after that the card's state picks
    /// discard or draw, and keysLead the keys' or the mouse's wording. With no card up, keysLead
    /// true and padLeads false, the result is HintDrawByKeys.
    /// </summary>
    public static string Hint(bool cardIsUp, bool keysLead, bool padLeads) =>
        padLeads ? (cardIsUp ? HintDiscardByPad : HintDrawByPad)
        : cardIsUp ? (keysLead ? HintDiscardByKeys : HintDiscard) : keysLead ? HintDrawByKeys : HintDraw;

    /// <summary>Whether the mode screen has a rules sheet for the value stored under "Game Mode".</summary>
    public static bool HasRules(int gameMode) => gameMode >= 0 && gameMode < ModeNames.Length;

    /// <summary>
    /// The stored number is checked before it is used as an index: 0 gives "Classic" and 7 "Act It
    /// Out", while -1 or 8 gives "Mystery Mode" instead of throwing. GameDialogs asks for this name
    /// only when no house set is in play.
    /// </summary>
    public static string ModeName(int gameMode) =>
        gameMode >= 0 && gameMode < ModeNames.Length ? ModeNames[gameMode] : "Mystery Mode";

    /// <summary>
    /// An empty name is allowed and opens the text with the advice to pass the screen round.
    /// </summary>
    public static string StartBody(string firstPlayer) =>
        $"{FirstTurn(firstPlayer)} Click a card to turn it up and read its rule out loud, then click it again to discard it and " +
        "pass the turn. Every king takes a crown off the table.";

    /// <summary>
    /// Differs from StartBody only in how a card is turned and discarded, so a change to the rules
    /// told here belongs in both.
    /// </summary>
    public static string StartBodyByPad(string firstPlayer) =>
        $"{FirstTurn(firstPlayer)} Press A to turn the lifted card up and read its rule out loud, then A again to discard it and " +
        "pass the turn. Every king takes a crown off the table.";

    // The name keeps its own direction inside the sentence, so a Hebrew name leaves the English reading left to right.
    private static string FirstTurn(string firstPlayer) =>
        firstPlayer.Length > 0 ? $"{Bidi.Isolate(firstPlayer)} goes first." : "Pass the screen round and take turns.";

    /// <summary>What the start dialog of a game dealt out again says: where the table stood.</summary>
    public static string ContinuedBody(string playerUp, int cardsLeft, int kingsLeft)
    {
        // With 1 card and 1 king left this gives "1 card left, 1 king to go"; zero takes the
        // plural, as in "0 kings".
        var where = $"{CardCount(cardsLeft)} left, {kingsLeft} {(kingsLeft == 1 ? "king" : "kings")} to go";
        var who = playerUp.Length > 0 ? $"{Bidi.Isolate(playerUp)}'s turn, {where}." : $"{where}.";
        return $"The table is set just as you left it: {who} Start plays on from there.";
    }

    /// <summary>
    /// Only exactly 1 is singular, so a player who drew nothing gets "0 cards" in the game over
    /// summary.
    /// </summary>
    public static string CardCount(int cards) => $"{cards} {(cards == 1 ? "card" : "cards")}";


    public static string DeckCount(int cardsLeft, int kingsLeft) =>
        $"{CardCount(cardsLeft)} left  ·  {kingsLeft} {(kingsLeft == 1 ? "king" : "kings")} to go";
}

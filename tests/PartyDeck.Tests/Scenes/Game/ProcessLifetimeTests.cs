/*
 * Plays several games in one process and checks what static state does between them: the counters
 * start afresh, while the tap handlers stay registered. The games in a test run in order on the
 * same statics, so each begins with whatever the one before it left. AssertOneDiscardPerTap plays
 * a card through to its discard and would show a tap handled twice as a wrong counter or a card
 * still held up.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class ProcessLifetimeTests : GameSceneTest
{
    public ProcessLifetimeTests() => SetRoster("Ann", "Bob", "Cy");

    [Fact]
    public void ASecondGameStartsFrom52And4And0WithTheFirstGamesTapHandler()
    {
        StartGame();
        var left = Card("queen of spades");
        Tap(left);
        // No new game starts from -1, so the 0 and the 4 checked below can come only from a reset.
        CardManager.CARDS_DRAWN = -1;
        GameManager.KINGS_REMAINING = -1;
        InputFeed.KeyDown(Key.Escape);
        Step();
        Click(Button("Pause Dialog", "Quit to menu"));
        Click(Button("Leave Dialog", "Leave"));
        // Pausing set the time scale to 0; it must be 1 again by the time the menu is reached.
        Assert.Equal((SceneNames.MainMenu, 1f), (SceneManager.Current!.Name, Time.TimeScale));

        StartGame();

        Assert.Equal((52, 4, 0), (CardManager.DECK_SIZE, CardManager.CROWNS, CardManager.CARDS_DRAWN));
        Assert.Equal((4, 0), (GameManager.KINGS_REMAINING, GameManager.PLAYER_POINTER));
        // A second registration at this start would make each tap act twice.
        Assert.Equal(1, Taps.HandlerCount);
        Assert.True(left.IsDestroyed);
        AssertOneDiscardPerTap(Card("8 of hearts"));
    }

    [Fact]
    public void EachEditionsHandlerActsOnlyInItsOwnScenesSoATapActsOnceInEveryGame()
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Classic);

        StartGame(SceneNames.AndroidGameScene);
        var drink = AssertOneDiscardPerTap(Card("2 of hearts"));
        Assert.Equal(CardDisplay.GetCardBodyClassicMode("2"), drink.Body);
        LeaveForMenu();

        StartGame(SceneNames.AppleGameScene);
        // One handler for each edition. Returning to the first edition below must leave the count
        // at 2.
        Assert.Equal(2, Taps.HandlerCount);
        var penalty = AssertOneDiscardPerTap(Card("2 of hearts"));
        Assert.Equal(CardDisplayApple.GetCardBodyClassicMode("2"), penalty.Body);
        Assert.NotEqual(drink.Body, penalty.Body);
        LeaveForMenu();

        StartGame(SceneNames.AndroidGameScene);
        Assert.Equal(2, Taps.HandlerCount);
        Assert.Equal(drink, AssertOneDiscardPerTap(Card("2 of hearts")));
    }

    /// <summary>Selects and discards a card, checking every counter moves by exactly one; returns its face.</summary>
    private static (string Title, string Body) AssertOneDiscardPerTap(SceneObject card)
    {
        // Read beforehand, so the check holds from whatever values the game has reached.
        var (drawn, pointer) = (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER);
        Tap(card);
        // The face is read while the card is held up, because the discard destroys the card.
        var face = Face(card);
        WaitUntilTheCardTakesADiscard();
        Tap(card);

        Assert.True(card.IsDestroyed);
        Assert.Equal(drawn + 1, CardManager.CARDS_DRAWN);
        Assert.Equal(pointer + 1, GameManager.PLAYER_POINTER);
        // Both managers are asked, since this helper serves either edition.
        Assert.False(SwipeManager.selectedCard.Exists() || SwipeManagerApple.selectedCard.Exists(), "no card stays up");
        return face;
    }

    /// <summary>Menu, and Leave when it asks, as it does once a card has been drawn.</summary>
    private static void LeaveForMenu()
    {
        Click(Find("Menu Button").GetComponent<Button>()!);
        Click(Button("Leave Dialog", "Leave"));
        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
    }
}

/*
 * Plays one turn of a three-player game, from the first tap on a named card to its discard, and
 * checks the card, the counters and the name then shown.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class PlayTests : GameSceneTest
{
    [Fact]
    public void SelectingACardFliesItUpWithItsRuleAndTappingItAgainDiscardsItAndPassesTheTurn()
    {
        SetRoster("Ann", "Bob", "Cy");
        StartGame();
        var card = Card("queen of hearts");

        Tap(card);
        Step(40);

        Assert.Same(card, SwipeManager.selectedCard);
        Assert.Equal("Question Master", Face(card).Title);
        Assert.Same(Find(TableNames.SwipeManager), card.Parent);

        // The second tap discards only once the card is ready for it, so this wait must stay
        // between the taps.
        WaitUntilTheCardTakesADiscard();
        Tap(card);

        Assert.True(card.IsDestroyed);
        Assert.Equal(1, CardManager.CARDS_DRAWN);
        // Ann held seat 0, so 1 is Bob's seat.
        Assert.Equal(1, GameManager.PLAYER_POINTER);
        Assert.Equal(4, GameManager.KINGS_REMAINING);
        Assert.Equal("Bob", Find("Choosing Player").GetComponent<TextLabel>()!.Text);
    }
}

using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>Shows how many cards and kings are left; the text is made again only when a count changes.</summary>
internal sealed class DeckCounter : Component
{
    private int shownCards = -1;
    private int shownKings = -1;

    public TextLabel? label;

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        // The end dialogs mark their counters with -1 once raised; by then the count is 0.
        var cards = CardManager.CARDS_DRAWN < 0 ? 0 : 52 - CardManager.CARDS_DRAWN;
        var kings = Math.Max(0, GameManager.KINGS_REMAINING);
        if (label == null || (cards == shownCards && kings == shownKings))
        {
            return;
        }

        shownCards = cards;
        shownKings = kings;
        label.Text = GameTexts.DeckCount(cards, kings);
    }
}

/*
 * Closes TableInput over itself, so this edition's selection and tap gate are separate static
 * state.
 */
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;

namespace PartyDeck.Table;

/// <summary>The drink edition's table input.</summary>
public sealed class SwipeManager : TableInput<SwipeManager>, ITableEdition
{
    /// <summary>
    /// Select reaches this through TSelf, after starting the card's flight.
    /// </summary>
    static void ITableEdition.DisplayCardText(SceneObject selectedCard) => CardDisplay.DisplayCardText(selectedCard);

    static Rule ITableEdition.RuleFor(string cardName) => CardDisplay.RuleFor(cardName);
}

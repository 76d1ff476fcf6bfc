using PartyDeck.Rules.Drink;
using PartyDeck.State;

namespace PartyDeck.Rules;

/// <summary>The drink edition's card display, carried by the display object of its game scene.</summary>
public sealed class CardDisplay : CardTextDisplay<CardDisplay>, IRuleEdition
{
    static RuleCatalogue IRuleEdition.Catalogue => DrinkCatalogue.Rules;

    static PlayEdition IRuleEdition.Edition => PlayEdition.Drinks;
}

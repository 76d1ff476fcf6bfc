using PartyDeck.Rules.Penalty;
using PartyDeck.State;

namespace PartyDeck.Rules;

/// <summary>The penalty edition's card display: the same logic with picks of its own and the penalty rules.</summary>
public sealed class CardDisplayApple : CardTextDisplay<CardDisplayApple>, IRuleEdition
{
    static RuleCatalogue IRuleEdition.Catalogue => PenaltyCatalogue.Rules;

    static PlayEdition IRuleEdition.Edition => PlayEdition.Penalties;
}

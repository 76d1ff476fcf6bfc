using PartyDeck.State;

namespace PartyDeck.Rules;

/// <summary>What distinguishes one edition's card display from the other's: the rules it shows, and the house sets it plays.</summary>
public interface IRuleEdition
{
    static abstract RuleCatalogue Catalogue { get; }

    static abstract PlayEdition Edition { get; }
}

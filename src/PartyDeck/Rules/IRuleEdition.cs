namespace PartyDeck.Rules;

/// <summary>What distinguishes one edition's card display from the other's: the rules it shows.</summary>
public interface IRuleEdition
{
    static abstract RuleCatalogue Catalogue { get; }
}

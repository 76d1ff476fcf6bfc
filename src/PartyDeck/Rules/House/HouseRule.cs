namespace PartyDeck.Rules.House;

/// <summary>One rank of a house set: the two texts its card shows, and whether the rule lasts and how.</summary>
public sealed record HouseRule(string Title, string Body, LastingKind Lasting = LastingKind.None)
{
    public Rule Texts => new(Title, Body);
}

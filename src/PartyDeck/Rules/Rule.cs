namespace PartyDeck.Rules;

/// <summary>The two texts a card face shows for one rank of one mode.</summary>
public sealed record Rule(string Title, string Body);

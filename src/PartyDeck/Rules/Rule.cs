namespace PartyDeck.Rules;

/// <summary>
/// The two texts a card face shows for one rank of one mode, and whether the rule goes on after the card is
/// discarded (a master, a mate, a held card, a duration, a king's new rule) and as what.
/// </summary>
public sealed record Rule(string Title, string Body, LastingKind Lasting = LastingKind.None);

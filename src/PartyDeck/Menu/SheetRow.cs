namespace PartyDeck.Menu;

/// <summary>One line of a mode's rules sheet: the rank, the rule's title and its text.</summary>
public sealed record SheetRow(string Rank, string Title, string Body);

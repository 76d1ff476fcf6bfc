using PartyDeck.Platform.Rendering;

namespace PartyDeck.Menu;

/// <summary>
/// One line of a rules sheet: the rank, the rule's title and its text; on the sheet of the cards drawn, also the
/// card's suit sign and whether it is printed red, and who drew it in their seat's colour.
/// </summary>
public sealed record SheetRow(string Rank, string Title, string Body, bool RedRank = false, string By = "", Rgba ByColour = default);

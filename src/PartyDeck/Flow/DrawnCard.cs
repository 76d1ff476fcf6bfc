using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>
/// One card drawn this game: the card (its template's name), the seat of the player who drew it, the rule it
/// showed as the players read it, and whether it has been discarded since. What the players added at the table
/// stays with it: the seat of the mate a mate's rule was given, and the words of a king's new rule.
/// </summary>
/// <param name="Mate">The seat picked as the drawer's mate, or null while none is.</param>
/// <param name="Written">The king's new rule as the players wrote it, or "" while none is.</param>
public sealed record DrawnCard(string Card, int Seat, Rule Rule, bool Discarded = false, int? Mate = null, string Written = "");

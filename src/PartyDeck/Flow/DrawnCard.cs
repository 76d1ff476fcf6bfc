using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>
/// One card drawn this game: the card (its template's name), the seat of the player who drew it, the rule it
/// showed as the players read it, and whether it has been discarded since.
/// </summary>
public sealed record DrawnCard(string Card, int Seat, Rule Rule, bool Discarded = false);

using PartyDeck.Rules;

namespace PartyDeck.Flow;

/// <summary>A rule that goes on at the table: what it is, and the seat of the player who drew it.</summary>
public sealed record StandingRule(Rule Rule, int Seat);

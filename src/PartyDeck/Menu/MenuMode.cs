using PartyDeck.Rules;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>One entry of the mode screen: the mode it starts, its name and line of text, and its rules (none for Cocktail).</summary>
public sealed record MenuMode(GameMode Mode, string DisplayName, string Description, RuleSet? Rules);

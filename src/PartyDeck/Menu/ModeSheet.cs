using System.Collections.Immutable;

namespace PartyDeck.Menu;

/// <summary>What the info panel shows for one mode in one edition: a heading, a summary and a row per rank.</summary>
public sealed record ModeSheet(string Heading, string EditionName, string Summary, ImmutableArray<SheetRow> Rows);

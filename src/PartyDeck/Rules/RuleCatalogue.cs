/*
 * Stores one edition's seven rule tables and finds a rule by set and rank. The constructor checks
 * the table lengths once, and the indexer and Table then read the same unchanging arrays.
 */
using System.Collections.Immutable;

namespace PartyDeck.Rules;

/// <summary>One edition's rules: per rule set, thirteen rows in rank order (see <see cref="Ranks"/>).</summary>
public sealed class RuleCatalogue
{
    private readonly ImmutableArray<ImmutableArray<Rule>> tables;

    public RuleCatalogue(
        ImmutableArray<Rule> classic,
        ImmutableArray<Rule> breakTheIce,
        ImmutableArray<Rule> letsParty,
        ImmutableArray<Rule> gettingRowdy,
        ImmutableArray<Rule> loudLibrary,
        ImmutableArray<Rule> slightlySpicy,
        ImmutableArray<Rule> actItOut)
    {
        // This order must equal the member order of RuleSet, whose values serve as indexes.
        tables = [classic, breakTheIce, letsParty, gettingRowdy, loudLibrary, slightlySpicy, actItOut];
        foreach (var table in tables)
        {
            // A table of 12 or 14 rows stops construction here; for the static catalogues that
            // surfaces as a TypeInitializationException on first use.
            if (table.Length != Ranks.Count)
            {
                throw new ArgumentException($"Every rule set needs {Ranks.Count} rows, one per rank.");
            }
        }
    }

    /// <summary>
    /// LetsParty with Ranks.King reads tables[2][11]. Ranks.Match returns -1 for an unknown name,
    /// which throws here, so callers must test for it first.
    /// </summary>
    public Rule this[RuleSet set, int rank] => tables[(int)set][rank];

    public ImmutableArray<Rule> Table(RuleSet set) => tables[(int)set];
}

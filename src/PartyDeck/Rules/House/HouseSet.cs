using System.Collections.Immutable;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>
/// A set of house rules: a name, the edition it was made in, the mode it was made from (what the game stores
/// under "Game Mode" when it is played), and a rule per rank, with the rule set each rank's original text
/// comes from (the base mode's own, or for a set made from Cocktail the mix drawn when it was made).
/// </summary>
public sealed record HouseSet(string Id, string Name, PlayEdition Edition, GameMode BaseMode, ImmutableArray<HouseRule> Rules,
    ImmutableArray<RuleSet> Origins)
{
    public HouseRule this[int rank] => Rules[rank];

    /// <summary>The rank's text in the mode the set was made from, as "back to the original" brings it back.</summary>
    public Rule Original(int rank)
    {
        var catalogue = ModeRules.Catalogue(Edition);
        var origin = Origins[rank];
        if (BaseMode == GameMode.Cocktail)
        {
            return CocktailMix.Rule(catalogue, rank, CocktailMix.Sources.IndexOf(origin));
        }

        return catalogue[origin, rank];
    }

    public bool IsOriginal(int rank) => Rules[rank].Title == Original(rank).Title && Rules[rank].Body == Original(rank).Body;

    /// <summary>How many ranks say something other than their original.</summary>
    public int ChangedCount
    {
        get
        {
            var changed = 0;
            for (var rank = 0; rank < Ranks.Count; rank++)
            {
                changed += IsOriginal(rank) ? 0 : 1;
            }

            return changed;
        }
    }

    public HouseSet With(int rank, HouseRule rule) => this with { Rules = Rules.SetItem(rank, rule) };

    /// <summary>The rank's texts back to the original; whether it lasts stays as the group set it.</summary>
    public HouseSet Restored(int rank)
    {
        var original = Original(rank);
        return With(rank, Rules[rank] with { Title = original.Title, Body = original.Body });
    }
}

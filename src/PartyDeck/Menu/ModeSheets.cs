/*
 * Turns a mode, a running game's rules or a house set into a ModeSheet with one row per rank, in
 * rank order. A mode whose Rules is null is Cocktail: its sheet lists, through MixRow, the titles
 * each rank may get, while a mode with a rule set shows one rule per rank through RuleRow. No
 * state is kept between calls.
 */
using System.Collections.Immutable;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.House;
using PartyDeck.Rules.Penalty;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>Builds the info panel's sheet of a mode from the edition's own rule catalogue.</summary>
public static class ModeSheets
{
    /// <summary>
    /// The "six" is typed into the text, while MixRow lists CocktailMix.PickCount titles, so the
    /// two have to change together.
    /// </summary>
    public const string CocktailSummary =
        "When a game begins, every rank is given the rule of one of six modes, drawn at random, and keeps it "
        + "until the game ends. Red Hot never joins the mix. Each rank can become any of these:";

    public const string GameMixSummary =
        "This game's mix: when the game began, every rank was given the rule of one of six modes, drawn at random, "
        + "and keeps it until the game ends. These are the rules in play.";

    public static ModeSheet For(MenuMode mode, PlayEdition edition)
    {
        var catalogue = edition == PlayEdition.Drinks ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        var editionName = EditionNames.Heading(edition);
        var rows = ImmutableArray.CreateBuilder<SheetRow>(Ranks.Count);
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            rows.Add(mode.Rules is { } set ? RuleRow(catalogue, set, rank) : MixRow(catalogue, rank));
        }

        var summary = mode.Rules == null ? CocktailSummary : mode.Description;
        // MoveToImmutable throws unless the builder is filled exactly to its capacity; the loop
        // adds one row for each of the Ranks.Count places.
        return new ModeSheet(mode.DisplayName, editionName, summary, rows.MoveToImmutable());
    }

    /// <summary>
    /// The sheet of a game being played: its own thirteen rules, one per rank, as its cards show them; in
    /// Cocktail, the mix drawn for it.
    /// </summary>
    public static ModeSheet ForGame(MenuMode mode, PlayEdition edition, IReadOnlyList<Rule> rules)
    {
        var rows = ImmutableArray.CreateBuilder<SheetRow>(Ranks.Count);
        // Stops at the shorter count, so a list of 5 rules gives 5 rows instead of an index error;
        // that is why the end uses ToImmutable, which accepts a part-filled builder.
        for (var rank = 0; rank < Ranks.Count && rank < rules.Count; rank++)
        {
            rows.Add(new SheetRow(RankLabels.Short[rank], rules[rank].Title, rules[rank].Body));
        }

        var summary = mode.Rules == null ? GameMixSummary : mode.Description;
        return new ModeSheet(mode.DisplayName, EditionNames.Heading(edition), summary, rows.ToImmutable());
    }

    /// <summary>A house set's sheet: its name, its edition and where it came from, and its own rule per rank.</summary>
    public static ModeSheet For(HouseSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var rows = ImmutableArray.CreateBuilder<SheetRow>(Ranks.Count);
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            rows.Add(new SheetRow(RankLabels.Short[rank], set[rank].Title, set[rank].Body));
        }

        var editionName = EditionNames.Heading(set.Edition);
        // BaseMode's number serves as the index, so the entries of MenuModes.All must stay in the
        // order of those numbers.
        var summary = $"House rules made from {MenuModes.All[(int)set.BaseMode].DisplayName}: {set.ChangedCount} of 13 rules are the group's own.";
        return new ModeSheet(set.Name, editionName, summary, rows.MoveToImmutable());
    }

    private static SheetRow RuleRow(RuleCatalogue catalogue, RuleSet set, int rank)
    {
        var rule = catalogue[set, rank];
        return new SheetRow(RankLabels.Short[rank], rule.Title, rule.Body);
    }

    /// <summary>
    /// With no single rule to show, the rank's plural name takes the title's place and the
    /// candidate titles, in pick order, form the body.
    /// </summary>
    private static SheetRow MixRow(RuleCatalogue catalogue, int rank)
    {
        var titles = new string[CocktailMix.PickCount];
        for (var pick = 0; pick < CocktailMix.PickCount; pick++)
        {
            titles[pick] = CocktailMix.Title(catalogue, rank, pick);
        }

        return new SheetRow(RankLabels.Short[rank], RankLabels.Plural[rank], string.Join(" \u00b7 ", titles));
    }
}

using System.Collections.Immutable;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>New sets: one made from a mode of an edition with its thirteen rules as the start, and a copy.</summary>
public static class HouseMaker
{
    /// <summary>
    /// A set from a mode: its rules copied rank by rank. A set from Cocktail copies a mix drawn now, each rank
    /// from one of the six modes the mix borrows from, and keeps which, so each rank's original stays known.
    /// </summary>
    public static HouseSet FromMode(GameMode mode, PlayEdition edition, string name)
    {
        var origins = ImmutableArray.CreateBuilder<RuleSet>(Ranks.Count);
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            origins.Add(ModeRules.For(mode) ?? CocktailMix.Sources[GameRandom.Range(0, CocktailMix.PickCount)]);
        }

        var set = new HouseSet(HouseFormat.NewId(), name, edition, mode, [.. Enumerable.Repeat(new HouseRule("", ""), Ranks.Count)],
            origins.MoveToImmutable());
        // Each rank starts as its original, lasting as the original does.
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            set = set.Restored(rank);
            set = set.With(rank, set[rank] with { Lasting = set.Original(rank).Lasting });
        }

        return set;
    }

    public static HouseSet Copy(HouseSet set, string name)
    {
        ArgumentNullException.ThrowIfNull(set);
        return set with { Id = HouseFormat.NewId(), Name = name };
    }

    /// <summary>The wanted name, or with the first free number after it ("Ours 2"), kept within the name's limit.</summary>
    public static string FreeName(string wanted, IEnumerable<string> taken)
    {
        ArgumentNullException.ThrowIfNull(wanted);
        var names = taken.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var name = TextElements.Cut(wanted.Trim(), HouseText.NameMax);
        for (var n = 2; names.Contains(name); n++)
        {
            var suffix = " " + n;
            name = TextElements.Cut(wanted.Trim(), HouseText.NameMax - suffix.Length).TrimEnd() + suffix;
        }

        return name;
    }
}

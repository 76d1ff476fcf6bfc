using PartyDeck.Platform.Preferences;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>
/// Which house set a game plays: the one the menu named under "House Rules", when it is a set of the game's own
/// edition made from the mode stored under "Game Mode". Read afresh each time, as "Game Mode" is.
/// </summary>
public static class HousePlay
{
    public static HouseSet? InPlay(PlayEdition edition)
    {
        var set = HouseSets.Find(PreferenceStore.GetString(PreferenceKeys.HouseRules));
        return set != null && set.Edition == edition && (int)set.BaseMode == PreferenceStore.GetInt(PreferenceKeys.GameMode) ? set : null;
    }

    /// <summary>The house rule a card of this name shows in a game of the edition, or null when no set is in play or the name holds no rank.</summary>
    public static HouseRule? RuleFor(PlayEdition edition, string cardName)
    {
        var rank = Ranks.Match(cardName);
        return rank >= 0 && InPlay(edition) is { } set ? set[rank] : null;
    }

    /// <summary>Names the set the next game plays, or none (""); the starter that follows writes its base mode.</summary>
    public static void Choose(HouseSet? set) => PreferenceStore.SetString(PreferenceKeys.HouseRules, set?.Id ?? "");
}

using System.Collections.Immutable;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules.House;
using PartyDeck.State;

namespace PartyDeck.Rules;

/// <summary>
/// Writes a selected card's rule onto its face and owns the Cocktail mix. Both editions close this type over
/// themselves, so each has its own class-wide picks and its own catalogue and nothing else differs.
/// </summary>
public abstract class CardTextDisplay<TEdition> : Component
    where TEdition : CardTextDisplay<TEdition>, IRuleEdition
{
    // Cocktail picks: which source rule set each rank shows for the whole of a game.
    internal static int cardIndex_2;
    internal static int cardIndex_3;
    internal static int cardIndex_4;
    internal static int cardIndex_5;
    internal static int cardIndex_6;
    internal static int cardIndex_7;
    internal static int cardIndex_8;
    internal static int cardIndex_9;
    internal static int cardIndex_10;
    internal static int cardIndex_jack;
    internal static int cardIndex_queen;
    internal static int cardIndex_king;
    internal static int cardIndex_ace;

    /// <summary>
    /// Indexed by rank, in the same order as the cases in Pick: 0 is the two, 9 the jack, 12 the
    /// ace.
    /// </summary>
    private static readonly ImmutableArray<string> SetUpLogPrefixes =
    [
        "two = ", "three = ", "four = ", "five = ", "six = ", "seven = ", "eight = ", "nine = ", "ten = ",
        "jack = ", "queen = ", "king = ", "ace = ",
    ];

    // Indexed by the value stored under "Game Mode".
    private static readonly ImmutableArray<ModeLookup> LookupsByGameMode =
    [
        new(GetCardTitleClassicMode, GetCardBodyClassicMode),
        new(GetCardTitleBreakTheIce, GetCardBodyBreakTheIce),
        new(GetCardTitleLetsParty, GetCardBodyLetsParty),
        new(GetCardTitleGettingRowdy, GetCardBodyGettingRowdy),
        new(GetCardTitleCocktail, GetCardBodyCocktail),
        new(GetCardTitleLoudLibrary, GetCardBodyLoudLibrary),
        new(GetCardTitleSlightlySpicy, GetCardBodySlightlySpicy),
        new(GetCardTitleActItOut, GetCardBodyActItOut),
    ];

    // The rule set each GameMode plays, by the same index; Cocktail has none of its own.
    private static readonly ImmutableArray<RuleSet?> SetsByGameMode =
    [
        RuleSet.Classic, RuleSet.BreakTheIce, RuleSet.LetsParty, RuleSet.GettingRowdy, null, RuleSet.LoudLibrary,
        RuleSet.SlightlySpicy, RuleSet.ActItOut,
    ];

    public static void DisplayCardText(SceneObject selectedCard)
    {
        var mode = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        var title = "";
        var body = "";
        if (mode >= 0 && mode < LookupsByGameMode.Length)
        {
            title = LookupsByGameMode[mode].Title(selectedCard.Name);
            body = LookupsByGameMode[mode].Body(selectedCard.Name);
        }

        // A game of a house set shows the set's own rule for the rank over what its base mode gave.
        if (HousePlay.RuleFor(TEdition.Edition, selectedCard.Name) is { } house)
        {
            title = house.Title;
            body = house.Body;
        }

        selectedCard.FindChild("TitleText")!.GetComponent<TextLabel>()!.Text = title;
        selectedCard.FindChild("BodyText")!.GetComponent<TextLabel>()!.Text = body;
    }

    /// <summary>
    /// The rule the card shows in the stored mode, or the house set in play, with whether it lasts: the same
    /// title and body as <see cref="DisplayCardText"/> writes, for what remembers the card once it is gone.
    /// </summary>
    public static Rule RuleFor(string cardName)
    {
        // A game of a house set plays the set's own rule, and whether it lasts is the group's to say.
        if (HousePlay.RuleFor(TEdition.Edition, cardName) is { } house)
        {
            return new Rule(house.Title, house.Body, house.Lasting);
        }

        var mode = PreferenceStore.GetInt(PreferenceKeys.GameMode);
        var rank = Ranks.Match(cardName);
        if (rank < 0 || mode < 0 || mode >= LookupsByGameMode.Length)
        {
            return CocktailMix.Empty;
        }

        return SetsByGameMode[mode] is { } set
            ? TEdition.Catalogue[set, rank]
            : CocktailMix.Rule(TEdition.Catalogue, rank, Pick(rank));
    }

    /// <summary>This game's rule for each rank, in rank order: in Cocktail, the mix drawn for it.</summary>
    public static IReadOnlyList<Rule> GameRules()
    {
        var rules = new Rule[Ranks.Count];
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            rules[rank] = RuleFor(Ranks.Tokens[rank]);
        }

        return rules;
    }

    public static string GetCardTitleClassicMode(string cardName) => Title(RuleSet.Classic, cardName);

    public static string GetCardBodyClassicMode(string cardName) => Body(RuleSet.Classic, cardName);

    public static string GetCardTitleBreakTheIce(string cardName) => Title(RuleSet.BreakTheIce, cardName);

    public static string GetCardBodyBreakTheIce(string cardName) => Body(RuleSet.BreakTheIce, cardName);

    public static string GetCardTitleLetsParty(string cardName) => Title(RuleSet.LetsParty, cardName);

    public static string GetCardBodyLetsParty(string cardName) => Body(RuleSet.LetsParty, cardName);

    public static string GetCardTitleGettingRowdy(string cardName) => Title(RuleSet.GettingRowdy, cardName);

    public static string GetCardBodyGettingRowdy(string cardName) => Body(RuleSet.GettingRowdy, cardName);

    public static string GetCardTitleCocktail(string cardName)
    {
        // For example, a jack is rank 9; if cardIndex_jack is 5, the source is Sources[5],
        // ActItOut, and the title comes out as "Where Ya Goin'" with no question mark. A name that
        // matches no rank must stop here, because Pick throws on a negative rank.
        var rank = Ranks.Match(cardName);
        return rank < 0 ? "" : CocktailMix.Title(TEdition.Catalogue, rank, Pick(rank));
    }

    public static string GetCardBodyCocktail(string cardName)
    {
        var rank = Ranks.Match(cardName);
        // Reads the same stored pick as the title lookup, so a card's title and body come from one
        // rule set.
        return rank < 0 ? "" : CocktailMix.Body(TEdition.Catalogue, rank, Pick(rank));
    }

    public static string GetCardTitleLoudLibrary(string cardName) => Title(RuleSet.LoudLibrary, cardName);

    public static string GetCardBodyLoudLibrary(string cardName) => Body(RuleSet.LoudLibrary, cardName);

    public static string GetCardTitleSlightlySpicy(string cardName) => Title(RuleSet.SlightlySpicy, cardName);

    public static string GetCardBodySlightlySpicy(string cardName) => Body(RuleSet.SlightlySpicy, cardName);

    public static string GetCardTitleActItOut(string cardName) => Title(RuleSet.ActItOut, cardName);

    public static string GetCardBodyActItOut(string cardName) => Body(RuleSet.ActItOut, cardName);

    /// <summary>This game's Cocktail pick of a rank (by <see cref="Ranks"/>): the source in <see cref="CocktailMix.Sources"/> it plays.</summary>
    public static int CocktailPick(int rank) => Pick(rank);

    /// <summary>
    /// Runs once for each closed edition type, so each edition registers a reset of its own picks.
    /// </summary>
    static CardTextDisplay() => ClassState.Join(ResetClassState);

    /// <summary>Back to how a new process finds the class: no mix drawn, every pick 0.</summary>
    internal static void ResetClassState()
    {
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            Pick(rank) = 0;
        }
    }

    /// <summary>Each game scene set-up draws a new mix and logs it, whatever mode is being played.</summary>
    protected override void OnCreate()
    {
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            Pick(rank) = GameRandom.Range(0, CocktailMix.PickCount);
        }

        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            DebugLog.Log(SetUpLogPrefixes[rank] + GetCardTitleCocktail(Ranks.Tokens[rank]));
        }
    }

    private static string Title(RuleSet set, string cardName)
    {
        // The type argument decides which edition's catalogue is read, so no instance is needed.
        var rank = Ranks.Match(cardName);
        return rank < 0 ? "" : TEdition.Catalogue[set, rank].Title;
    }

    private static string Body(RuleSet set, string cardName)
    {
        var rank = Ranks.Match(cardName);
        return rank < 0 ? "" : TEdition.Catalogue[set, rank].Body;
    }

    /// <summary>
    /// Returns a reference to the rank's field, not a copy, so one switch serves the lookups that
    /// read a pick and the loops that write it. Ranks run from 0 to 12; -1 or 13 throws, so a
    /// further rank needs a field and a case here.
    /// </summary>
    private static ref int Pick(int rank)
    {
        switch (rank)
        {
            case 0: return ref cardIndex_2;
            case 1: return ref cardIndex_3;
            case 2: return ref cardIndex_4;
            case 3: return ref cardIndex_5;
            case 4: return ref cardIndex_6;
            case 5: return ref cardIndex_7;
            case 6: return ref cardIndex_8;
            case 7: return ref cardIndex_9;
            case 8: return ref cardIndex_10;
            case 9: return ref cardIndex_jack;
            case 10: return ref cardIndex_queen;
            case 11: return ref cardIndex_king;
            case 12: return ref cardIndex_ace;
            default: throw new ArgumentOutOfRangeException(nameof(rank));
        }
    }
}

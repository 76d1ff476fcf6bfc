/*
 * Checks house sets first as data and then as a player meets them on a card. The data tests build
 * a set with HouseMaker.FromMode and compare it with the catalogue cells it was copied from. The
 * display tests keep a set with HouseSets.Add, select it through HousePlay.Choose or its id in the
 * HouseRules preference, store the game mode, and only then draw a card and read its face. Ranks
 * are counted from 0 for the two, so index 5 is the seven throughout.
 */
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Services;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.House;
using PartyDeck.Rules.Penalty;
using PartyDeck.State;

namespace PartyDeck.Tests.Rules.House;

/// <summary>
/// A house set begins as its mode's thirteen rules in its edition, remembers each rank's original, and plays on
/// the card of its own edition only, while the eight modes show what they always showed.
/// </summary>
public class HouseSetTests : CardDisplayTest
{
    [Theory]
    [InlineData(GameMode.Classic, PlayEdition.Drinks)]
    [InlineData(GameMode.RedHot, PlayEdition.Drinks)]
    [InlineData(GameMode.ActItOut, PlayEdition.Penalties)]
    public void ASetStartsAsItsModesRulesAndEachRankGoesBackToItsOriginal(GameMode mode, PlayEdition edition)
    {
        var set = HouseMaker.FromMode(mode, edition, "Ours");
        var catalogue = edition == PlayEdition.Drinks ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        // ModeRules.For gives a nullable value, so a mode listed above needs a rule table of its
        // own; a null would throw here.
        var table = catalogue.Table(ModeRules.For(mode)!.Value);

        Assert.Equal(table.Select(r => (r.Title, r.Body)), set.Rules.Select(r => (r.Title, r.Body)));
        Assert.Equal(0, set.ChangedCount);

        var changed = set.With(5, new HouseRule("Seven Up", "Everyone stands.", LastingKind.Lasting));
        Assert.Equal(1, changed.ChangedCount);
        var back = changed.Restored(5);
        Assert.Equal((table[5].Title, table[5].Body), (back[5].Title, back[5].Body));
        // The restored rank is expected to carry the Lasting kind, the same one the edit gave it,
        // while title and body are compared with the catalogue.
        Assert.Equal(LastingKind.Lasting, back[5].Lasting);
        Assert.Equal(0, back.ChangedCount);
    }

    [Fact]
    public void ASetFromCocktailCopiesAMixAndKeepsWhereEachRankCameFrom()
    {
        GameRandom.Seed(3);
        var set = HouseMaker.FromMode(GameMode.Cocktail, PlayEdition.Penalties, "Mix");

        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            // IndexOf gives -1 for an origin outside Sources, which the range check catches before
            // pick is used to look up the text.
            var pick = CocktailMix.Sources.IndexOf(set.Origins[rank]);
            Assert.InRange(pick, 0, CocktailMix.PickCount - 1);
            Assert.Equal(CocktailMix.Title(PenaltyCatalogue.Rules, rank, pick), set[rank].Title);
            Assert.Equal(CocktailMix.Body(PenaltyCatalogue.Rules, rank, pick), set[rank].Body);
        }

        Assert.DoesNotContain(set.Rules, r => r.Body.Contains("drink", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Names are compared without regard to case, so "ours" blocks "Ours". The number counts within
    /// the limit of thirty characters: the last row loses "rs" to make room for " 2" and stays at
    /// thirty.
    /// </summary>
    [Theory]
    [InlineData("Ours", new[] { "Ours" }, "Ours 2")]
    [InlineData("Ours", new[] { "ours", "Ours 2" }, "Ours 3")]
    [InlineData("New", new string[0], "New")]
    [InlineData("A name of exactly thirty chars", new[] { "A name of exactly thirty chars" }, "A name of exactly thirty cha 2")]
    public void ANewOrCopiedSetTakesTheFirstFreeName(string wanted, string[] taken, string expected)
    {
        Assert.Equal(expected, HouseMaker.FreeName(wanted, taken));
    }

    [Fact]
    public void TheCardShowsTheSetsTextForItsRankInItsOwnEditionOnly()
    {
        var set = HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Ours")
            .With(5, new HouseRule("Seven Up", "Everyone stands up."));
        HouseSets.Add(set);
        HousePlay.Choose(set);
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Classic);
        var card = MakeCard("7 of clubs(Clone)");

        CardDisplay.DisplayCardText(card);
        Assert.Equal(("Seven Up", "Everyone stands up."), Face(card));

        // The same card in the penalty display falls back to the penalty catalogue, because the
        // chosen set belongs to the drinks edition.
        CardDisplayApple.DisplayCardText(card);
        Assert.Equal((PenaltyCatalogue.Rules[RuleSet.Classic, 5].Title, PenaltyCatalogue.Rules[RuleSet.Classic, 5].Body), Face(card));

        var two = MakeCard("2 of hearts");
        CardDisplay.DisplayCardText(two);
        Assert.Equal((DrinkCatalogue.Rules[RuleSet.Classic, 0].Title, DrinkCatalogue.Rules[RuleSet.Classic, 0].Body), Face(two));
    }

    [Theory]
    [InlineData("", (int)GameMode.Classic)]
    [InlineData("no such set", (int)GameMode.Classic)]
    [InlineData(null, (int)GameMode.LetsParty)]
    public void WithoutItsSetOrItsModeStoredTheCardShowsWhatTheModeShows(string? key, int gameMode)
    {
        // A null key stands for the set's real id, so that row has a valid set but a stored mode
        // other than its base mode; the other rows match the mode but name no kept set.
        var set = HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Ours").With(5, new HouseRule("Seven Up", "Stand."));
        HouseSets.Add(set);
        PreferenceStore.SetString(PreferenceKeys.HouseRules, key ?? set.Id);
        PreferenceStore.SetInt(PreferenceKeys.GameMode, gameMode);
        var card = MakeCard("7 of clubs");

        CardDisplay.DisplayCardText(card);

        var expected = DrinkCatalogue.Rules[(RuleSet)ModeRules.For((GameMode)gameMode)!, 5];
        Assert.Equal((expected.Title, expected.Body), Face(card));
    }

    [Fact]
    public void AHouseGameOfCocktailShowsTheSetAndNotThisGamesMix()
    {
        GameRandom.Seed(11);
        var set = HouseMaker.FromMode(GameMode.Cocktail, PlayEdition.Drinks, "Mix").With(Ranks.Jack, new HouseRule("Jacks", "All jacks."));
        HouseSets.Add(set);
        HousePlay.Choose(set);
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        var card = MakeCard("jack of spades");

        CardDisplay.DisplayCardText(card);

        Assert.Equal(("Jacks", "All jacks."), Face(card));
        // Showing the set must leave the stored mode at Cocktail.
        Assert.Equal((int)GameMode.Cocktail, PreferenceStore.GetInt(PreferenceKeys.GameMode));
    }
}

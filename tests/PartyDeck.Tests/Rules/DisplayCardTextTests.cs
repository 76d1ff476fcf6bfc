/*
 * Checks which rule DisplayCardText writes on a card, given the card's object name, the stored
 * game mode and, for Cocktail, the pick for its rank. Each test builds a card with old texts on
 * it, displays it and reads both labels back.
 */
using PartyDeck.Platform.Preferences;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.State;

namespace PartyDeck.Tests.Rules;

public class DisplayCardTextTests : CardDisplayTest
{
    // With the jack's pick at 5 every GameMode shows a different jack title, so a mode wired to the wrong
    // lookups cannot pass; Cocktail shows Act It Out's jack body under the title without its question mark.
    [Theory]
    [InlineData(0, RuleSet.Classic, "Never Have I Ever")]
    [InlineData(1, RuleSet.BreakTheIce, "Blackjack")]
    [InlineData(2, RuleSet.LetsParty, "Firm Grip")]
    [InlineData(3, RuleSet.GettingRowdy, "Brew Brothers")]
    [InlineData(4, RuleSet.ActItOut, "Where Ya Goin'")]
    [InlineData(5, RuleSet.LoudLibrary, "No Swearing")]
    [InlineData(6, RuleSet.SlightlySpicy, "Performance Art")]
    [InlineData(7, RuleSet.ActItOut, "Where Ya Goin'?")]
    public void EachGameModeShowsItsOwnRule(int gameMode, RuleSet shown, string title)
    {
        // Both editions get the same pick, because their titles agree here and only the bodies
        // come from different catalogues.
        CardDisplay.cardIndex_jack = 5;
        CardDisplayApple.cardIndex_jack = 5;
        PreferenceStore.SetInt(PreferenceKeys.GameMode, gameMode);
        var drinkCard = MakeCard("jack(Clone)");
        var penaltyCard = MakeCard("jack(Clone)");

        CardDisplay.DisplayCardText(drinkCard);
        CardDisplayApple.DisplayCardText(penaltyCard);

        Assert.Equal((title, DrinkCatalogue.Rules[shown, Ranks.Jack].Body), Face(drinkCard));
        Assert.Equal((title, PenaltyCatalogue.Rules[shown, Ranks.Jack].Body), Face(penaltyCard));
    }

    [Fact]
    public void ModeIsReadAfreshForEveryCard()
    {
        var card = MakeCard("queen(Clone)");

        CardDisplay.DisplayCardText(card);
        // No mode has been stored yet, and that reads as Classic. Rank index 10 is the queen,
        // counting from the 2 at 0.
        Assert.Equal(("Question Master", DrinkCatalogue.Rules[RuleSet.Classic, 10].Body), Face(card));

        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.RedHot);
        CardDisplay.DisplayCardText(card);
        Assert.Equal("Wink Master", Face(card).Title);
    }

    /// <summary>
    /// The known modes run from 0 to 7, so these lie just below, just above and far beyond them.
    /// The old texts must go, not stay.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(int.MaxValue)]
    public void UnknownModeClearsBothLabels(int gameMode)
    {
        var card = MakeCard("queen(Clone)");
        PreferenceStore.SetInt(PreferenceKeys.GameMode, gameMode);

        CardDisplay.DisplayCardText(card);

        Assert.Equal(("", ""), Face(card));
    }

    /// <summary>
    /// Rank tokens are matched by case: "King" is not "king", so the card has no rank and its
    /// labels are emptied.
    /// </summary>
    [Fact]
    public void NameWithoutARankTokenShowsEmptyTexts()
    {
        var card = MakeCard("King(Clone)");

        CardDisplayApple.DisplayCardText(card);

        Assert.Equal(("", ""), Face(card));
    }
}

/*
 * Checks the Cocktail draw made when a scene with a card display is set up. Each test seeds
 * GameRandom, loads such a scene, then seeds again through Draws to work out the same picks and
 * compares them and the log.
 */
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Services;
using PartyDeck.Rules;
using PartyDeck.State;

namespace PartyDeck.Tests.Rules;

public class CocktailSetUpTests : CardDisplayTest
{
    /// <summary>
    /// In the order of Ranks.Tokens, with which ExpectedLog pairs them one by one.
    /// </summary>
    private static readonly string[] Prefixes =
    [
        "two = ", "three = ", "four = ", "five = ", "six = ", "seven = ", "eight = ", "nine = ", "ten = ",
        "jack = ", "queen = ", "king = ", "ace = ",
    ];

    [Fact]
    public void SetUpDrawsThirteenPicksInRankOrderAndLogsThem()
    {
        // A mode other than Cocktail, to show that the picks are drawn whatever the mode.
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.GettingRowdy);

        GameRandom.Seed(7);
        LoadScene("Android Game Scene", s => s.CreateObject("Display").AddComponent<CardDisplay>());

        Assert.Equal(Draws(7), Picks<CardDisplay>());
        // The other edition's picks must stay at zero.
        Assert.Equal(new int[Ranks.Count], Picks<CardDisplayApple>());
        Assert.Equal(ExpectedLog(CardDisplay.GetCardTitleCocktail), Logged);
    }

    [Fact]
    public void PenaltyEditionDrawsAndLogsWithItsOwnTitles()
    {
        GameRandom.Seed(11);
        LoadScene("Apple Game Scene", s => s.CreateObject("Display").AddComponent<CardDisplayApple>());

        Assert.Equal(Draws(11), Picks<CardDisplayApple>());
        Assert.Equal(new int[Ranks.Count], Picks<CardDisplay>());
        Assert.Equal(ExpectedLog(CardDisplayApple.GetCardTitleCocktail), Logged);
    }

    [Fact]
    public void EverySetUpDrawsAnewAndCardsFollowTheLatestDraw()
    {
        GameRandom.Seed(1);
        LoadScene("First", s => s.CreateObject("Display").AddComponent<CardDisplay>());
        var first = Picks<CardDisplay>();
        GameRandom.Seed(2);
        LoadScene("Second", s => s.CreateObject("Display").AddComponent<CardDisplay>());

        Assert.NotEqual(first, Picks<CardDisplay>());
        Assert.Equal(Draws(2), Picks<CardDisplay>());
        // Two set-ups log 13 lines each. Only the last 13 are compared, since ExpectedLog looks
        // titles up with the picks in force now.
        Assert.Equal(26, Logged.Count);
        Assert.Equal(ExpectedLog(CardDisplay.GetCardTitleCocktail), Logged.Skip(13));
    }

    /// <summary>
    /// Reseeds the shared generator, so call it only after the scene under test has drawn.
    /// </summary>
    private static int[] Draws(int seed)
    {
        GameRandom.Seed(seed);
        return [.. Enumerable.Range(0, Ranks.Count).Select(_ => GameRandom.Range(0, 6))];
    }

    private static string[] ExpectedLog(Func<string, string> cocktailTitle) =>
        [.. Prefixes.Zip(Ranks.Tokens, (prefix, token) => prefix + cocktailTitle(token))];
}

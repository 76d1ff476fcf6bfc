/*
 * Checks how PenaltyPhrasing.Apply rewords a drink body through its phrase table, and the order
 * that the table must keep.
 */
using PartyDeck.Rules;

namespace PartyDeck.Tests.Rules;

public class PenaltyPhrasingTests
{
    /// <summary>
    /// "Cheers!" goes only as a closing line, and stays at the start of a body. "Drink 25% of the
    /// King's Cup" must be replaced whole, before the bare "drink" can match inside it.
    /// </summary>
    [Theory]
    [InlineData("You drink.\nCheers!", "You take a penalty!")]
    [InlineData("Go on!\nCheers!", "Go on!")]
    [InlineData("Cheers! Then drink.", "Cheers! Then take a penalty.")]
    [InlineData("Whoever drops it drinks twice.", "Whoever drops it takes two penalties.")]
    [InlineData("The King drinks 25% of the King's Cup.", "The King takes a 25% King's Cup penalty.")]
    [InlineData("Drink 25% of the King's Cup, then drink.", "Take a 25% King's Cup penalty, then take a penalty.")]
    [InlineData("Take a drink, or have a drink with me.", "Take a penalty, or take a penalty with me.")]
    [InlineData("Put your drink down; they raise their glass.", "Put your cup down; they raise their cup.")]
    [InlineData("Do not stop drinking.", "Do not stop taking a penalty.")]
    [InlineData("Drink every time.", "Take a penalty every time.")]
    public void RewordsLongestPhraseFirstKeepingCapitals(string drinkBody, string penaltyBody)
    {
        Assert.Equal(penaltyBody, PenaltyPhrasing.Apply(drinkBody));
    }

    [Fact]
    public void LongerPhrasesComeFirst()
    {
        // Only lengths are compared, so phrases of equal length may stand in either order.
        var lengths = PenaltyPhrasing.Phrases.Select(p => p.From.Length).ToList();
        Assert.Equal(lengths.OrderByDescending(l => l), lengths);
    }
}

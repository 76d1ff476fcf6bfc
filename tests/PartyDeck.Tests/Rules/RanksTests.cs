/*
 * Pins how Ranks.Match turns a card object's name into an index in Ranks.Tokens, or -1 when no
 * token occurs.
 */
using PartyDeck.Rules;

namespace PartyDeck.Tests.Rules;

public class RanksTests
{
    /// <summary>
    /// Earliest means first in Ranks.Tokens, not in the name: "10 3" gives 3. Matching is
    /// case-sensitive and finds tokens inside words, as in "face".
    /// </summary>
    [Theory]
    [InlineData("queen(Clone)", "queen")]
    [InlineData("10(Clone)", "10")]
    [InlineData("ace", "ace")]
    [InlineData("King", "")]
    [InlineData("ACE", "")]
    [InlineData("Queen(Clone)", "")]
    [InlineData("face", "ace")]
    [InlineData("space", "ace")]
    [InlineData("king 2", "2")]
    [InlineData("2 king", "2")]
    [InlineData("10 3", "3")]
    [InlineData("jack 10", "10")]
    [InlineData("king queen jack", "jack")]
    [InlineData("ace king", "king")]
    [InlineData("1", "")]
    [InlineData("0", "")]
    [InlineData("1 0", "")]
    [InlineData("01", "")]
    [InlineData("", "")]
    public void CardNameIsReadAsTheEarliestTokenItContains(string cardName, string token)
    {
        Assert.Equal(token == "" ? -1 : Ranks.Tokens.IndexOf(token), Ranks.Match(cardName));
    }
}

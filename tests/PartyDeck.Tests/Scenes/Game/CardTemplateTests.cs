/*
 * Loads each of three game scenes and checks that the copies made of its 52 card templates agree
 * in name, rank, tag and text children, because a card's rank is read back from its name.
 */
using PartyDeck.Platform.Scenes;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

public class CardTemplateTests : GameSceneTest
{
    [Theory]
    [InlineData(SceneNames.AndroidGameScene)]
    [InlineData(SceneNames.AppleGameScene)]
    [InlineData(SceneNames.GameScene)]
    public void EveryCardNameReadsAsItsOwnRankAndOnlyKingsHoldKing(string sceneName)
    {
        LoadGame(sceneName);
        var cards = World.FindComponent<CardManager>()!.cards;

        Assert.Equal(52, cards.Select(static t => t.Name).Distinct(StringComparer.Ordinal).Count());
        foreach (var template in cards)
        {
            var copy = Card(template.Name);
            var rank = template.Name[..template.Name.IndexOf(' ')];
            // The text before the first space is the rank, "king" in "king of hearts"; its place
            // in Ranks.Tokens must equal what Match finds in the copy's whole name.
            Assert.Equal(Ranks.Tokens.IndexOf(rank), Ranks.Match(copy.Name));
            Assert.Equal(Ranks.Match(copy.Name), (int)copy.GetComponent<CardIdentity>()!.Rank);
            Assert.Equal(rank == "king", copy.Name.Contains("king", StringComparison.Ordinal));
            Assert.Equal(TableNames.CardTag, copy.Tag);
            Assert.NotNull(copy.FindChild(TableNames.TitleText));
            Assert.NotNull(copy.FindChild(TableNames.BodyText));
        }

        Assert.Equal(13, cards.GroupBy(static t => Ranks.Match(t.Name)).Count());
    }
}

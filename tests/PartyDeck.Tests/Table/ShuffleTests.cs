/*
 * Checks the deck's shuffle by loading 60 templates and reading the manager's array and the
 * scene's copies: one test replays the exact swaps from a seed, the other looks at what holds over
 * many deals.
 */
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Table;

namespace PartyDeck.Tests.Table;

public class ShuffleTests : DeckTest
{
    [Fact]
    public void EachStepSwapsWithAPlaceDrawnFromTheWholeArray()
    {
        // Seeded before the load, because the load itself shuffles; the replay must start from the
        // same state.
        GameRandom.Seed(11);
        var manager = LoadDeck(templates: 60);

        // The same draws replayed: j from 0 to n-1 at every i, never from i up as Fisher–Yates would.
        GameRandom.Seed(11);
        var expected = Enumerable.Range(0, 60).Select(static i => $"card {i}").ToArray();
        for (var i = 0; i < expected.Length; i++)
        {
            var j = GameRandom.Range(0, expected.Length);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }

        Assert.Equal(expected, manager.cards.Select(static t => t.Name));
    }

    [Fact]
    public void WithMoreThan52TemplatesAllTakePartEachKeptOnceAndOnlyTheFirst52AreDealt()
    {
        var dealt = new HashSet<string>();
        for (var game = 0; game < 30; game++)
        {
            var manager = LoadDeck(templates: 60);

            Assert.Equal(60, manager.cards.Select(static t => t.Name).Distinct().Count());
            var copies = World.Scene.Objects.Where(static o => o.Name.StartsWith("card ", StringComparison.Ordinal)).ToList();
            Assert.Equal(manager.cards.Take(52).Select(static t => t.Name + "(Clone)"), copies.Select(static o => o.Name));
            dealt.UnionWith(manager.cards.Take(52).Select(static t => t.Name));
        }

        // Each deal leaves out 8 of 60, so a fixed choice of 52 would stop the count at 52.
        Assert.Equal(60, dealt.Count);
    }
}

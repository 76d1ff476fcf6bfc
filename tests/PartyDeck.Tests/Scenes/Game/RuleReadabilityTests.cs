/*
 * Gets the predicted line step of each rule's title and body at five window sizes and fails with a
 * list of the texts that fall below the readable limit.
 */
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>Every rule of both catalogues, held up before the camera, reads on every window from 320x240 to 4K.</summary>
public class RuleReadabilityTests
{
    [Theory]
    [InlineData(320, 240)]
    [InlineData(1024, 600)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    public void EveryTitleAndBodyIsDrawnWithItsLinesFarEnoughApartToRead(int width, int height)
    {
        // Walks both catalogues over each RuleSet value, so a rule added to a table is covered
        // without a change here.
        var rules = from catalogue in new[] { DrinkCatalogue.Rules, PenaltyCatalogue.Rules }
                    from set in Enum.GetValues<RuleSet>()
                    from rule in catalogue.Table(set)
                    select rule;
        // Misses are gathered rather than asserted one by one, so a single run names each tight
        // text.
        var tight = rules.SelectMany(r => new[] { (r.Title, Box: TableNames.TitleText), (r.Body, Box: TableNames.BodyText) })
            .Select(t => (t.Item1, RuleOnScreen.Predict(t.Box, t.Item1, width, height).LineStep))
            .Where(static t => t.LineStep < RuleOnScreen.ReadableLineStep)
            .ToList();

        Assert.True(tight.Count == 0, string.Join("\n", tight.Select(static t => $"\"{t.Item1}\": {t.LineStep:0.0} px")));
    }
}

using System.Text.RegularExpressions;
using PartyDeck.Rules;

namespace PartyDeck.Tests.Rules;

/// <summary>
/// Which rules go on after their card is gone is data in the catalogues. These tests read every title and body
/// for the words that make a rule last and hold the catalogues' own column to them, so a rule reworded into a
/// master, a mate or a duration cannot be forgotten at the table, and a rule marked as lasting must say so.
/// </summary>
public class LastingRuleTableTests
{
    /// <summary>What the words of a rule say it leaves at the table, the strongest first.</summary>
    private static readonly (Regex Words, LastingKind Kind)[] Vocabulary =
    [
        (Words(@"\bquestion master\b"), LastingKind.Master),
        (Words(@"\bthumb master\b"), LastingKind.Master),
        (Words(@"\bforehead master\b"), LastingKind.Master),
        (Words(@"\bwink master\b"), LastingKind.Master),
        (Words(@"\bwhile you hold this card\b|\bonly one (player|person) can have this card\b"), LastingKind.Held),
        (Words(@"\b(a|your) (mate|date)\b"), LastingKind.Mate),
        (Words(@"\bnew rule\b|\bban a word\b"), LastingKind.KingsRule),
        (Words(@"\bfrom now on\b|\byou may say at any time\b"), LastingKind.Lasting),
        (Words(@"\buntil the end of the game\b|\bduring the game\b|\bthroughout the game\b"), LastingKind.Lasting),
    ];

    public static readonly TheoryData<string> Editions = new() { "drink", "penalty" };

    [Theory]
    [MemberData(nameof(Editions))]
    public void EveryRuleIsMarkedAsWhatItsWordsSayItLeavesAtTheTable(string edition)
    {
        var wrong = CatalogueCells.All(CatalogueCells.Edition(edition))
            .Where(c => c.Rule.Lasting != Read(c.Rule))
            .Select(c => $"{CatalogueCells.Name(c.Set, c.Rank)} is marked {c.Rule.Lasting} but its text says {Read(c.Rule)}")
            .ToList();

        Assert.Empty(wrong);
    }

    /// <summary>The words are read for themselves: a task master is no master, a date in a calendar no date.</summary>
    [Theory]
    [InlineData("Taskmaster", "Give another player a reasonable task.", LastingKind.None)]
    [InlineData("Thumb Master", "At any point in the game, you may challenge the circle.", LastingKind.Master)]
    [InlineData("Mate", "Choose a mate. Whenever either of you has to drink, you both drink together.", LastingKind.Mate)]
    [InlineData("Up To Date", "Name today's date.", LastingKind.None)]
    [InlineData("Hold It", "While you hold this card, you may not use the bathroom. Only one person can have this card at a time.", LastingKind.Held)]
    [InlineData("Glee", "Continue playing. The next person to smile or laugh drinks!", LastingKind.None)]
    public void TheReadingTellsLastingRulesFromLookAlikes(string title, string body, LastingKind kind) =>
        Assert.Equal(kind, Read(new Rule(title, body)));

    private static LastingKind Read(Rule rule)
    {
        var text = rule.Title + "\n" + rule.Body;
        foreach (var (words, kind) in Vocabulary)
        {
            if (words.IsMatch(text))
            {
                return kind;
            }
        }

        return LastingKind.None;
    }

    private static Regex Words(string pattern) => new(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
}

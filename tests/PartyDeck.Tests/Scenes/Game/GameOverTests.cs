/*
 * Plays games to their end, by drawing every card or by setting the draw counter to 52, and reads
 * the summary in the Game Over Dialog. One test keeps the deal and the cocktail picks, chooses
 * Play again and compares them with the new scene's. Another keeps its own record of who drew each
 * card and holds the summary to it. The last compares how one long name is fitted in the summary's
 * two columns.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>Game over: a summary of who drew what, and Play again with the same players and mode.</summary>
public class GameOverTests : GameSceneTest
{
    /// <summary>
    /// The empty roster covers a game without names, where the summary credits the whole table.
    /// </summary>
    public static readonly TheoryData<string[]> Rosters = new() { new[] { "Ann", "Bob", "Cy" }, Array.Empty<string>() };

    /// <summary>
    /// The names go into a new array, so the old order survives the reload that replaces the cards.
    /// </summary>
    private static string[] Deal() => [.. Cards().Select(static c => c.Name)];

    private static int[] Picks() => [.. Enumerable.Range(0, Ranks.Count).Select(CardDisplay.CocktailPick)];

    [Fact]
    public void PlayAgainLoadsTheSameGameAnewWithItsCountersSetUpAFreshShuffleAndANewMix()
    {
        SetRoster("Ann", "Bob");
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        var first = StartGame();
        var (deal, picks) = (Deal(), Picks());
        // A king and a 2 are drawn first, so that the king and card counters have left their
        // starting values and the reload has something to set back.
        Play(Card("king of clubs"));
        Play(Card("2 of hearts"));
        CardManager.CARDS_DRAWN = 52;
        Step();
        Assert.True(Shows("Game Over Dialog"));

        Click(Button("Game Over Dialog", "Play again"));

        var again = SceneManager.Current!;
        // The reloaded scene has the same name, so only a different object proves that it was
        // loaded anew.
        Assert.NotSame(first, again);
        Assert.Equal(SceneNames.AndroidGameScene, again.Name);
        Assert.Equal((52, 0, 4, 0), (Cards().Count, CardManager.CARDS_DRAWN, GameManager.KINGS_REMAINING, GameManager.PLAYER_POINTER));
        Assert.Equal(4, Crowns());
        // Arrays are compared element by element, so one card in another place is enough to pass.
        Assert.NotEqual(deal, Deal());
        Assert.NotEqual(picks, Picks());
        Assert.Equal((int)GameMode.Cocktail, PreferenceStore.GetInt(PreferenceKeys.GameMode));
        Assert.True(Shows("Game Start Dialog") && SwipeManager.dialogOpen);
        // The pointer is back at 0, yet the second name now has the first turn.
        Assert.Equal("Bob", Find("Choosing Player").GetComponent<TextLabel>()!.Text);
        Assert.Equal(0, Find("Game Flow").GetComponent<DrawTally>()!.CardsDrawnBy(0));
    }

    [Theory]
    [MemberData(nameof(Rosters))]
    public void TheSummaryNamesWhoDrewEachKingInTurnAndCountsEveryPlayersCards(string[] roster)
    {
        SetRoster(roster);
        StartGame();
        var drawers = new List<string>();
        var kings = new List<(string Face, string Name)>();
        while (!Shows("Game Over Dialog"))
        {
            // The fourth king brings up this dialog in the middle of the deck. It has to be
            // answered before the next draw, and the steps after it let play open again.
            if (Shows("Continue Dialog"))
            {
                Click(Button("Continue Dialog", "Keep playing"));
                Step(50);
                continue;
            }

            // Only a card still parented to the table and with a point on screen can be tapped.
            var card = Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null);
            // Read before the card is played, because playing it passes the turn to the next name.
            var choosing = Find("Game Flow").GetComponent<GameManager>()!.choosingPlayer!.Text;
            drawers.Add(choosing);
            if (card.Name.StartsWith("king", StringComparison.Ordinal))
            {
                kings.Add((Face(card.Name), choosing));
            }

            Play(card);
        }

        Assert.Equal(52, drawers.Count);
        var summary = Find("Game Over Dialog").FindChild("Box")!.FindChild("Content")!;
        for (var i = 0; i < 4; i++)
        {
            // The rows follow the order in which the kings were drawn, so row i + 1 matches entry
            // i of the record.
            var row = summary.FindChild($"King {i + 1}")!;
            Assert.Equal(kings[i].Face, row.FindChild("King Card")!.GetComponent<TextLabel>()!.Text);
            Assert.Equal(roster.Length == 0 ? "The whole table" : kings[i].Name, row.FindChild("Drawn By")!.GetComponent<TextLabel>()!.Text);
        }

        // The summary has eight player rows whatever the roster; those without a player are
        // inactive and are filtered out.
        var rows = Enumerable.Range(1, 8).Select(i => summary.FindChild($"Player {i}")!).Where(static r => r.ActiveSelf).ToList();
        string[] expected = roster.Length == 0
            ? ["The whole table: 52 cards"]
            : [.. roster.Select(n => $"{n}: {drawers.Count(d => d == n)} cards")];
        Assert.Equal(expected, rows.Select(static r => $"{Text(r, "Name")}: {Text(r, "Count")}"));
        if (roster.Length == 3)
        {
            // 52 cards among three is 17 each and one over, which falls to the player who started.
            Assert.Equal(["18 cards", "17 cards", "17 cards"], rows.Select(static r => Text(r, "Count")));
        }
    }

    [Fact]
    public void ALongNameTakesTheSameSizeInTheKingsColumnAsInTheCardsColumn()
    {
        const string longest = "Maximiliana Ottoline";
        SetRoster(longest, "Bob");
        StartGame();
        // The long name is first in the roster, so this draw puts it in the first king row as well
        // as the first player row.
        Play(Card("king of clubs"));
        CardManager.CARDS_DRAWN = 52;
        Step(2);

        var summary = Find("Game Over Dialog").FindChild("Box")!.FindChild("Content")!;
        var king = summary.FindChild("King 1")!.FindChild("Drawn By")!.GetComponent<TextLabel>()!;
        var cards = summary.FindChild("Player 1")!.FindChild("Name")!.GetComponent<TextLabel>()!;
        // The label holds the name wrapped by Bidi.Isolate, so comparing it with the bare name
        // would fail.
        Assert.Equal(Bidi.Isolate(longest), king.Text);
        Assert.Equal(king.Text, cards.Text);
        var (inKings, inCards) = (LabelFit.AssertFits(king), LabelFit.AssertFits(cards));
        Assert.Equal(inCards.Size, inKings.Size);
        Assert.False(inKings.Truncated);
    }

    private static string Text(SceneObject row, string cell) => row.FindChild(cell)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// A name with none of the three suits looked for falls through to the spade.
    /// </summary>
    private static string Face(string cardName) =>
        "K" + (cardName.Contains("hearts") ? "\u2665" : cardName.Contains("diamonds") ? "\u2666" : cardName.Contains("clubs") ? "\u2663" : "\u2660");
}

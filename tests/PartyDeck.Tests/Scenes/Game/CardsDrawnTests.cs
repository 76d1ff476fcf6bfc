/*
 * Plays cards in the game scenes and checks what the table remembers of them: the list of cards
 * drawn, opened from three places, and the lasting rules with their holders. Those tests drive
 * taps, clicks and keys, then read the labels of active objects back through ListedRows and
 * Standing. One theory needs no scene and feeds hand-made draws to AtTheTable.From. The
 * constructor seats three players, so seats 0, 1 and 2 are Ann, Bob and Cleo.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// The table remembers: every card drawn, in order, with who drew it and what it said, one click from the table,
/// from the pause dialog and from the game over dialog; and the rules that go on, "At the table".
/// </summary>
public class CardsDrawnTests : GameSceneTest
{
    public CardsDrawnTests() => SetRoster("Ann", "Bob", "Cleo");

    private static string LabelOf(SceneObject obj) => obj.GetComponent<TextLabel>()!.Text;

    private static List<(string Title, string Body, string By)> ListedRows() =>
        [.. World.Scene.Objects.Where(static o => o.Name.StartsWith("Rule Row ", StringComparison.Ordinal) && o.ActiveInHierarchy)
            .Select(static r => (LabelOf(r.FindChild("Rule Title")!), LabelOf(r.FindChild("Rule Body")!), LabelOf(r.FindChild("Rule By")!)))];

    /// <summary>
    /// A card qualifies while it hangs under the environment object and has a point on the screen,
    /// so that a tap can reach it; First throws when none does.
    /// </summary>
    private static SceneObject OnTheRing() => Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null);

    [Theory]
    [InlineData(SceneNames.AndroidGameScene)]
    [InlineData(SceneNames.AppleGameScene)]
    public void TheLastCardsTitleOpensEveryCardDrawnWithWhoDrewItAndReadingItChangesNothing(string scene)
    {
        StartGame(scene);
        var read = new List<(string Title, string Body, string By)>();
        string[] drawers = ["Ann", "Bob", "Cleo", "Ann"];
        foreach (var drawer in drawers)
        {
            var card = OnTheRing();
            Tap(card);
            var (title, body) = Face(card);
            read.Add((title, body, drawer));
            WaitUntilTheCardTakesADiscard();
            // The second tap discards the card. It is left out for the fourth, which therefore
            // stays in hand and is listed with that suffix below.
            if (read.Count < drawers.Length)
            {
                Tap(card);
            }
        }

        Assert.Equal($"Last card: {read[^1].Title}  \u203a", LabelOf(Find("Last Card").FindChild("Label")!));
        var before = (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER, GameManager.KINGS_REMAINING, Cards().Count);

        Click(Find("Last Card").GetComponent<Button>()!);

        Assert.True(Shows("Cards Drawn Panel"));
        Assert.Equal("4 of 52", LabelOf(Find("Rules Edition")));
        Assert.Equal([.. read[..^1], (read[^1].Title + "  (in hand)", read[^1].Body, read[^1].By)], ListedRows());
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(scene == SceneNames.AndroidGameScene ? SwipeManager.dialogOpen : SwipeManagerApple.dialogOpen);

        // Behind the list, Enter takes no card; Esc closes the list, and play goes on after the gate's cooldown.
        InputFeed.KeyDown(Key.Enter);
        Step();
        InputFeed.KeyDown(Key.Escape);
        Step(2);
        Assert.False(Shows("Cards Drawn Panel") || Shows("Pause Dialog"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(before, (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER, GameManager.KINGS_REMAINING, Cards().Count));
        Assert.InRange(scene == SceneNames.AndroidGameScene ? SwipeManager.recentlyOpened : SwipeManagerApple.recentlyOpened, 0f, 60f);
    }

    [Fact]
    public void ThePauseDialogOpensTheListWithItsBoxAsideAndComesBackWhenItCloses()
    {
        StartGame();
        Play(OnTheRing());
        InputFeed.KeyDown(Key.Escape);
        Step();

        Click(Button("Pause Dialog", "Cards drawn"));
        Assert.True(Shows("Cards Drawn Panel"));
        Assert.False(Find("Pause Dialog").FindChild("Box")!.ActiveSelf);
        Assert.Single(ListedRows());

        Click(Button("Cards Drawn Panel", "Close Rules"));
        Assert.True(Shows("Pause Dialog") && Find("Pause Dialog").FindChild("Box")!.ActiveSelf);
        // Closing the list leads back to the pause, not to play: time stays at 0 and the dialog
        // flag stays set, unlike after opening the list from the table.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(SwipeManager.dialogOpen);
    }

    [Fact]
    public void AtGameOverTheListHoldsAllFiftyTwoCardsOnTheLastPageFirst()
    {
        StartGame();
        while (!Shows("Game Over Dialog"))
        {
            if (Shows("Continue Dialog"))
            {
                Click(Button("Continue Dialog", "Keep playing"));
                Step(50);
            }

            Play(OnTheRing());
        }

        Click(Button("Game Over Dialog", "Cards drawn"));

        Assert.Equal("52 of 52", LabelOf(Find("Rules Edition")));
        // Five rows go on a page: 52 cards fill ten pages and leave 2 for the eleventh, the one
        // the list opens on.
        Assert.Equal("11 / 11", LabelOf(Find("Page Number")));
        Assert.Equal(2, ListedRows().Count);
        var history = World.FindComponent<DrawHistory>()!;
        Assert.Equal(52, history.Draws.Select(static d => d.Card).Distinct().Count());
        Assert.All(history.Draws, static d => Assert.True(d.Discarded));
        // Turns go round the three seats as 0, 1, 2, 0, so the last card, at index 51, belongs to
        // seat 51 % 3 = 0, Ann.
        Assert.Equal(Enumerable.Range(0, 52).Select(static i => i % 3), history.Draws.Select(static d => d.Seat));
    }

    /// <summary>
    /// "Who is the Question Master?": the table says, in Cocktail following the mix. A new master of the same
    /// kind takes over from the old one; masters of other kinds and mates stand beside each other.
    /// </summary>
    [Fact]
    public void AtTheTableNamesWhoHoldsEachLastingRuleAndANewMasterTakesOver()
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        StartGame();
        // These static indices settle which rule a rank shows, so they are set before the first
        // draw: queen gives Question Master, 8 gives Mate and 2 gives Snake Eyes.
        CardDisplay.cardIndex_queen = 0;
        CardDisplay.cardIndex_8 = 0;
        CardDisplay.cardIndex_2 = 2;
        Assert.False(Shows("At The Table"));

        Play(Visible("queen"));
        Play(Visible("8"));
        Play(Visible("queen"));
        Play(Visible("2"));

        Assert.True(Shows("At The Table"));
        // Ann drew the first queen, Bob the 8, Cleo the second queen and Ann the 2. Cleo's queen
        // ends Ann's mastership, so four draws leave three entries, in the order drawn.
        Assert.Equal(
            [("Mate", "Bob"), ("Question Master", "Cleo"), ("Snake Eyes", "Ann")],
            Standing());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void WhatStandsAtTheTableFollowsWhoDrewWhat(string[] drawn, string[] standing)
    {
        // Each string is "seat:title", so "1:Question Master" becomes a discarded draw by seat 1.
        // A title must hold no colon, since only the first two parts are read.
        var draws = drawn.Select(static d => d.Split(':')).Select(static d => new DrawnCard("card", int.Parse(d[0]), Rule(d[1]), Discarded: true)).ToList();

        Assert.Equal(standing, AtTheTable.From(draws).Select(static s => $"{s.Seat}:{s.Rule.Title}"));
    }

    /// <summary>
    /// Each row holds the draws, then what must still stand, in draw order. A master or held rule
    /// drawn again keeps only its latest holder, so the fourth row ends with Snake Eyes at seat 2;
    /// mates and decrees add up. Glee, given no kind by Rule, leaves nothing.
    /// </summary>
    public static readonly TheoryData<string[], string[]> Tables = new()
    {
        { ["0:Question Master", "1:Question Master"], ["1:Question Master"] },
        { ["0:Question Master", "1:Thumb Master", "2:Glee"], ["0:Question Master", "1:Thumb Master"] },
        { ["0:Mate", "1:Mate"], ["0:Mate", "1:Mate"] },
        { ["0:Snake Eyes", "1:No Swearing", "2:Snake Eyes"], ["1:No Swearing", "2:Snake Eyes"] },
        { ["0:King's Decree", "1:King's Decree"], ["0:King's Decree", "1:King's Decree"] },
    };

    private static Rule Rule(string title) => title switch
    {
        "Question Master" => new(title, "", LastingKind.Master),
        "Thumb Master" => new(title, "", LastingKind.Master),
        "Mate" => new(title, "", LastingKind.Mate),
        "Snake Eyes" => new(title, "", LastingKind.Held),
        "No Swearing" => new(title, "", LastingKind.Lasting),
        "King's Decree" => new(title, "", LastingKind.KingsRule),
        _ => new(title, ""),
    };

    /// <summary>
    /// Tries the suits in a fixed order and takes the first card of the rank still on the ring and
    /// on screen, so a second call for "queen" gives another suit once the first has left the ring.
    /// </summary>
    private static SceneObject Visible(string rank) =>
        new[] { "hearts", "clubs", "spades", "diamonds" }.Select(suit => World.Find($"{rank} of {suit}(Clone)"))
            .First(static c => c != null && c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null)!;

    private static List<(string Rule, string Who)> Standing() =>
        [.. World.Scene.Objects.Where(static o => o.Name.StartsWith("Standing ", StringComparison.Ordinal) && o.ActiveInHierarchy)
            .Select(static r => (LabelOf(r.FindChild("Rule")!), LabelOf(r.FindChild("Who")!)))];
}

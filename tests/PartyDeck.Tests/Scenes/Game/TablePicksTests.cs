using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// What the group may pick at the table, and never must: a mate for a mate's rule, from the other players'
/// names, and the words of a king's new rule. Neither opens by itself, and neither touches the tap gate, the
/// time or the counters: play goes on around them.
/// </summary>
public class TablePicksTests : GameSceneTest
{
    public TablePicksTests()
    {
        SetRoster("Ann", "Bob", "Cleo");

        // Cocktail, so that one game deals both: the 8 from Classic (Mate), the king from Loud Library (King's Decree).
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
    }

    [Theory]
    [InlineData(SceneNames.AndroidGameScene)]
    [InlineData(SceneNames.AppleGameScene)]
    public void AMateIsPickedChangedAndClearedWithClicksAndPlayGoesOnAroundIt(string scene)
    {
        StartCocktail(scene);
        var mateCard = VisibleCard("8");
        Tap(mateCard);

        // Drawn, the row offers the pick and asks nothing: no list, no field, no focus.
        Assert.Equal([("Mate", "Ann", "Pick a mate")], Standing());
        Assert.False(Shows("Mate Chooser"));
        Assert.Null(UiInput.Editing);
        Assert.Null(UiFocus.Focused);
        var play = Play(scene);

        ClickPick("Mate");
        Assert.Equal(["A mate for Ann"], Texts("Mate Heading"));
        Assert.Equal(["Bob", "Cleo", "Cancel"], ChooserButtons());
        Assert.Equal(play, Play(scene));
        ClickChooser("Bob");

        Assert.False(Shows("Mate Chooser"));
        Assert.Equal([("Mate", "Ann & Bob", "")], Standing());
        Assert.Equal(1, World.FindComponent<DrawHistory>()!.Draws[0].Mate);
        Assert.Equal(play, Play(scene));

        // The card in hand is discarded as ever; the mate stays with the rule.
        WaitUntilTheCardTakesADiscard();
        Tap(mateCard);
        Assert.Equal(1, CardManager.CARDS_DRAWN);
        Assert.Equal([("Mate", "Ann & Bob", "")], Standing());

        ClickPick("Mate");
        Assert.Equal(["Bob", "Cleo", "No mate", "Cancel"], ChooserButtons());
        ClickChooser("Cleo");
        Assert.Equal([("Mate", "Ann & Cleo", "")], Standing());

        ClickPick("Mate");
        ClickChooser("Cancel");
        Assert.Equal([("Mate", "Ann & Cleo", "")], Standing());

        ClickPick("Mate");
        ClickChooser("No mate");
        Assert.Equal([("Mate", "Ann", "Pick a mate")], Standing());
        Assert.Null(World.FindComponent<DrawHistory>()!.Draws[0].Mate);
    }

    /// <summary>The list is no dialog: a press on the table puts it away and draws the card it lands on.</summary>
    [Fact]
    public void APressOnTheTableWhileTheListIsOpenPutsItAwayAndDrawsTheCard()
    {
        StartCocktail();
        Play(VisibleCard("8"));
        ClickPick("Mate");
        Assert.True(Shows("Mate Chooser"));

        Tap(VisibleCard("5"));

        Assert.False(Shows("Mate Chooser"));
        Assert.Equal(2, World.FindComponent<DrawHistory>()!.Draws.Count);
        Assert.True(SwipeManager.selectedCard.Exists());
    }

    /// <summary>
    /// From the table, Up and Down reach the rows that offer a pick, with the keys and with the controller's cross;
    /// Enter or A opens the list on its first name, Down and Enter pick, Esc or B puts it away, and a key that plays
    /// at the table takes the focus back to the table, so Enter draws a card again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysAndTheControllerReachThePickThroughTheFocusRing(bool pad)
    {
        StartCocktail();
        Play(VisibleCard("8"));
        Assert.Null(UiFocus.Focused);

        Press(pad, Key.Down);
        Assert.Equal("Pick", UiFocus.Focused?.Owner.Name);
        Press(pad, Key.Enter);
        Assert.True(Shows("Mate Chooser"));
        Assert.Equal("Bob", Caption(UiFocus.Focused));

        Press(pad, Key.Down);
        Assert.Equal("Cleo", Caption(UiFocus.Focused));
        Press(pad, Key.Enter);
        Assert.Equal([("Mate", "Ann & Cleo", "")], Standing());
        Assert.False(Shows("Mate Chooser"));

        // The focus ring is back on the row; Esc (B) in the list leaves the mate as it was.
        Assert.Equal("Pick", UiFocus.Focused?.Owner.Name);
        Press(pad, Key.Enter);
        Press(pad, Key.Escape);
        Assert.False(Shows("Mate Chooser"));
        Assert.Equal([("Mate", "Ann & Cleo", "")], Standing());
        Assert.False(Shows("Pause Dialog"));

        // Right picks a card of the ring, and the ring leaves the row: Enter draws that card.
        Press(pad, Key.Right);
        Assert.Null(UiFocus.Focused);
        Press(pad, Key.Enter);
        Assert.Equal(2, World.FindComponent<DrawHistory>()!.Draws.Count);
        Assert.False(Shows("Mate Chooser"));
    }

    /// <summary>
    /// With a full panel, Down walks every row that offers a pick, top to bottom, and past the last gives the keys
    /// back to the table; Up starts from the last. The list of the lowest row opens over it, inside the window.
    /// </summary>
    [Fact]
    public void TheKeysWalkEveryRowThatOffersAPickAndTheLowestListStaysInTheWindow()
    {
        SetRoster("Ann", "Bob", "Cleo", "Dmitri", "Eve", "Fatima", "Gio", "Hana");
        StartCocktail();
        var mate = new Rule("Mate", "Choose a mate.", LastingKind.Mate);
        var decree = new Rule("King's Decree", "Make a new rule.", LastingKind.KingsRule);
        var thumbs = new Rule("Thumb Master", "You are the Thumb Master.", LastingKind.Master);
        Rule[] drawn = [mate, decree, thumbs, mate, decree, mate];
        World.FindComponent<DrawHistory>()!.Restore(drawn.Select((r, i) => new DrawnCard($"{i + 2} of clubs", i, r, Discarded: true)));
        Step();

        var offers = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            Press(pad: false, Key.Down);
            offers.Add(UiFocus.Focused?.Owner.Parent?.Name);
        }

        Assert.Equal(["Standing 1", "Standing 2", "Standing 4", "Standing 5", "Standing 6", null], offers);
        Press(pad: false, Key.Up);
        Assert.Equal("Standing 6", UiFocus.Focused?.Owner.Parent?.Name);
        Press(pad: false, Key.Enter);

        UiLayout.Run();
        var list = Find("Mate Chooser").GetComponent<UiRect>()!.Rect;
        Assert.Equal(["Ann", "Bob", "Cleo", "Dmitri", "Eve", "Gio", "Hana", "Cancel"], ChooserButtons());
        Assert.True(list.Y >= 0f && list.Bottom <= Screen.Height, $"The list stands from {list.Y} to {list.Bottom} in a window {Screen.Height} tall.");
        Assert.True(list.Bottom <= Find("Standing 6").GetComponent<UiRect>()!.Rect.Y);
    }

    [Fact]
    public void AKingsRuleIsWrittenKeptWithEnterAndLeftAsItWasWithEsc()
    {
        StartCocktail();
        var king = VisibleCard("king");
        Tap(king);
        Assert.Equal([("King's Decree", "Ann", "Write the rule")], Standing());
        Assert.Null(UiInput.Editing);
        var play = Play(SceneNames.AndroidGameScene);
        var volume = Volume.Level;

        ClickPick("King's Decree");
        var field = Assert.IsType<TextInputField>(UiInput.Focused);
        Assert.Equal(StandingRule.WordsLength, field.MaxLength);

        // Spaces before the words are dropped; M is a letter here and Space no discard.
        InputFeed.Type("  Mind your manners");
        InputFeed.KeyDown(Key.Space);
        Step();
        InputFeed.KeyDown(Key.Enter);
        Step();
        Assert.Equal([("King's Decree", "Ann", "\u201cMind your manners\u201d")], Standing());
        Assert.Equal("Mind your manners", World.FindComponent<DrawHistory>()!.Draws[0].Written);
        Assert.Equal(volume, Volume.Level);
        Assert.True(SwipeManager.selectedCard.Exists());
        Assert.Equal(play, Play(SceneNames.AndroidGameScene));

        // Written again, all of it selected: typing replaces it, Esc leaves the words as they were.
        ClickPick("King's Decree");
        Assert.Equal("Mind your manners", UiInput.Focused!.Text);
        InputFeed.Type("No phones");
        Step();
        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.Null(UiInput.Editing);
        Assert.Equal([("King's Decree", "Ann", "\u201cMind your manners\u201d")], Standing());
        Assert.False(Shows("Pause Dialog"));

        // A press elsewhere keeps what was typed, as Enter does.
        ClickPick("King's Decree");
        InputFeed.Type("No phones at the table");
        Step();
        WaitUntilTheCardTakesADiscard();
        Tap(king);
        Assert.Null(UiInput.Editing);
        Assert.Equal([("King's Decree", "Ann", "\u201cNo phones at the table\u201d")], Standing());
        Assert.Equal(1, CardManager.CARDS_DRAWN);
    }

    /// <summary>
    /// A controller alone writes the words: the cross reaches the row, A opens the field with the screen keyboard up,
    /// A types the key under its cursor and Y a space, Start keeps the words; B puts the keyboard away and B again
    /// leaves them as they were.
    /// </summary>
    [Fact]
    public void AControllerWritesTheWordsOnTheScreenKeyboard()
    {
        StartCocktail();
        Tap(VisibleCard("king"));
        var play = Play(SceneNames.AndroidGameScene);

        Pad(PadButton.Down);
        Pad(PadButton.A);
        Assert.NotNull(ScreenKeyboard.Shown);
        Pad(PadButton.A);
        Pad(PadButton.Y);
        Pad(PadButton.A);
        Pad(PadButton.Start);

        Assert.Null(ScreenKeyboard.Shown);
        Assert.Equal([("King's Decree", "Ann", "\u201cQ Q\u201d")], Standing());
        Assert.Equal(play, Play(SceneNames.AndroidGameScene));
        Assert.True(SwipeManager.selectedCard.Exists());

        // The ring is back on the row: A writes again, B puts the keyboard away and B again leaves the words.
        Pad(PadButton.A);
        Pad(PadButton.A);
        Pad(PadButton.B);
        Assert.Null(ScreenKeyboard.Shown);
        Pad(PadButton.B);
        Assert.Null(UiInput.Editing);
        Assert.Equal([("King's Decree", "Ann", "\u201cQ Q\u201d")], Standing());
        Assert.False(Shows("Pause Dialog"));
    }

    /// <summary>The words keep a name's limits: at most 60 characters as a reader counts them, a flag or an accented letter one.</summary>
    [Fact]
    public void TheWordsHoldSixtyCharactersAsAReaderCountsThem()
    {
        StartCocktail();
        Tap(VisibleCard("king"));
        ClickPick("King's Decree");

        var words = string.Concat(Enumerable.Repeat("e\u0301\U0001F1EB\U0001F1F7", 31));
        InputFeed.Paste(words);
        InputFeed.Type("xyz");
        Step();
        var refused = UiInput.Focused!.Refusals;
        InputFeed.KeyDown(Key.Enter);
        Step();

        var written = World.FindComponent<DrawHistory>()!.Draws[0].Written;
        Assert.Equal(60, TextElements.Count(written));
        Assert.StartsWith("e\u0301\U0001F1EB\U0001F1F7", written, StringComparison.Ordinal);
        Assert.True(refused > 0);
    }

    /// <summary>With one player there is nobody to pick: the row reads as ever. A king's rule still takes its words.</summary>
    [Fact]
    public void WithOnePlayerAMatesRowOffersNoPick()
    {
        SetRoster("Ann");
        StartCocktail();
        Tap(VisibleCard("8"));

        Assert.Equal([("Mate", "Ann", "")], Standing());
        Assert.False(Find("Standing 1").FindChild("Pick")!.ActiveSelf);
    }

    /// <summary>The list of cards drawn says what was picked: the mate beside the drawer, the words before the card's text.</summary>
    [Fact]
    public void TheCardsDrawnListShowsTheMateAndTheWords()
    {
        StartCocktail();
        Play(VisibleCard("8"));
        ClickPick("Mate");
        ClickChooser("Cleo");
        Play(VisibleCard("king"));
        ClickPick("King's Decree");
        InputFeed.Type("Toast with the left hand");
        InputFeed.KeyDown(Key.Enter);
        Step();

        Click(Find("Last Card").GetComponent<Button>()!);

        var rows = World.Scene.Objects.Where(static o => o.Name.StartsWith("Rule Row ", StringComparison.Ordinal) && o.ActiveInHierarchy)
            .Select(static r => (Label(r.FindChild("Rule By")!), Label(r.FindChild("Rule Body")!))).ToList();
        Assert.Equal("Ann & Cleo", rows[0].Item1);
        Assert.Equal("Bob", rows[1].Item1);
        Assert.StartsWith("\u201cToast with the left hand\u201d  \u00b7  Drink 25% of the King's Cup", rows[1].Item2, StringComparison.Ordinal);
    }

    private void StartCocktail(string scene = SceneNames.AndroidGameScene)
    {
        StartGame(scene);
        CardDisplay.cardIndex_8 = 0;
        CardDisplay.cardIndex_king = 4;
        CardDisplayApple.cardIndex_8 = 0;
        CardDisplayApple.cardIndex_king = 4;
    }

    /// <summary>What a pick must leave alone: the tap gate, the time and the counters.</summary>
    private static (bool, float, float, int, int, int) Play(string scene) => scene == SceneNames.AppleGameScene
        ? (SwipeManagerApple.dialogOpen, SwipeManagerApple.recentlyOpened, Time.TimeScale, CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER, GameManager.KINGS_REMAINING)
        : (SwipeManager.dialogOpen, SwipeManager.recentlyOpened, Time.TimeScale, CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER, GameManager.KINGS_REMAINING);

    private static void Pad(PadButton button)
    {
        InputFeed.PadPress(button);
        Step();
    }

    private static void Press(bool pad, Key key)
    {
        if (pad)
        {
            InputFeed.PadPress(key switch
            {
                Key.Enter => PadButton.A,
                Key.Escape => PadButton.B,
                Key.Up => PadButton.Up,
                Key.Down => PadButton.Down,
                Key.Right => PadButton.Right,
                _ => throw new ArgumentOutOfRangeException(nameof(key)),
            });
        }
        else
        {
            InputFeed.KeyDown(key);
        }

        Step();
    }

    private static void ClickPick(string rule) =>
        Click(Rows().First(r => Label(r.FindChild("Rule")!) == rule).FindChild("Pick")!.GetComponent<Button>()!);

    private static void ClickChooser(string caption) =>
        Click(ChooserButtonObjects().First(b => Caption(b) == caption));

    private static List<string> ChooserButtons() => [.. ChooserButtonObjects().Select(Caption)];

    private static IEnumerable<Button> ChooserButtonObjects() =>
        Find("Mate Chooser").Children.Where(static c => c.ActiveSelf).Select(static c => c.GetComponent<Button>()).OfType<Button>();

    private static string Caption(Button? button) => button?.Owner.GetComponentInChildren<TextLabel>()?.Text ?? "";

    private static IEnumerable<string> Texts(string name) => World.Scene.Objects.Where(o => o.Name == name && o.ActiveInHierarchy).Select(Label);

    private static string Label(SceneObject obj) => obj.GetComponent<TextLabel>()!.Text;

    private static IEnumerable<SceneObject> Rows() =>
        World.Scene.Objects.Where(static o => o.Name.StartsWith("Standing ", StringComparison.Ordinal) && o.ActiveInHierarchy);

    /// <summary>Each row as it reads: the rule, who, and what its second line offers or shows.</summary>
    private static List<(string Rule, string Who, string Offer)> Standing() =>
        [.. Rows().Select(static r => (Label(r.FindChild("Rule")!), Label(r.FindChild("Who")!),
            r.FindChild("Offer") is { ActiveSelf: true } offer ? Label(offer) : ""))];
}

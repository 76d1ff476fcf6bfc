/*
 * Runs the player screen as a group would use it, adding, editing and removing names and checking
 * the labels, the focus and the stored roster after each step. The screen has a layout for each
 * number of names, so "Layout 2" shows two rows, and object paths change whenever a name comes or
 * goes. The input fields are named by how many names are already in: onePlayerInput takes the
 * second name. UiInput.Focused is the field being typed in, while UiFocus.Focused is the control
 * the keyboard has reached.
 */
using PartyDeck.Audio;
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>The player screen driven through its controls: click the field, type, Enter, the remove buttons.</summary>
public class PlayerScreenTests : MenuSceneTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts on the player screen with no
    /// names in.
    /// </summary>
    public PlayerScreenTests() => LaunchToPlayers();

    [Fact]
    public void EnterAddsTheNameShowsTheNextLayoutAndMovesOnToTheNextInput()
    {
        Assert.True(Shows("Layout 0"));
        Assert.Equal("0 Players", Text("Player Count"));

        AddName("Alice");

        Assert.True(Shows("Layout 1"));
        Assert.False(Shows("Layout 0"));
        Assert.Equal("Alice", Text("Layout 1/Name Row 1/Name"));
        Assert.Equal("1 Player", Text("Player Count"));
        // With one name in, the field for the second takes the focus by itself, which lets the
        // next name follow without a click.
        Assert.Equal(Players.onePlayerInput, UiInput.Focused);

        AddName("Bob");
        AddName("Cleo");

        Assert.Equal(["Alice", "Bob", "Cleo"], Players.LayoutLabels(3).Select(l => l.Text));
        Assert.Equal("3 Players", Text("Player Count"));
        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        // The store keeps eight slots in playing order and fills the unused ones with empty
        // strings.
        Assert.Equal(["Alice", "Bob", "Cleo", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void LeavingTheFieldAddsTheNameButLeavesTheFocusAlone()
    {
        Click("Player Input 0");
        Type("Dana");

        // A click on the title ends the edit. The name is kept as with Enter, but the focus does
        // not move on to the next field.
        Click("Player Title");

        Assert.True(Shows("Layout 1"));
        Assert.Equal("Dana", Players.Names[0]);
        Assert.Null(UiInput.Focused);
    }

    [Fact]
    public void AnEditThatTypedNothingAddsNobody()
    {
        Click("Player Input 0");
        // The field still holds its offered text here, which must not be taken for a name.
        Press(Key.Enter);

        Assert.True(Shows("Layout 0"));
        Assert.Equal("", Players.Names[0]);
    }

    /// <summary>
    /// Typed as the keyboard sends it: a letter the game also has a key for (M) comes as that key and then as
    /// the character, as the window delivers them.
    /// </summary>
    private static void TypeKeys(string text)
    {
        foreach (var c in text)
        {
            // Either case of the letter sends the key first, so a screen that treats M as mute
            // before looking for a field would fail here.
            if (char.ToUpperInvariant(c) == 'M')
            {
                InputFeed.KeyDown(Key.M);
            }

            InputFeed.Character(c);
        }

        // One step after the loop, so the whole text arrives within a single frame.
        Step();
    }

    /// <summary>Enter in the untouched "+ Add Player" field keeps the field, and the name typed next (an M in it too) goes in.</summary>
    [Fact]
    public void EnterInTheUntouchedNextFieldKeepsItSoTheNextNameIsTypedInWholeAndMIsALetter()
    {
        // Kept to compare at the end: if the M of "Mia" were taken as the mute key, the level
        // would differ.
        var volume = Volume.Level;
        AddName("Ben");
        Assert.Equal(Players.onePlayerInput, UiInput.Focused);

        Press(Key.Enter);
        Assert.Equal(Players.onePlayerInput, UiInput.Focused);
        TypeKeys("Mia");
        Press(Key.Enter);

        Assert.Equal(["Ben", "Mia", "", "", "", "", "", ""], StoredRoster());
        Assert.Equal(volume, Volume.Level);
        Assert.Equal(Players.twoPlayerInput, UiInput.Focused);
    }

    /// <summary>With the focus put away (a click beside the field, Esc), what is typed still goes into the field the screen offers.</summary>
    [Theory]
    [InlineData("a click beside it")]
    [InlineData("Esc")]
    [InlineData("Tab onto the way on")]
    public void WithNothingFocusedANameTypedGoesIntoTheOfferedField(string away)
    {
        var volume = Volume.Level;
        AddName("Ben");
        switch (away)
        {
            case "a click beside it":
                Click("Player Title");
                break;
            case "Esc":
                Press(Key.Escape);
                break;
            default:
                Press(Key.Tab);
                // Tab puts the focus on a control, not on a field, so the typing focus checked
                // below is still empty.
                Assert.NotNull(UiFocus.Focused);
                break;
        }

        Assert.Null(UiInput.Focused);
        // The first letter is an M with no field focused, the hardest case: it has to open the
        // offered field and land in it instead of muting.
        TypeKeys("Max");
        Assert.Equal(Players.onePlayerInput, UiInput.Focused);
        Press(Key.Enter);

        Assert.Equal(["Ben", "Max", "", "", "", "", "", ""], StoredRoster());
        Assert.Equal(volume, Volume.Level);
        Assert.True(Shows("Player Screen"));
    }

    [Fact]
    public void ANameAlreadyPlayingIsAllowedAndTheLineUnderTheFieldSaysSo()
    {
        AddName("Ann");
        AddName("Ben");
        Assert.False(Shows("Same Name Note"));

        // The match ignores case and the space at the end, and the note quotes the name as it
        // stands in the roster, "Ann".
        Type("ann ");
        Assert.True(Shows("Same Name Note"));
        Assert.Equal(SameNameNote.Text("Ann"), Text("Same Name Note"));
        UiLayout.Run();
        var field = Find("Player Input 2")!.GetComponent<UiRect>()!.Rect;
        var note = Find("Same Name Note")!.GetComponent<UiRect>()!.Rect;
        // The note has to start below the field's lower edge, and no further down than one field
        // height.
        Assert.InRange(note.Y - (field.Y + field.Height), 0f, field.Height);

        // Text typed by hand goes one character at a time, so "ann " with its space takes four
        // presses.
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Backspace);
        }

        Type("Cy");
        Assert.False(Shows("Same Name Note"));
        Press(Key.Enter);
        Click("Player Input 3");
        Type("BEN");
        Assert.Equal(SameNameNote.Text("Ben"), Text("Same Name Note"));
        Press(Key.Enter);

        // The note only informs: the second Ben is stored as typed, in capitals.
        Assert.Equal(["Ann", "Ben", "Cy", "BEN", "", "", "", ""], StoredRoster());
        Assert.False(Shows("Same Name Note"));
    }

    [Fact]
    public void WithNoFieldToTypeInMStillMutesAndASpaceIsNoLetter()
    {
        foreach (var name in new[] { "Ann", "Ben", "Cy", "Dee", "Eve", "Fay", "Gus", "Hal" })
        {
            AddName(name);
        }

        // Eight names leave no field on offer, and only then is M free to act as the mute key.
        Assert.Null(UiInput.TypingTarget);
        var volume = Volume.Level;
        TypeKeys("m");
        Assert.Equal(VolumeLevel.Off, Volume.Level);
        // The second press gives back the level from before the mute, not a fixed one.
        TypeKeys("m");
        Assert.Equal(volume, Volume.Level);

        // A row cleared: the field is offered again, and a space typed with nothing focused does not open it.
        Click("Layout 8/Name Row 8/Remove Button");
        // Removing a row gives the offered field the focus, so Esc has to put it away before the
        // space can be tried with nothing focused.
        Press(Key.Escape);
        InputFeed.Character(' ');
        Step();
        Assert.Null(UiInput.Focused);
    }

    [Fact]
    public void AClearedFieldGivesTheDefaultName()
    {
        Click("Player Input 0");
        // One Backspace empties the offered text. That counts as an edit, so Enter adds the
        // default name for the slot, whereas Enter in an untouched field adds nobody.
        Press(Key.Backspace);
        Press(Key.Enter);

        Assert.Equal("Player 1", Text("Layout 1/Name Row 1/Name"));
    }

    [Fact]
    public void ANameKeepsAtMostTwentyCharactersAndTheLabelHoldsItWhole()
    {
        AddName("Bartholomew Fitzgerald-Smythe");

        // Twenty characters, counting the space: 11 for the first name, 1 for the space and 8 of
        // the surname. The rest is refused.
        Assert.Equal("Bartholomew Fitzgera", Players.Names[0]);
        Assert.Equal("Bartholomew Fitzgera", Text("Layout 1/Name Row 1/Name"));
    }

    [Fact]
    public void RemovingANameShowsTheLayoutForOneFewerWithTheInputOfferedAfresh()
    {
        AddName("Alice");
        AddName("Bob");
        AddName("Cleo");
        Press(Key.Escape);

        // Removing the first row moves the later names up a slot, so Bob becomes the first player
        // and the roster has no gap.
        Click("Layout 3/Name Row 1/Remove Button");

        Assert.True(Shows("Layout 2"));
        Assert.Equal(["Bob", "Cleo"], Players.LayoutLabels(2).Select(l => l.Text));
        // The field shows its offered text again, with nothing left over from an earlier name.
        Assert.Equal(PlayerManager.AddPlayerText, Players.twoPlayerInput!.Text);
        Assert.Equal("2 Players", Text("Player Count"));
        Assert.Equal(["Bob", "Cleo", "", "", "", "", "", ""], StoredRoster());

        // Each removal brings up a smaller layout, so the next button has to be looked up under
        // the new layout's name.
        Click("Layout 2/Name Row 2/Remove Button");
        Click("Layout 1/Name Row 1/Remove Button");

        Assert.True(Shows("Layout 0"));
        Assert.Equal(PlayerManager.AddPlayerText, Players.zeroPlayerInput!.Text);
        Assert.Equal("0 Players", Text("Player Count"));
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
    }

    [Fact]
    public void EightNamesFillTheScreenAndOfferNoNinthInput()
    {
        foreach (var name in new[] { "A", "B", "C", "D", "E", "F", "G", "H" })
        {
            AddName(name);
        }

        Assert.True(Shows("Layout 8"));
        Assert.Null(UiInput.Focused);
        // The last layout holds no field at all, so there is nothing a ninth name could be typed
        // into.
        Assert.Null(Find("Layout 8")!.GetComponentInChildren<TextInputField>());
        Assert.Equal("8 Players", Text("Player Count"));
        Assert.Equal(["A", "B", "C", "D", "E", "F", "G", "H"], StoredRoster());
    }
    [Fact]
    public void AfterARemovalTheNameFieldHasTheKeyboardSoTheNextNameCanBeTypedAtOnce()
    {
        AddName("Alice");
        AddName("Bob");
        // The focus is put away first, so the focus found after the removal can only come from the
        // removal itself.
        Click("Player Title");
        Assert.Null(UiInput.Focused);

        Click("Layout 2/Name Row 1/Remove Button");

        Assert.Equal(Players.onePlayerInput, UiInput.Focused);
        Type("Cleo");
        Press(Key.Enter);
        Assert.Equal(["Bob", "Cleo", "", "", "", "", "", ""], StoredRoster());
        Assert.True(Shows("Player Screen"));
    }

    /// <summary>
    /// Positions count from 1. An empty or blank name becomes the slot's default, such as "Player
    /// 2" or "Player 8", and a space in front is dropped, so " Henry" is kept as "Henry". The rows
    /// cover the first, a middle and the last slot, with the table part filled and full.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Bea", new[] { "Bea", "Bob", "Cleo" })]
    [InlineData(3, 3, "Cora", new[] { "Alice", "Bob", "Cora" })]
    [InlineData(2, 3, "", new[] { "Alice", "Player 2", "Cleo" })]
    [InlineData(2, 8, "Bert", new[] { "Alice", "Bert", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hal" })]
    [InlineData(8, 8, " Henry", new[] { "Alice", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Henry" })]
    [InlineData(8, 8, "   ", new[] { "Alice", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Player 8" })]
    public void AClickedNameIsEditedInPlaceThroughItsSlotsAddingOperation(int position, int names, string typed, string[] roster)
    {
        string[] all = ["Alice", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hal"];
        foreach (var name in all[..names])
        {
            AddName(name);
        }

        Click($"Layout {names}/Name Row {position}");
        Assert.Equal(all[position - 1], UiInput.Focused!.Text);
        // The name's label is hidden while the field stands in its place, and comes back once the
        // edit is done.
        Assert.False(Shows($"Layout {names}/Name Row {position}/Name"));

        // A single Backspace clears the whole name the field opened with, so what is typed next
        // replaces it.
        Press(Key.Backspace);
        Type(typed);
        Press(Key.Enter);

        Assert.Equal(roster, Players.LayoutLabels(names).Select(l => l.Text));
        // An edit changes one slot and no other, and the count of players stays the same.
        Assert.Equal(roster.Concat(Enumerable.Repeat("", 8 - names)), StoredRoster());
        Assert.Equal(names, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        Assert.True(Shows($"Layout {names}/Name Row {position}/Name"));
        // After the edit the focus goes on to the field for the next new name: with three names
        // in, that is Input(3). A full table has none, so nothing is focused.
        Assert.Equal(names < 8 ? Players.Input(names) : null, UiInput.Focused);
    }

    [Fact]
    public void EscapeLeavesANameAsItWasAndAClickElsewhereKeepsTheEdit()
    {
        AddName("Alice");
        AddName("Bob");

        Click("Layout 2/Name Row 1");
        Type("Zed");
        // Esc drops the edit, so "Zed" never reaches the roster.
        Press(Key.Escape);
        Assert.Equal(["Alice", "Bob"], Players.LayoutLabels(2).Select(l => l.Text));

        Click("Layout 2/Name Row 2");
        // Typing straight after the click replaces the name: the result is "Bo" and not "BobBo".
        Type("Bo");
        Click("Player Title");
        Assert.Equal(["Alice", "Bo", "", "", "", "", "", ""], StoredRoster());
        Assert.Null(UiInput.Focused);
    }

    [Fact]
    public void ACounterComesNearTheLimitAndTypingPastItShakesTheField()
    {
        Click("Player Input 0");
        // Fifteen characters with the space, enough for the counter to show.
        Type("Bartholomew Fit");
        var counter = Players.zeroPlayerInput!.Owner.FindChild("Counter")!;
        Assert.True(counter.ActiveSelf);
        Assert.Equal("15/20", counter.GetComponent<TextLabel>()!.Text);

        Type("zgera");
        // The resting place is measured at exactly 20 characters, before a letter has been refused
        // and the field starts to move.
        var rest = Players.zeroPlayerInput.Owner.GetComponent<UiRect>()!.Rect.X;
        Assert.Equal("20/20", counter.GetComponent<TextLabel>()!.Text);

        // Both letters are over the limit: the text stays as it was, the counter takes the warning
        // colour and the field shakes.
        Type("ld");
        Assert.Equal("Bartholomew Fitzgera", Players.zeroPlayerInput.Text);
        Assert.Equal(Theme.Warning, counter.GetComponent<TextLabel>()!.Color);
        var moved = new List<float>();
        // The offset is read before each step, so the list starts with the shake's first frame;
        // over the 30 frames the field must move by more than a pixel and end back at rest.
        for (var frame = 0; frame < 30; frame++)
        {
            moved.Add(Players.zeroPlayerInput.Owner.GetComponent<UiRect>()!.Rect.X - rest);
            Step();
        }

        Assert.Contains(moved, dx => MathF.Abs(dx) > 1f);
        Assert.Equal(0f, moved[^1], 3);
        // The warning colour goes when the shake is over, although the field is still full.
        Assert.Equal(Theme.Muted, counter.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void AShortNameShowsNoCounterAndEightNamesSayTheTableIsFull()
    {
        Click("Player Input 0");
        Type("Ann");
        // Three letters are far from the limit of twenty, so the counter stays hidden.
        Assert.False(Players.zeroPlayerInput!.Owner.FindChild("Counter")!.ActiveSelf);
        Press(Key.Enter);

        Assert.False(Shows("Layout 1/Table Full"));
        foreach (var name in new[] { "B", "C", "D", "E", "F", "G", "H" })
        {
            AddName(name);
        }

        // The line appears with the eighth name, in the place where no further field is offered.
        Assert.True(Shows("Layout 8/Table Full"));
        Assert.Equal(PlayerScreen.TableFull, Text("Layout 8/Table Full"));
    }
}

/*
 * Each test drives the player screen by clicks, typing and keys, then compares what the screen
 * shows with the names PlayerManager holds and the roster kept in PreferenceStore. The constructor
 * brings up the screen before each test, because xUnit builds a new instance for every one. The
 * layout shown follows the number of names, so adding or removing one swaps the whole layout, and
 * paths such as "Layout 3/Name Row 1" hold only while three names are entered.
 */
using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.State;

namespace PartyDeck.Tests.MenuScene;

/// <summary>The player screen driven through its controls: click the field, type, Enter, the remove buttons.</summary>
public class PlayerScreenTests : MenuSceneTest
{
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
        // Enter has to move the focus on to the new layout's own input, since the one just typed
        // into went away with Layout 0.
        Assert.Equal(Players.onePlayerInput, UiInput.Focused);

        AddName("Bob");
        AddName("Cleo");

        Assert.Equal(["Alice", "Bob", "Cleo"], Players.LayoutLabels(3).Select(l => l.Text));
        Assert.Equal("3 Players", Text("Player Count"));
        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        // The store keeps eight slots whatever the count, the unused ones as empty strings.
        Assert.Equal(["Alice", "Bob", "Cleo", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void LeavingTheFieldAddsTheNameButLeavesTheFocusAlone()
    {
        Click("Player Input 0");
        Type("Dana");

        // A click elsewhere ends the edit as Enter does, but the focus is not carried on to the
        // next input.
        Click("Player Title");

        Assert.True(Shows("Layout 1"));
        Assert.Equal("Dana", Players.Names[0]);
        Assert.Null(UiInput.Focused);
    }

    [Fact]
    public void AnEditThatTypedNothingAddsNobody()
    {
        // The field still holds its prompt here, and an unchanged prompt must not become a name.
        Click("Player Input 0");
        Press(Key.Enter);

        Assert.True(Shows("Layout 0"));
        Assert.Equal("", Players.Names[0]);
    }

    [Fact]
    public void AClearedFieldGivesTheDefaultName()
    {
        Click("Player Input 0");
        // Focusing selects the whole prompt, so one Backspace empties the field; empty text counts
        // as an edit and yields "Player 1".
        Press(Key.Backspace);
        Press(Key.Enter);

        Assert.Equal("Player 1", Text("Layout 1/Name Row 1/Name"));
    }

    [Fact]
    public void ANameKeepsAtMostTwentyCharactersAndTheLabelHoldsItWhole()
    {
        AddName("Bartholomew Fitzgerald-Smythe");

        // "Bartholomew " takes 12 characters, leaving room for the 8 of "Fitzgera"; the last nine
        // typed are dropped.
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

        // Row 1 is Alice, so Bob and Cleo each move up a row, on screen and in the store.
        Click("Layout 3/Name Row 1/Remove Button");

        Assert.True(Shows("Layout 2"));
        Assert.Equal(["Bob", "Cleo"], Players.LayoutLabels(2).Select(l => l.Text));
        Assert.Equal(PlayerManager.AddPlayerText, Players.twoPlayerInput!.Text);
        Assert.Equal("2 Players", Text("Player Count"));
        Assert.Equal(["Bob", "Cleo", "", "", "", "", "", ""], StoredRoster());

        // Cleo now stands in row 2; once she is gone, Bob is the one left in row 1 of Layout 1.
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
        Assert.Null(Find("Layout 8")!.GetComponentInChildren<TextInputField>());
        Assert.Equal("8 Players", Text("Player Count"));
        Assert.Equal(["A", "B", "C", "D", "E", "F", "G", "H"], StoredRoster());
    }
}

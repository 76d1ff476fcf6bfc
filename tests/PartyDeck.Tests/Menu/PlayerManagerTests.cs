/*
 * Exercises the eight-slot roster by setting input texts and calling the add, remove and reset
 * operations, then compares the names, the layout labels and the stored keys. Adding and removing
 * change the names at once, but the count label and the stored roster follow only when
 * SetPlayerCountText runs, so tests that read those call it first. The operation tables let a test
 * pick a slot's method by index.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Preferences;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Menu;

/// <summary>The roster operations, called as the player screen's controls call them, on the menu's own PlayerManager.</summary>
public class PlayerManagerTests : MenuSceneTest
{
    /// <summary>
    /// The index is the slot, and these method names count from zero: slot 2 is AddTwoPlayerInput.
    /// The two tables below name players from one, so player 3 is found at index 2.
    /// </summary>
    private static readonly Action<PlayerManager>[] Adds =
    [
        p => p.AddZeroPlayerInput(), p => p.AddOnePlayerInput(), p => p.AddTwoPlayerInput(), p => p.AddThreePlayerInput(),
        p => p.AddFourPlayerInput(), p => p.AddFivePlayerInput(), p => p.AddSixPlayerInput(), p => p.AddSevenPlayerInput(),
    ];

    private static readonly Action<PlayerManager>[] Removes =
    [
        p => p.RemovePlayerOne(), p => p.RemovePlayerTwo(), p => p.RemovePlayerThree(), p => p.RemovePlayerFour(),
        p => p.RemovePlayerFive(), p => p.RemovePlayerSix(), p => p.RemovePlayerSeven(), p => p.RemovePlayerEight(),
    ];

    private static readonly Action<PlayerManager>[] Resets =
    [
        p => p.ResetAddPlayerOneTextField(), p => p.ResetAddPlayerTwoTextField(), p => p.ResetAddPlayerThreeTextField(),
        p => p.ResetAddPlayerFourTextField(), p => p.ResetAddPlayerFiveTextField(), p => p.ResetAddPlayerSixTextField(),
        p => p.ResetAddPlayerSevenTextField(), p => p.ResetAddPlayerEightTextField(),
    ];

    /// <summary>
    /// xUnit creates the class anew for each case, so every row starts from a freshly launched menu
    /// at the player screen.
    /// </summary>
    public PlayerManagerTests() => LaunchToPlayers();

    /// <summary>
    /// Position counts from one. Removing 3 from ABCDEFGH moves D to H up a slot and empties the
    /// eighth; 5 in ABC points at an empty slot and changes nothing.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGH", 3, "ABDEFGH")]
    [InlineData("ABCDEFGH", 8, "ABCDEFG")]
    [InlineData("ABCD", 2, "ACD")]
    [InlineData("A", 1, "")]
    [InlineData("ABC", 5, "ABC")]
    public void RemovalClosesTheGapAndEmptiesTheLastSlot(string before, int position, string after)
    {
        // Letters pads to eight slots. The padding is dropped because submitting an empty input
        // would store a default name such as "Player 4".
        Submit(Letters(before).Where(n => n.Length != 0).ToArray());

        Removes[position - 1](Players);

        Assert.Equal(Letters(after), Players.Names);
    }

    /// <summary>
    /// Empty text or a leading space gives the default name, numbered slot + 1, while trailing
    /// spaces are kept.
    /// </summary>
    [Theory]
    [InlineData(0, "", "Player 1")]
    [InlineData(1, " ", "Player 2")]
    [InlineData(4, "   ", "Player 5")]
    [InlineData(7, " Zoe", "Player 8")]
    [InlineData(2, "Zoe  ", "Zoe  ")]
    [InlineData(3, "+ Add Player", "+ Add Player")]
    public void AnInputStoresItsTextOrItsSlotsDefaultName(int slot, string typed, string stored)
    {
        Players.Input(slot).Text = typed;

        Adds[slot](Players);
        Players.SetPlayerCountText();

        Assert.Equal(stored, Players.Names[slot]);
        Assert.Equal(stored, Players.LayoutLabels(slot + 1)[slot].Text);
        // The count is of filled slots, not the highest one used: slot 7 alone still counts as 1.
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
    }

    [Fact]
    public void AddingRefreshesTheNextLayoutWhileRemovingRefreshesNothing()
    {
        Submit("Ann", "Ben", "Cy");
        Assert.Equal(["Ann", "Ben", "Cy"], Players.LayoutLabels(3).Select(l => l.Text));

        Players.RemovePlayerTwo();
        Assert.Equal(["Ann", "Ben", "Cy"], Players.LayoutLabels(3).Select(l => l.Text));
        // These labels date from the second add. The names are already Ann and Cy, but the
        // two-player layout shows that only after its reorder call.
        Assert.Equal(["Ann", "Ben"], Players.LayoutLabels(2).Select(l => l.Text));

        Players.ReorderTwoPlayerScreen();
        Assert.Equal(["Ann", "Cy"], Players.LayoutLabels(2).Select(l => l.Text));
    }

    [Fact]
    public void SubmittingAnInputAgainOverwritesItsSlot()
    {
        Submit("Ann", "Ben");
        Players.Input(1).Text = "Bea";

        // Writes slot 1 again, so the count stays at 2.
        Players.AddOnePlayerInput();
        Players.SetPlayerCountText();

        Assert.Equal(Slots("Ann", "Bea"), Players.Names);
        Assert.Equal(2, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
    }

    [Theory]
    [InlineData(0, "0 Players")]
    [InlineData(1, "1 Player")]
    [InlineData(2, "2 Players")]
    [InlineData(8, "8 Players")]
    public void TheCountLabelSaysHowManyPlay(int names, string label)
    {
        Submit(Enumerable.Range(1, names).Select(n => "P" + n).ToArray());

        Players.SetPlayerCountText();

        Assert.Equal(label, Players.playerCount!.Text);
    }

    [Fact]
    public void ARecountWritesTheCountAndEveryNameKeyAndClearsAFreedOne()
    {
        Submit("Ann", "Ben", "Cy");
        Players.SetPlayerCountText();
        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        Assert.Equal(["Ann", "Ben", "Cy", "", "", "", "", ""], StoredRoster());

        // Cy moves into the second slot, so the third key must be overwritten with an empty string
        // or the old "Cy" would stay in the store.
        Players.RemovePlayerOne();
        Players.SetPlayerCountText();

        Assert.Equal(2, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        Assert.Equal(["Ben", "Cy", "", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void ARecountWritesItsNineKeysCountFirstThenPlayersOneToEight()
    {
        Submit("Ann", "Ben");
        // Swapped in after the names are submitted, so earlier writes cannot affect the key order.
        // Flush then makes the store hand over its values.
        var storage = new KeyOrderStorage();
        PreferenceStore.Use(storage);

        Players.SetPlayerCountText();
        PreferenceStore.Flush();

        Assert.Equal([PreferenceKeys.NumberOfPlayers, .. PreferenceKeys.Players], storage.Keys);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void EachResetPutsTheAddTextBackIntoTheInputForItsPlayer(int player)
    {
        // Filling all the inputs exposes a reset that touches a neighbour's slot.
        for (var slot = 0; slot < PreferenceKeys.MaxPlayers; slot++)
        {
            Players.Input(slot).Text = "typed";
        }

        Resets[player - 1](Players);

        for (var slot = 0; slot < PreferenceKeys.MaxPlayers; slot++)
        {
            Assert.Equal(slot == player - 1 ? PlayerManager.AddPlayerText : "typed", Players.Input(slot).Text);
        }
    }

    /// <summary>
    /// Fills slots from 0 upward as typing would, and does not recount. More than eight names would
    /// run past the Adds table.
    /// </summary>
    private static void Submit(params string[] names)
    {
        for (var slot = 0; slot < names.Length; slot++)
        {
            Players.Input(slot).Text = names[slot];
            Adds[slot](Players);
        }
    }

    /// <summary>
    /// Pads to the roster's full length: two names gain six empty strings. More than eight would
    /// make the repeat count negative, which throws.
    /// </summary>
    private static string[] Slots(params string[] names) =>
        names.Concat(Enumerable.Repeat("", PreferenceKeys.MaxPlayers - names.Length)).ToArray();

    private static string[] Letters(string letters) => Slots(letters.Select(c => c.ToString()).ToArray());
}

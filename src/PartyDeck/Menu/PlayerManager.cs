/*
 * Keeps the names typed for up to eight players in one list and copies them outward on request.
 * Adding a name takes it from an input, stores it in its slot and refills the labels of the layout
 * that ends with that slot. Removing closes the gap in the list but touches no label, so a reorder
 * call has to follow before the screen shows the change. The preference store is written only
 * while the count text is being set, so that call must come after the last add or remove for the
 * game to receive the current roster.
 */
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>
/// The roster typed in on the player screen: eight name slots, the layouts that show them and the count,
/// handed to the game through the preference store. Every family of operations runs one shared
/// implementation; the named operations are what the screen's controls call.
/// </summary>
public sealed class PlayerManager : Component
{
    public const string AddPlayerText = "+ Add Player";

    /// <summary>
    /// Has no elements until OnStart assigns the eight slots, so an operation that indexes it
    /// earlier throws. OnStart assigns a new list, so a reference taken from Names before then no
    /// longer follows the roster.
    /// </summary>
    private List<string> playerNames = [];

    public TextLabel? playerCount;

    /// <summary>
    /// The number in the name is the slot the input fills, counted from zero: twoPlayerInput
    /// supplies slot 2, the third name. An input left unset fails only when its Text is used.
    /// </summary>
    public TextInputField? zeroPlayerInput;
    public TextInputField? onePlayerInput;
    public TextInputField? twoPlayerInput;
    public TextInputField? threePlayerInput;
    public TextInputField? fourPlayerInput;
    public TextInputField? fivePlayerInput;
    public TextInputField? sixPlayerInput;
    public TextInputField? sevenPlayerInput;

    /// <summary>
    /// In these label fields the prefix gives the size of the layout and the suffix the position in
    /// it: fourPlayer_playerThree shows slot 2 when four names are laid out. Each layout has its
    /// own labels, so a name changed in the list stays stale in a layout until that layout is
    /// refilled.
    /// </summary>
    public TextLabel? onePlayer_playerOne;

    public TextLabel? twoPlayer_playerOne;
    public TextLabel? twoPlayer_playerTwo;

    public TextLabel? threePlayer_playerOne;
    public TextLabel? threePlayer_playerTwo;
    public TextLabel? threePlayer_playerThree;

    public TextLabel? fourPlayer_playerOne;
    public TextLabel? fourPlayer_playerTwo;
    public TextLabel? fourPlayer_playerThree;
    public TextLabel? fourPlayer_playerFour;

    public TextLabel? fivePlayer_playerOne;
    public TextLabel? fivePlayer_playerTwo;
    public TextLabel? fivePlayer_playerThree;
    public TextLabel? fivePlayer_playerFour;
    public TextLabel? fivePlayer_playerFive;

    public TextLabel? sixPlayer_playerOne;
    public TextLabel? sixPlayer_playerTwo;
    public TextLabel? sixPlayer_playerThree;
    public TextLabel? sixPlayer_playerFour;
    public TextLabel? sixPlayer_playerFive;
    public TextLabel? sixPlayer_playerSix;

    public TextLabel? sevenPlayer_playerOne;
    public TextLabel? sevenPlayer_playerTwo;
    public TextLabel? sevenPlayer_playerThree;
    public TextLabel? sevenPlayer_playerFour;
    public TextLabel? sevenPlayer_playerFive;
    public TextLabel? sevenPlayer_playerSix;
    public TextLabel? sevenPlayer_playerSeven;

    public TextLabel? eightPlayer_playerOne;
    public TextLabel? eightPlayer_playerTwo;
    public TextLabel? eightPlayer_playerThree;
    public TextLabel? eightPlayer_playerFour;
    public TextLabel? eightPlayer_playerFive;
    public TextLabel? eightPlayer_playerSix;
    public TextLabel? eightPlayer_playerSeven;
    public TextLabel? eightPlayer_playerEight;

    /// <summary>The roster as it stands, slot 0 first; empty slots hold "".</summary>
    internal IReadOnlyList<string> Names => playerNames;

    /// <summary>
    /// The add operations count from zero, passing a slot, while the remove and reset operations
    /// below count from one.
    /// </summary>
    public void AddZeroPlayerInput() => AddPlayerInput(0);

    public void AddOnePlayerInput() => AddPlayerInput(1);

    public void AddTwoPlayerInput() => AddPlayerInput(2);

    public void AddThreePlayerInput() => AddPlayerInput(3);

    public void AddFourPlayerInput() => AddPlayerInput(4);

    public void AddFivePlayerInput() => AddPlayerInput(5);

    public void AddSixPlayerInput() => AddPlayerInput(6);

    public void AddSevenPlayerInput() => AddPlayerInput(7);

    public void RemovePlayerOne() => RemovePlayer(1);

    public void RemovePlayerTwo() => RemovePlayer(2);

    public void RemovePlayerThree() => RemovePlayer(3);

    public void RemovePlayerFour() => RemovePlayer(4);

    public void RemovePlayerFive() => RemovePlayer(5);

    public void RemovePlayerSix() => RemovePlayer(6);

    public void RemovePlayerSeven() => RemovePlayer(7);

    public void RemovePlayerEight() => RemovePlayer(8);

    /// <summary>
    /// These stop at seven; the eight-name layout is filled through AddSevenPlayerInput, which
    /// refreshes layout 8 after storing slot 7.
    /// </summary>
    public void ReorderOnePlayerScreen() => ReorderPlayerScreen(1);

    public void ReorderTwoPlayerScreen() => ReorderPlayerScreen(2);

    public void ReorderThreePlayerScreen() => ReorderPlayerScreen(3);

    public void ReorderFourPlayerScreen() => ReorderPlayerScreen(4);

    public void ReorderFivePlayerScreen() => ReorderPlayerScreen(5);

    public void ReorderSixPlayerScreen() => ReorderPlayerScreen(6);

    public void ReorderSevenPlayerScreen() => ReorderPlayerScreen(7);

    public void ResetAddPlayerOneTextField() => ResetAddPlayerTextField(1);

    public void ResetAddPlayerTwoTextField() => ResetAddPlayerTextField(2);

    public void ResetAddPlayerThreeTextField() => ResetAddPlayerTextField(3);

    public void ResetAddPlayerFourTextField() => ResetAddPlayerTextField(4);

    public void ResetAddPlayerFiveTextField() => ResetAddPlayerTextField(5);

    public void ResetAddPlayerSixTextField() => ResetAddPlayerTextField(6);

    public void ResetAddPlayerSevenTextField() => ResetAddPlayerTextField(7);

    public void ResetAddPlayerEightTextField() => ResetAddPlayerTextField(8);

    /// <summary>
    /// Does more than set a label: the count comes from GetTrueNumberOfPlayers, which also writes
    /// the roster to the preference store. Only a count of 1 takes the singular, so an empty roster
    /// reads "0 Players".
    /// </summary>
    public void SetPlayerCountText()
    {
        var count = GetTrueNumberOfPlayers();
        playerCount!.Text = count == 1 ? "1 Player" : count + " Players";
    }

    /// <summary>The input that supplies a slot: the one the layout for that many names offers.</summary>
    internal TextInputField Input(int slot) => slot switch
    {
        0 => zeroPlayerInput!,
        1 => onePlayerInput!,
        2 => twoPlayerInput!,
        3 => threePlayerInput!,
        4 => fourPlayerInput!,
        5 => fivePlayerInput!,
        6 => sixPlayerInput!,
        7 => sevenPlayerInput!,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    /// <summary>The name labels of the layout for a number of names, in position order.</summary>
    internal TextLabel[] LayoutLabels(int names) => names switch
    {
        1 => [onePlayer_playerOne!],
        2 => [twoPlayer_playerOne!, twoPlayer_playerTwo!],
        3 => [threePlayer_playerOne!, threePlayer_playerTwo!, threePlayer_playerThree!],
        4 => [fourPlayer_playerOne!, fourPlayer_playerTwo!, fourPlayer_playerThree!, fourPlayer_playerFour!],
        5 => [fivePlayer_playerOne!, fivePlayer_playerTwo!, fivePlayer_playerThree!, fivePlayer_playerFour!, fivePlayer_playerFive!],
        6 => [sixPlayer_playerOne!, sixPlayer_playerTwo!, sixPlayer_playerThree!, sixPlayer_playerFour!, sixPlayer_playerFive!, sixPlayer_playerSix!],
        7 => [sevenPlayer_playerOne!, sevenPlayer_playerTwo!, sevenPlayer_playerThree!, sevenPlayer_playerFour!, sevenPlayer_playerFive!, sevenPlayer_playerSix!, sevenPlayer_playerSeven!],
        8 => [eightPlayer_playerOne!, eightPlayer_playerTwo!, eightPlayer_playerThree!, eightPlayer_playerFour!, eightPlayer_playerFive!, eightPlayer_playerSix!, eightPlayer_playerSeven!, eightPlayer_playerEight!],
        _ => throw new ArgumentOutOfRangeException(nameof(names)),
    };

    protected override void OnStart()
    {
        // The number of entries has to match PreferenceKeys.MaxPlayers, because the loops below
        // index up to that bound. Saved names are not read back, so the roster starts blank.
        playerNames = ["", "", "", "", "", "", "", ""];
    }

    private static string DefaultName(int slot) => Roster.DefaultName(slot);

    /// <summary>
    /// Overwrites whatever the slot held and leaves the input's text alone; clearing it is a
    /// separate reset call. The length is tested before the first character because indexing an
    /// empty string would throw.
    /// </summary>
    private void AddPlayerInput(int slot)
    {
        var typed = Input(slot).Text;

        // Only the first character is looked at: a leading space gives the default name, whatever follows.
        playerNames[slot] = typed.Length == 0 || typed[0] == ' ' ? DefaultName(slot) : typed;
        // Slot n is the last position of the layout for n + 1 names: storing slot 2 refills the
        // three labels of layout 3.
        ReorderPlayerScreen(slot + 1);
    }

    /// <summary>
    /// Takes a position from 1 to 8 and moves later names down by one. With A, B, C in the first
    /// slots, removing position 2 copies C into slot 1 and the blank from slot 3 into slot 2,
    /// leaving A, C.
    /// </summary>
    private void RemovePlayer(int position)
    {
        // An empty slot is skipped rather than filled, so removing past the last name changes nothing.
        for (var slot = position - 1; slot < PreferenceKeys.MaxPlayers - 1; slot++)
        {
            if (playerNames[slot].Length != 0)
            {
                // Slots must be visited in ascending order, so that each copy reads a neighbour
                // that has not been overwritten yet.
                playerNames[slot] = playerNames[slot + 1];
            }
        }

        // The loop stops one short of the end because it reads slot + 1. In a full roster the
        // eighth name has just been copied to slot 6, and without this line it would appear twice.
        // For position 8 the loop does not run and this is the whole removal.
        playerNames[PreferenceKeys.MaxPlayers - 1] = "";
    }

    /// <summary>
    /// Copies the first slots into one layout's labels; despite the name, the list's order is
    /// unchanged.
    /// </summary>
    private void ReorderPlayerScreen(int names)
    {
        var labels = LayoutLabels(names);
        for (var position = 0; position < names; position++)
        {
            // An empty slot writes "", which wipes a name the label showed before.
            labels[position].Text = playerNames[position];
        }
    }

    /// <summary>
    /// Player 1 maps to slot 0 and so to zeroPlayerInput. Only the input's text changes, not the
    /// stored name.
    /// </summary>
    private void ResetAddPlayerTextField(int player) => Input(player - 1).Text = AddPlayerText;

    /// <summary>
    /// Counts the slots that hold a name, wherever they sit, and saves that count together with the
    /// names before returning it.
    /// </summary>
    private int GetTrueNumberOfPlayers()
    {
        var count = 0;
        for (var slot = 0; slot < PreferenceKeys.MaxPlayers; slot++)
        {
            if (playerNames[slot].Length != 0)
            {
                count++;
            }
        }

        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, count);
        // Empty slots are written too, so names from an earlier, longer roster do not survive in
        // the store. The values are readable from the store at once but reach its storage only at
        // the next flush.
        for (var slot = 0; slot < PreferenceKeys.MaxPlayers; slot++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[slot], playerNames[slot]);
        }

        return count;
    }
}

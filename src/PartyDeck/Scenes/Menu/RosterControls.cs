using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The player screen's wiring: which roster operation each input, name row and remove button runs, in what
/// order, and which layout is shown. The layout for n names shows n names and offers the input of slot n.
/// Every change to the roster goes through the roster's own operations, ending with its count operation,
/// which is what writes the stored keys.
/// </summary>
internal sealed class RosterControls
{
    private readonly PlayerManager players;
    private readonly SceneObject[] layouts;
    private readonly Action[] adds;
    private readonly Action[] removes;
    private readonly Action?[] reorders;
    private readonly Action[] resets;
    private readonly int[] offeredVersions = new int[8];
    private (int Names, int Position) editing;

    /// <summary>The name removed last, from which position and when; empty once it is put back or the roster changed since.</summary>
    private (int Position, string Name, double At) removed = (0, "", double.NegativeInfinity);

    public RosterControls(PlayerManager players, SceneObject[] layouts)
    {
        this.players = players;
        this.layouts = layouts;
        adds =
        [
            players.AddZeroPlayerInput, players.AddOnePlayerInput, players.AddTwoPlayerInput, players.AddThreePlayerInput,
            players.AddFourPlayerInput, players.AddFivePlayerInput, players.AddSixPlayerInput, players.AddSevenPlayerInput,
        ];
        removes =
        [
            players.RemovePlayerOne, players.RemovePlayerTwo, players.RemovePlayerThree, players.RemovePlayerFour,
            players.RemovePlayerFive, players.RemovePlayerSix, players.RemovePlayerSeven, players.RemovePlayerEight,
        ];

        // Indexed by the number of names; an empty roster has no labels to refresh, and the eight-name layout has no
        // refresh of its own: adding the eighth name is what fills it.
        reorders =
        [
            null, players.ReorderOnePlayerScreen, players.ReorderTwoPlayerScreen, players.ReorderThreePlayerScreen,
            players.ReorderFourPlayerScreen, players.ReorderFivePlayerScreen, players.ReorderSixPlayerScreen,
            players.ReorderSevenPlayerScreen,
        ];

        // Indexed by slot: the reset named after player n puts the text back into the input of slot n - 1.
        resets =
        [
            players.ResetAddPlayerOneTextField, players.ResetAddPlayerTwoTextField, players.ResetAddPlayerThreeTextField,
            players.ResetAddPlayerFourTextField, players.ResetAddPlayerFiveTextField, players.ResetAddPlayerSixTextField,
            players.ResetAddPlayerSevenTextField, players.ResetAddPlayerEightTextField,
        ];
    }

    /// <summary>Remembers how an input looks when it is offered, so an edit that typed nothing adds nobody.</summary>
    public void Offered(int slot) => offeredVersions[slot] = players.Input(slot).Version;

    /// <summary>Whether the input of a slot is still as it was offered: nothing typed into it yet.</summary>
    public bool Untouched(int slot) => players.Input(slot).Version == offeredVersions[slot];

    /// <summary>
    /// Shows the roster the store holds, as the game would seat it: each stored name, in key order, goes into the
    /// next slot's input as if it were typed there and through that slot's adding operation; the count operation
    /// then writes the keys. A roster the game wrote comes out exactly as it went in. A hand-edited one comes out
    /// as if typed in: empty keys between names close up, the stored count gives way to the names, and a name
    /// typing could not give (a leading space, a line break, more than 20 characters) takes the field's rules.
    /// </summary>
    public void Restore()
    {
        var slot = 0;
        foreach (var key in PreferenceKeys.Players)
        {
            var stored = PreferenceStore.GetString(key);
            if (stored.Length == 0)
            {
                continue;
            }

            players.Input(slot).Fill(stored);
            adds[slot]();
            slot++;
        }

        Show(slot);
        players.SetPlayerCountText();
    }

    /// <summary>An input's edit ended: store the name, show one more, recount; Enter or Tab moves on to the next input.</summary>
    public void Submit(int slot)
    {
        var input = players.Input(slot);
        if (Untouched(slot))
        {
            // Enter with nothing typed adds nobody and keeps the field, so the next name typed is not lost.
            if (input.EndKey == Key.Enter)
            {
                UiInput.Focus(input);
            }

            return;
        }

        adds[slot]();
        Show(slot + 1);
        players.SetPlayerCountText();
        ForgetTheRemoval();

        // A press elsewhere ended the edit: that press goes where it was aimed, not into the next field.
        if (slot + 1 < offeredVersions.Length && input.EndKey is Key.Enter or Key.Tab)
        {
            UiInput.Focus(players.Input(slot + 1));
        }
    }

    /// <summary>A remove button of the layout for n names: remove, refresh and show the layout for one fewer, offer its input afresh, recount.</summary>
    public void Remove(int names, int position)
    {
        // A press that ended an edit may have moved the screen on within the same frame; the old button is stale.
        if (!layouts[names].ActiveSelf || JustSlidIn(position))
        {
            return;
        }

        var name = players.Names[position - 1];
        removes[position - 1]();
        var fewer = names - 1;
        reorders[fewer]?.Invoke();
        Show(fewer);
        resets[fewer]();
        Offered(fewer);
        players.SetPlayerCountText();

        // The row that was clicked is gone: the keyboard goes back to the name field, ready for the next name.
        UiInput.Focus(players.Input(fewer));
        removed = (position, name, Time.UnscaledTime);
        Notice?.Show(name);
    }

    /// <summary>The line that offers a removed name back.</summary>
    public RemovalNotice? Notice { get; set; }

    /// <summary>
    /// Puts the name removed last back where it was, through the adding operations of its slot and the slots
    /// after it, as if the names from there on had been typed again in order; the count operation writes the keys.
    /// </summary>
    public void Undo()
    {
        var names = players.Names.Count(static n => n.Length != 0);
        if (removed.Name.Length == 0 || names >= PreferenceKeys.MaxPlayers)
        {
            return;
        }

        var at = Math.Min(removed.Position, names + 1) - 1;
        var restored = players.Names.Take(names).ToList();
        restored.Insert(at, removed.Name);
        for (var slot = at; slot <= names; slot++)
        {
            players.Input(slot).Text = restored[slot];
            adds[slot]();
        }

        Show(names + 1);
        players.SetPlayerCountText();
        ForgetTheRemoval();
        if (names + 1 < PreferenceKeys.MaxPlayers)
        {
            resets[names + 1]();
            Offered(names + 1);
            UiInput.Focus(players.Input(names + 1));
        }
    }

    /// <summary>
    /// A press on the row that slid under the pointer when the one above it was removed, within a double-click's
    /// time: the second half of a double-click on a ×, not a press meant for the name that moved up.
    /// </summary>
    private bool JustSlidIn(int position) =>
        position == removed.Position && Time.UnscaledTime - removed.At < Taps.DoubleClickSeconds;

    /// <summary>The roster changed some other way: the removal can no longer be undone as it was.</summary>
    private void ForgetTheRemoval()
    {
        removed = (0, "", double.NegativeInfinity);
        Notice?.Hide();
    }

    /// <summary>The field that edits a shown name in place; its end of edit comes back to <see cref="Edited"/>.</summary>
    public NameEditor? Editor { get; set; }

    /// <summary>A name row of the layout for n names was clicked: its name opens for editing in place.</summary>
    public void Edit(int names, int position, SceneObject name)
    {
        if (!layouts[names].ActiveSelf || Editor == null || JustSlidIn(position))
        {
            return;
        }

        editing = (names, position);
        Editor.Open(name, players.Names[position - 1]);
    }

    /// <summary>
    /// The edit in place ended. Escape leaves the name as it was; otherwise a changed name goes through its slot's
    /// adding operation, as a new name does, the shown layout is refreshed and the count operation writes the keys.
    /// </summary>
    public void Edited()
    {
        if (Editor == null)
        {
            return;
        }

        Editor.Close();
        var (names, position) = editing;
        var field = Editor.Field;
        var slot = position - 1;
        if (field.EndKey == Key.Escape || !layouts[names].ActiveSelf || field.Text == players.Names[slot])
        {
            return;
        }

        players.Input(slot).Text = field.Text;
        adds[slot]();
        if (names != slot + 1)
        {
            Refresh(names);
        }

        players.SetPlayerCountText();
        ForgetTheRemoval();
        if (field.EndKey == Key.Enter && names < PreferenceKeys.MaxPlayers)
        {
            UiInput.Focus(players.Input(names));
        }
    }

    public void Show(int names)
    {
        for (var n = 0; n < layouts.Length; n++)
        {
            layouts[n].SetActive(n == names);
        }
    }

    /// <summary>Sets the labels of the layout for n names from the roster.</summary>
    private void Refresh(int names)
    {
        if (names < reorders.Length && reorders[names] is { } reorder)
        {
            reorder();
            return;
        }

        // Adding the eighth name again, unchanged, is what refreshes the eight-name layout.
        var last = PreferenceKeys.MaxPlayers - 1;
        players.Input(last).Text = players.Names[last];
        adds[last]();
    }
}

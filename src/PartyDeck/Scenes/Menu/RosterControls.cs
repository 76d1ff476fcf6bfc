using PartyDeck.Menu;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The player screen's wiring: which roster operation each input and remove button runs, in what order, and
/// which layout is shown. The layout for n names shows n names and offers the input of slot n.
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

        // Indexed by the number of names; an empty roster has no labels to refresh.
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

    /// <summary>An input's edit ended: store the name, show one more, recount; Enter moves on to the next input.</summary>
    public void Submit(int slot)
    {
        var input = players.Input(slot);
        if (input.Version == offeredVersions[slot])
        {
            return;
        }

        adds[slot]();
        Show(slot + 1);
        players.SetPlayerCountText();

        // A press elsewhere ended the edit: that press goes where it was aimed, not into the next field.
        if (slot + 1 < offeredVersions.Length && !Pointer.GetButton(0))
        {
            UiInput.Focus(players.Input(slot + 1));
        }
    }

    /// <summary>A remove button of the layout for n names: remove, refresh and show the layout for one fewer, offer its input afresh, recount.</summary>
    public void Remove(int names, int position)
    {
        // A press that ended an edit may have moved the screen on within the same frame; the old button is stale.
        if (!layouts[names].ActiveSelf)
        {
            return;
        }

        removes[position - 1]();
        var fewer = names - 1;
        reorders[fewer]?.Invoke();
        Show(fewer);
        resets[fewer]();
        Offered(fewer);
        players.SetPlayerCountText();
    }

    public void Show(int names)
    {
        for (var n = 0; n < layouts.Length; n++)
        {
            layouts[n].SetActive(n == names);
        }
    }
}

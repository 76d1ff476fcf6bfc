using PartyDeck.Flow;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Flow;

public class TurnTests : EngineTest
{
    private static readonly string[] SeatColours =
        ["#fe6c67", "#fee04d", "#fea858", "#36f07a", "#00abfe", "#ff8cff", "#cd8cfe", "#8e9fd0"];

    private TextLabel choosing = null!;
    private TextLabel upNext = null!;

    /// <summary>
    /// A script of frames: "d:c,u" discards d cards before the frame and then expects seat c choosing and seat u
    /// up next, each label with its seat's name and colour. The first entry (d = 0) is the set-up.
    /// </summary>
    [Theory]
    [InlineData(0, "0:0,1 1:0,1 1:0,1")]
    [InlineData(1, "0:0,0 1:0,0 1:0,0")]
    [InlineData(2, "0:0,1 1:1,0 1:0,1 1:1,0")]
    [InlineData(3, "0:0,1 2:2,0 0:2,0 0:2,0 2:0,1 0:0,1")]
    [InlineData(3, "0:0,1 1:1,2 0:1,2 1:2,0 2:0,1")]
    [InlineData(8, "0:0,1 1:1,2 1:2,3 1:3,4 1:4,5 1:5,6 1:6,7 1:7,0 1:0,1")]
    public void TheLabelsFollowEveryDiscardOneTurnChangePerFrameWrappingToTheFirstPlayer(int players, string script)
    {
        // Passing the last seat lands on the first, however far past it the discards go: with
        // three players at seat 2, two discards lead to seat 0, not seat 1.
        var names = Roster(players);
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, players);
        Play(names, script);
    }

    /// <summary>A later game starts with a later seat (see TurnOrder): the turns go round from it, and a round wraps back to it.</summary>
    [Theory]
    [InlineData(3, 1, "0:1,2 1:2,0 1:0,1 1:1,2")]
    [InlineData(3, 2, "0:2,0 2:1,2 1:2,0")]
    [InlineData(2, 1, "0:1,0 1:0,1 1:1,0")]
    [InlineData(1, 0, "0:0,0 1:0,0")]
    public void AGameThatStartsWithALaterSeatGoesRoundFromIt(int players, int first, string script)
    {
        var names = Roster(players);
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, players);
        Play(names, script, first);
    }

    [Theory]
    [InlineData(12, 8)]
    [InlineData(-3, 0)]
    public void AStoredCountOutside0To8IsReadAsTheNearestOfThem(int stored, int playsAs)
    {
        var names = Roster(8);
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, stored);
        // All eight names are filled in, so only the stored count decides. For 12, seven discards
        // reach seat 7 and the eighth must wrap to seat 0; for -3 the labels stay on seats 0 and
        // 1, as with no players.
        var script = playsAs == 8 ? "0:0,1 7:7,0 0:7,0 0:7,0 0:7,0 0:7,0 0:7,0 0:7,0 1:0,1" : "0:0,1 1:0,1";

        Play(names, script);
    }

    private static string[] Roster(int players)
    {
        // Writes all eight names, blank beyond the player count, so the returned array can be
        // indexed by any seat.
        var names = Enumerable.Range(0, 8).Select(i => i < players ? $"P{i + 1}" : "").ToArray();
        for (var i = 0; i < 8; i++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[i], names[i]);
        }

        return names;
    }

    private void Play(string[] names, string script, int firstSeat = 0)
    {
        LoadScene("Turns", s =>
        {
            choosing = s.CreateObject("Choosing").AddComponent<TextLabel>();
            upNext = s.CreateObject("Up Next").AddComponent<TextLabel>();
            s.CreateObject("Game Manager").AddComponent(new GameManager { choosingPlayer = choosing, upNextPlayer = upNext, firstSeat = firstSeat });
        });

        var frame = 0;
        foreach (var entry in script.Split(' '))
        {
            var discards = int.Parse(entry[..entry.IndexOf(':')]);
            var seats = entry[(entry.IndexOf(':') + 1)..].Split(',').Select(int.Parse).ToArray();
            if (frame++ > 0)
            {
                GameManager.PLAYER_POINTER += discards;
                Step();
            }

            AssertSeat(choosing, names, seats[0], entry);
            AssertSeat(upNext, names, seats[1], entry);
        }
    }

    /// <summary>The seat's name, or for a seat no name was typed for its default name, in the seat's colour.</summary>
    private static void AssertSeat(TextLabel label, string[] names, int seat, string entry)
    {
        var colour = Rgba.Clear;
        Assert.True(Rgba.TryParseHtmlString(SeatColours[seat], ref colour));
        var name = names[seat].Length > 0 ? names[seat] : $"Player {seat + 1}";
        Assert.True(name == label.Text && colour == label.Color,
            $"at {entry}: {label.Owner.Name} shows \"{label.Text}\" in {label.Color}, expected seat {seat}");
    }
}

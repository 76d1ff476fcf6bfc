using System.Numerics;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// The game table under a host that draws on demand: the frames the tap gate's cooldown and a card's flight
/// need are due although no input comes, and the table rests once they are over; after every key of the
/// table's keyboard play the loop goes to sleep only on a finished picture.
/// </summary>
public class OnDemandTableTests : GameSceneTest
{
    public OnDemandTableTests()
    {
        Redraw.OnDemand = true;
        SetRoster("Ann", "Ben");
    }

    [Fact]
    public void ClosingTheStartDialogKeepsFiftyFramesDueForTheTapGateThenTheTableRests()
    {
        LoadGame();
        Step();
        Click(Button("Game Start Dialog", "Start"));
        var counting = 1;
        while (Redraw.DueReason == RedrawReason.Countdown && counting < 100)
        {
            Step();
            counting += Redraw.DueReason == RedrawReason.Countdown ? 1 : 0;
        }

        Assert.Equal(50, counting);
        Assert.True(Rests(), $"Still due for {Redraw.DueReason}.");
    }

    [Fact]
    public void ACardsFlightKeepsFramesDueUntilItLandsButNotWhileThePauseHoldsIt()
    {
        StartGame();
        Assert.True(Rests());
        var card = Cards()[20];
        Tap(card);
        InputFeed.MoveTo(Vector2.Zero);
        Assert.True(Tweens.Count > 0);

        var flying = 0;
        while (Tweens.Count > 0 && flying < 600)
        {
            Assert.Equal(RedrawReason.Tween, Redraw.DueReason);
            Step();
            flying++;
        }

        Assert.InRange(flying, 10, 120);
        Assert.True(Rests(), $"Still due for {Redraw.DueReason}.");

        Tap(card);
        InputFeed.Click(ScreenPoint(Cards()[30]));
        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.True(Tweens.Count > 0 && Time.TimeScale == 0f);
        Assert.True(Rests(), $"Still due for {Redraw.DueReason} with the game paused.");
    }

    public static readonly TheoryData<string, Key[]> KeyPlays = new()
    {
        { "Tab picks a card out, lifted and lit", [Key.Tab] },
        { "the arrows pick its neighbours", [Key.Tab, Key.Right, Key.Right, Key.Left] },
        { "Page Down turns the table", [Key.PageDown] },
        { "Page Up turns it with a card picked", [Key.Tab, Key.PageUp, Key.PageUp] },
        { "Enter draws the picked card and discards it", [Key.Tab, Key.Enter, Key.Enter] },
        { "the second discard fades the hint", [Key.Tab, Key.Enter, Key.Enter, Key.Tab, Key.Enter, Key.Enter] },
        { "Escape pauses and resumes", [Key.Escape, Key.Escape] },
    };

    [Theory]
    [MemberData(nameof(KeyPlays))]
    public void AfterEachKeyTheLoopSleepsOnlyOnceThePictureHasStopped(string play, Key[] keys)
    {
        StartGame();
        Assert.True(Rests());
        foreach (var key in keys)
        {
            InputFeed.KeyDown(key);
            OnDemandHost.RunWhileDue();
            Assert.True(OnDemandHost.SleptOnAFinishedPicture(), $"{play}: still moving when the loop would sleep after {key}.");
        }
    }

    /// <summary>Runs frames for at most the glow's breath and a second more; true once nothing is due.</summary>
    private static bool Rests()
    {
        for (var frame = 0; frame < (Glow.BreathSeconds + 1) * 60; frame++)
        {
            Step();
            if (Redraw.DueReason == RedrawReason.None)
            {
                return true;
            }
        }

        return false;
    }
}

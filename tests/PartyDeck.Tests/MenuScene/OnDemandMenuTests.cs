using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Menu;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.MenuScene;

/// <summary>
/// The menu under a host that draws on demand: its drifting background keeps frames due and is drawn about
/// once a pixel of drift, twenty times a second at most; with game time standing still only the focused name field's caret is due, and a
/// field shaken by a refused letter gets the frames of its whole shake.
/// </summary>
public class OnDemandMenuTests : MenuSceneTest
{
    public OnDemandMenuTests()
    {
        Redraw.OnDemand = true;
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void TheDriftingBackgroundKeepsFramesDueAndIsDrawnAboutOnceAPixelAtMostTwentyTimesASecond()
    {
        Launch();
        var drawn = new List<double>();
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            Assert.Equal(RedrawReason.Change, Redraw.DueReason);
            if (Redraw.DrawReason != RedrawReason.None)
            {
                Redraw.Drawn();
                drawn.Add(Time.UnscaledTime);
            }
        }

        // Two seconds of a drift of 16 pixels a second across and 8 down: drawn at each whole pixel across, the
        // pixels down mostly drawn with them.
        Assert.InRange(drawn.Count, 30, 40);
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.True(pair.Second - pair.First >= Redraw.DriftSeconds - 1e-9));
    }

    [Fact]
    public void WithGameTimeStandingStillThePlayerScreenIsDueOnlyForTheCaret()
    {
        LaunchToPlayers();
        Assert.NotNull(UiInput.Focused);
        Time.TimeScale = 0f;

        var frames = 0;
        while ((Redraw.DueReason != RedrawReason.Caret || Redraw.DueIn == 0) && frames++ < 60)
        {
            Step();
        }

        Assert.Equal(RedrawReason.Caret, Redraw.DueReason);
        Assert.InRange(Redraw.DueIn, 1e-9, Caret.ShownFor);
    }

    [Fact]
    public void AFieldShakenByARefusedLetterGetsTheFramesOfItsWholeShake()
    {
        LaunchToPlayers();
        Time.TimeScale = 0f;
        var field = UiInput.Focused!;

        InputFeed.Type(new string('a', field.MaxLength + 3));
        var frames = OnDemandHost.RunWhileDue();

        Assert.True(field.Refusals > 0);
        Assert.InRange(frames, NameLimit.CueSeconds * 60f, 120);
        Assert.True(OnDemandHost.SleptOnAFinishedPicture(), "The field still moved when the loop would sleep.");
    }
}

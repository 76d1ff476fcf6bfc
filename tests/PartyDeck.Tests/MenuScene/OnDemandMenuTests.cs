using PartyDeck.Platform;

namespace PartyDeck.Tests.MenuScene;

/// <summary>
/// The menu under a host that draws on demand: its drifting background keeps frames due and is drawn about
/// once a pixel of drift; with game time standing still only the focused name field's caret is due.
/// </summary>
public class OnDemandMenuTests : MenuSceneTest
{
    public OnDemandMenuTests()
    {
        Redraw.OnDemand = true;
        Screen.SetSize(1280, 720);
    }

    [Fact]
    public void TheDriftingBackgroundKeepsFramesDueAndIsDrawnAboutOnceAPixel()
    {
        Launch();
        var drawn = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            Assert.Equal(RedrawReason.Change, Redraw.DueReason);
            if (Redraw.DrawReason != RedrawReason.None)
            {
                Redraw.Drawn();
                drawn++;
            }
        }

        // Two seconds of a drift of 16 pixels a second across and 8 down, drawn at each whole pixel either way.
        Assert.InRange(drawn, 36, 52);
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
}

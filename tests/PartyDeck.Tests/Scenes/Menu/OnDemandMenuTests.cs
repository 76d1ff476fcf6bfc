using PartyDeck.Menu;
using PartyDeck.Platform;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Presentation;
using PartyDeck.Scenes.Menu;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// The menu under a host that draws on demand: its drifting background wakes the loop for its next pixels and
/// is drawn at most ten times a second, only the drift moving; the mode markers come to rest after input; with
/// game time standing still only the focused name field's caret is due, at rest the player screen is drawn
/// again only where the drift steps and where the caret blinks, and a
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
    public void TheDriftWakesTheLoopForItsNextPixelsKeepsItsPaceAndIsDrawnAtMostTenTimesASecond()
    {
        Launch();
        var background = World.Find("Background")!.GetComponent<UiImage>()!;
        var startX = background.UvRect.X;
        var (frames, drawn, onlyDrift) = (0, new List<double>(), 0);

        // As the desktop's loop runs them: a frame a frame time while one is due at once, else one when it is due,
        // the wait counted as frame time while a drift is under way.
        var clock = 0.0;
        while (clock < 4.0)
        {
            var seconds = Redraw.DueIn == 0 ? 1.0 / 60.0 : Math.Max(1.0 / 60.0, Redraw.DueIn);
            Assert.True(Redraw.Drifting);
            Assert.True(double.IsFinite(seconds), $"Nothing due at {clock:F3} s: {Redraw.DueReason}.");
            Engine.Frame((float)seconds);
            (clock, frames) = (clock + seconds, frames + 1);
            if (Redraw.DrawReason != RedrawReason.None)
            {
                onlyDrift += Redraw.OnlyDriftMoved ? 1 : 0;
                Redraw.Drawn();
                drawn.Add(Time.UnscaledTime);
            }
        }

        // 16 pixels a second across and 8 down at this size: a few frames a drawing, not sixty a second.
        var perStep = MainMenuScene.ScrollX / Time.PhysicsStep;
        Assert.InRange(background.UvRect.X - startX, perStep * 3.8f, perStep * 4.1f);
        Assert.InRange(frames, 40, 90);
        Assert.InRange(drawn.Count, 35, 41);
        Assert.True(onlyDrift >= drawn.Count - 1, $"{onlyDrift} of {drawn.Count} drawings moved only the drift.");
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.True(pair.Second - pair.First >= Redraw.DriftSeconds - 1e-3));
    }

    [Fact]
    public void TheModeMarkersSwayAfterInputThenComeToRestAtTheirPlace()
    {
        LaunchToPlayers();
        var arrow = World.FindComponent<MenuManagerBase>()!.arrows[0].GetComponent<UiRect>()!;
        var nudge = arrow.Owner.GetComponent<ArrowNudge>()!;
        var rest = arrow.OffsetMin;
        Press(Key.Escape);
        Press(Key.Enter);
        var positions = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            positions.Add(arrow.OffsetMin.X);
        }

        Assert.True(positions.Count > 30, "The markers did not sway after input.");
        var settled = OnDemandHost.RunWhileDue();
        Assert.True(settled < (Glow.BreathSeconds + ArrowNudge.FadeSeconds + 1) * 60, $"Frames ran for {settled} frames.");
        Assert.True(nudge.AtRest);
        Assert.Equal(rest, arrow.OffsetMin);
    }

    [Fact]
    public void AtRestThePlayerScreenIsDrawnOnlyWhereTheDriftStepsAndWhereTheCaretBlinks()
    {
        LaunchToPlayers();
        Assert.NotNull(UiInput.Focused);
        var (clock, drawings, blinks, steps) = (0.0, 0, 0, 0);
        while (clock < 7.0)
        {
            var seconds = Redraw.DueIn == 0 ? 1.0 / 60.0 : Math.Max(1.0 / 60.0, Redraw.DueIn);
            Engine.Frame((float)seconds);
            clock += seconds;
            if (Redraw.DrawReason == RedrawReason.None)
            {
                continue;
            }

            // The glow breathes for three seconds after the last input: the whole screen changes meanwhile.
            if (clock > Glow.BreathSeconds + 0.5)
            {
                Assert.True(Redraw.OnlyDriftOrCaretChanged, $"A whole drawing at {clock:F2} s: {Redraw.DrawReason}.");
                Assert.True(Redraw.CaretBlinked || Redraw.DriftStepped, $"A drawing at {clock:F2} s for neither the drift nor the caret.");
                Assert.False(Redraw.OnlyDriftMoved && Redraw.CaretBlinked);
                (drawings, blinks, steps) = (drawings + 1, blinks + (Redraw.CaretBlinked ? 1 : 0), steps + (Redraw.DriftStepped ? 1 : 0));
            }

            Redraw.Drawn();
        }

        // Three seconds and a half: the caret comes and goes once a period each, the drift steps ten times a second.
        var toggles = (int)Math.Round(2 * (7.0 - Glow.BreathSeconds - 0.5) / Caret.Period);
        Assert.InRange(blinks, toggles - 1, toggles + 1);
        Assert.InRange(steps, 30, 36);
        Assert.True(drawings <= blinks + steps);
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

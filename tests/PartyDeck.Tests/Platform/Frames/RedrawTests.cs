/*
 * These tests run single engine frames and read what Redraw then reports: DrawReason says whether
 * this frame must be drawn, DueReason and DueIn say why and how soon the next one is needed. Still
 * builds a scene with nothing moving in it, and Settle plays the host, drawing what asks to be
 * drawn until the scene rests. Most tests settle first, so that a reason seen afterwards comes
 * from the one thing they then do. The second argument of Engine.Frame is the time the host slept
 * before the frame.
 */
using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Frames;

/// <summary>
/// What a frame asks of the host that draws on demand: drawn when what it shows changed, and due again only
/// while something moves, counts down, blinks or breathes; otherwise nothing until input.
/// </summary>
public class RedrawTests : EngineTest
{
    /// <summary>
    /// Frames are a sixtieth of a second, which is why the tests turn seconds into frames by
    /// multiplying by 60.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void ANewPictureIsDrawnOnceAndThenNothingIsDueUntilInput()
    {
        Still();
        Step();
        Assert.Equal(RedrawReason.Change, Redraw.DrawReason);
        Redraw.Drawn();

        var frames = Settle();

        // A change keeps frames due for Linger seconds after it; the two extra frames are slack
        // for rounding and for the frame that finds nothing left.
        Assert.True(frames <= (Redraw.Linger * 60) + 2, $"{frames} frames ran before the still scene rested.");
        // Infinity means that no frame is scheduled at all, so the host may sleep until input
        // arrives.
        Assert.Equal(double.PositiveInfinity, Redraw.DueIn);
        Step();
        Assert.Equal(RedrawReason.None, Redraw.DrawReason);
    }

    [Fact]
    public void InputIsDrawnAndABarePointerMoveOnlyWhenItChangesWhatShows()
    {
        var (_, _, button) = Still();
        Settle();

        // The key does nothing in this scene, yet its frame is drawn with the reason Input; only
        // bare pointer moves are held back.
        InputFeed.KeyDown(Key.Space);
        Step();
        Assert.Equal(RedrawReason.Input, Redraw.DrawReason);
        Settle();

        // This corner lies over no control, so nothing looks different and no further frame is
        // asked for.
        InputFeed.MoveTo(new Vector2(5f, 5f));
        Step();
        Assert.Equal(RedrawReason.None, Redraw.DrawReason);
        Assert.Equal(RedrawReason.None, Redraw.DueReason);

        InputFeed.MoveTo(button.Owner.GetComponent<UiRect>()!.Rect.Center);
        Step();
        Assert.True(button.IsHovered);
        // The reason is Change and not Input: the move is drawn for the hover it caused.
        Assert.Equal(RedrawReason.Change, Redraw.DrawReason);
    }

    [Theory]
    [InlineData("a pose")]
    [InlineData("an object hidden")]
    [InlineData("a label's text")]
    [InlineData("a highlight")]
    [InlineData("the screen's size")]
    [InlineData("a new scene")]
    public void EachChangeOfWhatIsDrawnHasTheFrameDrawnAndKeepsFramesDueAWhile(string change)
    {
        var (box, label, _) = Still();
        Settle();

        // The changes are deliberately slight, such as a thousandth of a unit of height or one
        // pixel of width. The last arm reloads the scene under its own name, so a load must count
        // as a change even where the new picture resembles the old.
        Action act = change switch
        {
            "a pose" => () => box.LocalPosition += new Vector3(0f, 0.001f, 0f),
            "an object hidden" => () => box.SetActive(false),
            "a label's text" => () => label.Text = "Two",
            "a highlight" => () => box.GetComponent<MeshRenderer>()!.Highlight = 1f,
            "the screen's size" => () => Screen.SetSize(1281, 720),
            _ => () => SceneManager.Load(World.Scene.Name),
        };
        act();
        Step();

        Assert.Equal(RedrawReason.Change, Redraw.DrawReason);
        Assert.Equal(RedrawReason.Change, Redraw.DueReason);
        Assert.Equal(0, Redraw.DueIn);
    }

    [Fact]
    public void ATweenKeepsFramesDueWhileGameTimeFlowsAndTheSceneRestsWhileItStands()
    {
        var (box, _, _) = Still();
        Settle();
        Tweens.MoveTo(box, new Vector3(0f, 1f, 0f), 0.5f, Ease.Linear);
        Step();
        Assert.Equal(RedrawReason.Tween, Redraw.DueReason);

        // Standing game time stops the tween without ending it: it stays in the count but no
        // longer asks for frames.
        Time.TimeScale = 0f;
        Settle();
        Assert.Equal(1, Tweens.Count);

        Time.TimeScale = 1f;
        Step();
        Assert.Equal(RedrawReason.Tween, Redraw.DueReason);
        var frames = Settle();
        Assert.Equal(0, Tweens.Count);
        // Half a second is 30 frames, two of which ran before this Settle. The rest of the
        // movement is followed by the linger of its last change, hence the upper bound of 30 plus
        // the linger and its two frames of slack.
        Assert.InRange(frames, 29, 30 + ((int)(Redraw.Linger * 60) + 2));
    }

    [Fact]
    public void ACountdownKeepsFramesDueAndADeadlineIsDueWhenItComes()
    {
        Still();
        Settle();

        // The request covers one frame only, so a running countdown has to repeat it every frame;
        // the second Step makes no request and nothing is due.
        Redraw.KeepFrames(RedrawReason.Countdown);
        Step();
        Assert.Equal((RedrawReason.Countdown, 0d), (Redraw.DueReason, Redraw.DueIn));
        Step();
        Assert.Equal(RedrawReason.None, Redraw.DueReason);

        // The deadline is a moment on the unscaled clock, not a span. The Step uses up one frame
        // of the two seconds, leaving 2 - 1/60, about 1.983.
        Redraw.WakeAt(Time.UnscaledTime + 2, RedrawReason.Wake);
        Step();
        Assert.Equal(RedrawReason.Wake, Redraw.DueReason);
        Assert.Equal(2 - Frame, Redraw.DueIn, 1e-6);
        // Sleeping exactly DueIn carries the clock past the deadline, which is then spent and must
        // not come due again.
        Engine.Frame(Frame, Redraw.DueIn);
        Assert.Equal(RedrawReason.None, Redraw.DueReason);
    }

    [Fact]
    public void AFocusedFieldIsDueWhenItsCaretBlinksAndDrawnWhenItDoes()
    {
        LoadScene("Field", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var field = s.CreateObject("Field", canvas);
            field.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(300f, 50f));
            field.AddComponent<TextInputField>();
        });
        UiInput.Focus(World.FindComponent<TextInputField>()!);
        // A focused field always has its next blink ahead, so waiting for the default None would
        // run out of frames and throw.
        Settle(stopAt: RedrawReason.Caret);

        for (var blink = 0; blink < 4; blink++)
        {
            var shown = Caret.ShownNow;
            Assert.Equal(RedrawReason.Caret, Redraw.DueReason);
            // The lower bound is just above zero: the blink must lie ahead, or the host would spin
            // instead of sleeping.
            Assert.InRange(Redraw.DueIn, 1e-9, Caret.ShownFor);

            // The host sleeps until the frame is due; the frame it then runs finds the caret turned.
            Engine.Frame(Frame, Redraw.DueIn);
            Assert.NotEqual(shown, Caret.ShownNow);
            Assert.Equal(RedrawReason.Change, Redraw.DrawReason);
            Redraw.Drawn();
            // The turned caret is itself a change that lingers, so those frames are run off before
            // the next blink is measured.
            Settle(stopAt: RedrawReason.Caret);
        }
    }

    [Fact]
    public void OnDemandAGlowBreathesForAWhileAfterInputAndThenHoldsStill()
    {
        Redraw.OnDemand = true;
        var (box, _, _) = Still();
        box.GetComponent<MeshRenderer>()!.Highlight = 1f;
        InputFeed.KeyDown(Key.Space);
        Step();
        var pulses = new HashSet<float>();
        var dueForGlow = 0;
        // The Step above used one frame of the breath, and stopping two frames short keeps the
        // whole loop inside it.
        for (var frame = 0; frame < (Glow.BreathSeconds * 60) - 2; frame++)
        {
            Engine.Frame(Frame);
            pulses.Add(Glow.Pulse);
            dueForGlow += Redraw.DueReason == RedrawReason.Glow ? 1 : 0;
        }

        // On demand the pulse moves in steps, StepsPerSecond of them, so far fewer values than
        // frames appear; the margins allow for where the steps fall against the frames.
        Assert.InRange(pulses.Count, (Glow.BreathSeconds * Glow.StepsPerSecond) - 3, (Glow.BreathSeconds * Glow.StepsPerSecond) + 1);
        Assert.True(dueForGlow > 60, $"The glow was due in only {dueForGlow} frames.");

        // Three more frames carry the scene past the end of the breath, after which even a ten
        // second wait must leave the pulse where it stopped.
        Step(3);
        Assert.Equal(RedrawReason.None, Redraw.DueReason);
        var held = Glow.Pulse;
        Engine.Frame(Frame, waitedSeconds: 10);
        Assert.Equal(held, Glow.Pulse);
    }

    [Fact]
    public void AHostThatDrawsEveryFrameKeepsTheGlowBreathingSmoothly()
    {
        var (box, _, _) = Still();
        box.GetComponent<MeshRenderer>()!.Highlight = 1f;
        var pulses = new HashSet<float>();
        // OnDemand is not set here and no input is sent, yet after 600 frames, ten seconds, the
        // glow still breathes, with a new value in nearly every frame.
        for (var frame = 0; frame < 600; frame++)
        {
            Engine.Frame(Frame);
            pulses.Add(Glow.Pulse);
        }

        Assert.True(pulses.Count > 500, $"{pulses.Count} different pulses in 600 frames.");
        Assert.Equal(RedrawReason.Glow, Redraw.DueReason);
    }

    [Fact]
    public void AWaitCountsOnTheRealClockOnlySoNothingCatchesUpAfterIt()
    {
        var (box, _, _) = Still();
        var steps = box.AddComponent<PhysicsStepCounter>();
        Step();
        var (real, game, counted) = (Time.UnscaledTime, Time.GameTime, steps.Steps);

        Engine.Frame(Frame, waitedSeconds: 30);

        // Only the unscaled clock takes in the 30 seconds slept. Game time and DeltaTime see a
        // single frame, so tweens do not jump and physics does not run half a minute of steps at
        // once.
        Assert.Equal(real + 30 + Frame, Time.UnscaledTime, 1e-5);
        Assert.Equal(game + Frame, Time.GameTime, 1e-6);
        Assert.Equal(Frame, Time.DeltaTime);
        // One frame may or may not complete a physics step, so both 0 and 1 are right.
        Assert.InRange(steps.Steps - counted, 0, 1);
    }

    /// <summary>A camera and a box; on a canvas a panel, a label and a button: something of every kind the desktop draws.</summary>
    private static (SceneObject Box, TextLabel Label, Button Button) Still()
    {
        SceneObject box = null!;
        TextLabel label = null!;
        Button button = null!;
        LoadScene("Still", s =>
        {
            var camera = s.CreateObject("Main Camera");
            camera.Position = new Vector3(0f, 0f, -3f);
            camera.AddComponent<Camera>();
            box = s.CreateObject("Box");
            box.AddComponent<MeshRenderer>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = s.CreateObject("Panel", canvas);
            panel.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.2f), new Vector2(300f, 60f));
            panel.AddComponent<Panel>();
            label = panel.AddComponent<TextLabel>();
            label.Text = "One";
            var press = s.CreateObject("Button", canvas);
            press.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.8f), new Vector2(200f, 60f));
            button = press.AddComponent<Button>();
        });
        return (box, label, button);
    }

    /// <summary>Runs frames, drawing those that ask to be, until nothing is due but the reason given; returns how many ran.</summary>
    private static int Settle(RedrawReason stopAt = RedrawReason.None, int most = 600)
    {
        // Counting from 1 makes the result the number of frames run; a scene already at rest gives
        // 1, since at least one frame is needed to find out.
        for (var frame = 1; frame <= most; frame++)
        {
            Engine.Frame(Frame);
            if (Redraw.DrawReason != RedrawReason.None)
            {
                Redraw.Drawn();
            }

            if (Redraw.DueReason == stopAt && Redraw.DrawReason == RedrawReason.None)
            {
                return frame;
            }
        }

        // A scene that never rests fails the test here instead of looping for ever.
        throw new InvalidOperationException($"Still due for {Redraw.DueReason} after {most} frames.");
    }

    /// <summary>
    /// Counts the physics steps the engine runs, so that a test can compare the count before and
    /// after a wait.
    /// </summary>
    private sealed class PhysicsStepCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }
}

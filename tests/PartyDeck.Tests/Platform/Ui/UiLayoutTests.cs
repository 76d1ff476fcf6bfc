/*
 * Checks that layout is complete when a frame ends, whether the change came from an update, a
 * click, a resize or a scene load. Tests build a small scene, use `AfterFrames` or a button to
 * change it during a `Step`, and compare `UiLayout.DrawOrder` and the resulting rectangles with
 * expected numbers. `AssertAFreshLayoutChangesNothing` then runs the layout again and demands the
 * same order, rectangles and scales.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Ui;

/// <summary>
/// The rectangles a frame leaves are the ones the screen draws and the next input hits: the frame lays out
/// what its own updates, clicks and scene loads changed, and drawing has nothing left to lay out.
/// </summary>
public class UiLayoutTests : EngineTest
{
    /// <summary>
    /// The middle of a 1280 by 720 screen. It is also inside the 1024 by 600 screen of the resize
    /// test, so a click there still hits the stretched button.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(640f, 360f);

    [Fact]
    public void AScreenShownByAnUpdateIsLaidOutAndTakesThePointerByTheEndOfThatFrame()
    {
        SceneObject dialog = null!;
        Button ok = null!;
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            dialog = s.CreateObject("Dialog", canvas);
            dialog.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
            dialog.AddComponent(new Panel { BlocksPointer = true });
            var button = s.CreateObject("OK", dialog);
            button.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(200f, 80f));
            ok = button.AddComponent<Button>();
            dialog.SetActive(false);
            // The timer sits on the canvas, which stays active while the dialog is hidden. Its
            // third update shows the dialog, so two steps leave the button out of the draw order
            // and the third must bring it in.
            canvas.AddComponent(new AfterFrames { Frames = 3, Act = () => dialog.SetActive(true) });
        });
        Step(2);
        Assert.DoesNotContain(ok.Owner, UiLayout.DrawOrder);

        Step();

        Assert.Contains(ok.Owner, UiLayout.DrawOrder);
        // A 200 by 80 button centred on (640, 360) starts at 640 - 100 = 540 and 360 - 40 = 320.
        Assert.Equal(new ScreenRect(540f, 320f, 200f, 80f), ok.Owner.GetComponent<UiRect>()!.Rect);
        Assert.Same(ok.Owner, UiHitTest.TopTargetAt(ScreenCentre));
        AssertAFreshLayoutChangesNothing();

        var clicks = 0;
        ok.Then(() => clicks++);
        InputFeed.Click(ScreenCentre);
        Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AnElementMovedEveryFrameIsDrawnAndHitWhereTheFrameLeftIt()
    {
        UiRect marker = null!;
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = s.CreateObject("Marker", canvas);
            // Centred on (20, 20) with a size of 40, the marker starts with its left edge at 0, so
            // after frame n the edge must be at 10 times n, such as 30 after the third.
            marker = obj.AddComponent<UiRect>().Centered(Vector2.Zero, new Vector2(40f, 40f), new Vector2(20f, 20f));
            obj.AddComponent<Button>();
            obj.AddComponent(new AfterFrames { Frames = 1, Every = true, Act = () => marker.OffsetMin += new Vector2(10f, 0f) });
        });

        for (var frame = 1; frame <= 5; frame++)
        {
            Step();
            Assert.Equal(10f * frame, marker.Rect.X);
            AssertAFreshLayoutChangesNothing();
        }
    }

    [Fact]
    public void AResizeBetweenFramesAndASceneLoadedAtTheEndOfAFrameAreLaidOutByThatFrame()
    {
        // Scene B is registered before the button can ask for it by name.
        SceneManager.Register("B", s =>
        {
            var canvas = s.CreateObject("Canvas B");
            canvas.AddComponent<Canvas>();
            s.CreateObject("Full", canvas).AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        });
        Button go = null!;
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = s.CreateObject("Go", canvas);
            obj.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
            go = obj.AddComponent<Button>().Then(() => SceneManager.Load("B"));
        });
        Step();

        Screen.SetSize(1024, 600);
        Step();
        Assert.Equal(new ScreenRect(0f, 0f, 1024f, 600f), go.Owner.GetComponent<UiRect>()!.Rect);

        InputFeed.Click(ScreenCentre);
        Step();
        // The click and the load happen within one step, so the draw order must already hold B's
        // only element and nothing left over from A.
        var full = Assert.Single(UiLayout.DrawOrder);
        Assert.Equal("Full", full.Name);
        Assert.Same(SceneManager.Current, full.Scene);
        Assert.Equal(new ScreenRect(0f, 0f, 1024f, 600f), full.GetComponent<UiRect>()!.Rect);
        AssertAFreshLayoutChangesNothing();
    }

    /// <summary>What drawing once did before it drew: lay the screen out again. It must find nothing to change.</summary>
    private static void AssertAFreshLayoutChangesNothing()
    {
        // `ToList` takes the snapshot now; left as a lazy query, it would be read after `Run` and
        // would compare the new layout with itself.
        var left = UiLayout.DrawOrder.Select(static o => (o, o.GetComponent<UiRect>()!.Rect, o.GetComponent<UiRect>()!.Scale)).ToList();
        UiLayout.Run();
        var fresh = UiLayout.DrawOrder.Select(static o => (o, o.GetComponent<UiRect>()!.Rect, o.GetComponent<UiRect>()!.Scale)).ToList();
        Assert.Equal(fresh, left);
    }

    /// <summary>Runs an action in its update once the given number of frames have run (or in every frame from then on).</summary>
    private sealed class AfterFrames : Component
    {
        private int frames;

        public int Frames { get; init; }

        public bool Every { get; init; }

        public Action Act { get; init; } = static () => { };

        protected internal override void OnUpdate()
        {
            frames++;
            // The equality makes the action run a single time, since the counter only rises: with
            // `Frames` at 3 it fires in the third update and not again. `Every` adds all later
            // updates.
            if (frames == Frames || (Every && frames > Frames))
            {
                Act();
            }
        }
    }
}

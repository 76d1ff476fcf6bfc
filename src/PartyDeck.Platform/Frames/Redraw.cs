using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Platform.Frames;

/// <summary>
/// What a host needs to draw only when the picture changes and to sleep in between. After every frame it says
/// whether that frame changed what is drawn (<see cref="DrawReason"/>) and how soon the next frame is due if no
/// input comes (<see cref="DueIn"/>, for <see cref="DueReason"/>). Nearly all of it is read off state the engine
/// keeps anyway: a fingerprint of everything drawn, the running tweens, the input
/// feed and the pointer's button, the focused field's caret, the breathing glow. Game code adds only what shows
/// nothing until later: a countdown keeps frames running with <see cref="KeepFrames"/>, a deadline on real time
/// asks for a frame with <see cref="WakeAt"/>. The host adds what only the window sees with <see cref="Request"/>,
/// and another thread wakes it with <see cref="WakeFromAnyThread"/>.
/// </summary>
public static class Redraw
{
    /// <summary>
    /// Seconds frames keep running after the last change of anything drawn, so a motion that rests for a frame or
    /// two (a drift moved by physics steps, of which a frame may have none) goes on without a wake of its own.
    /// </summary>
    public const double Linger = 0.25;

    /// <summary>
    /// Seconds at least between two drawings of a picture that only a drift moved (the scroll of an image, as
    /// the menu's background): drawn a pixel at a time its slow drift would ask for a drawing at every pixel
    /// either way, and a step of a pixel or two ten times a second reads as the same slow drift. Under software GL
    /// each drawing costs a few milliseconds of the processor however little it draws.
    /// </summary>
    public const double DriftSeconds = 1.0 / 10.0;

    /// <summary>
    /// Seconds at most the loop waits for a drift's next pixel: no longer than the physics steps one frame catches
    /// up on, so a slow drift (a small window) keeps its pace.
    /// </summary>
    public const double DriftWait = Time.MaxPhysicsStepsPerFrame * (double)Time.PhysicsStep;

    /// <summary>A drift drawing this close to its moment is not put off again (the clocks' rounding).</summary>
    private const double DriftTolerance = 0.001;

    private static Action? waker;
    private static int woken;
    private static RedrawReason requested;
    private static RedrawReason kept;
    private static double wakeAt = double.PositiveInfinity;
    private static RedrawReason wakeReason;
    private static double lastInputAt = double.NegativeInfinity;
    private static double changedAt = double.NegativeInfinity;
    private static Scene? lastScene;
    private static ulong lastMotion;
    private static ulong picture;
    private static ulong still;
    private static Scene? drawnScene;
    private static ulong drawnPicture;
    private static ulong drawnStill;
    private static ulong scrolled;
    private static ulong drawnScrolled;
    private static ulong caret;
    private static ulong drawnCaret;
    private static double drawnAt = double.NegativeInfinity;
    private static bool drawnOnce;
    private static bool glowing;
    private static double driftDue = double.PositiveInfinity;

    /// <summary>Set by a host that draws only when the picture changes: the glow then settles a while after the last input.</summary>
    public static bool OnDemand { get; set; }

    /// <summary>
    /// Whether looks that answer input still move: always while every frame is drawn; on demand, for
    /// <see cref="Glow.BreathSeconds"/> after the last input, after which they settle and hold still, so a screen
    /// nobody touches costs no frames. Read in a frame, it says what the frames before it settled.
    /// </summary>
    public static bool Breathing { get; private set; } = true;

    /// <summary>
    /// Whether an image drifts in the picture just settled: the host then counts its waits as frame time, so the
    /// physics steps that move the drift keep their pace while the loop sleeps between its pixels.
    /// </summary>
    public static bool Drifting => double.IsFinite(driftDue);

    /// <summary>
    /// True when the frame just run differs from the picture last drawn only in the scroll of its images (a drift):
    /// a host that keeps its last drawing may then draw again only where a drifting image shows.
    /// </summary>
    public static bool OnlyDriftMoved { get; private set; }

    /// <summary>
    /// True when the frame just run differs from the picture last drawn only in a drift, the caret's blink or
    /// both: a host that keeps its last drawing may then draw again only where the drift shows and where the
    /// caret is (<see cref="CaretBlinked"/> says whether it blinked).
    /// </summary>
    public static bool OnlyDriftOrCaretChanged { get; private set; }

    /// <summary>Whether the focused field's caret has come or gone since the picture last drawn.</summary>
    public static bool CaretBlinked { get; private set; }

    /// <summary>Whether a drifting image has moved a pixel since the picture last drawn.</summary>
    public static bool DriftStepped { get; private set; }

    /// <summary>Why the frame just run should be drawn, or None when its picture is the one last drawn.</summary>
    public static RedrawReason DrawReason { get; private set; }

    /// <summary>Why the next frame is due without input, or None when only input brings one.</summary>
    public static RedrawReason DueReason { get; private set; }

    /// <summary>
    /// Seconds of real time after the frame just run (counted from its <see cref="Time.UnscaledTime"/>) when the
    /// next frame is due: 0 for the next frame time, infinity when only input brings one.
    /// </summary>
    public static double DueIn { get; private set; }

    /// <summary>How the host wakes itself from another thread (posting an empty window event, say).</summary>
    public static Action? Waker
    {
        set => Volatile.Write(ref waker, value);
    }

    /// <summary>The coming frame is drawn whatever its picture: the host's window was exposed, say.</summary>
    public static void Request(RedrawReason reason)
    {
        if (requested == RedrawReason.None)
        {
            requested = reason;
        }
    }

    /// <summary>The next frame is due at the next frame time although nothing shows yet; ask in every frame a countdown runs.</summary>
    public static void KeepFrames(RedrawReason reason)
    {
        if (kept == RedrawReason.None)
        {
            kept = reason;
        }
    }

    /// <summary>A frame is due at this moment of <see cref="Time.UnscaledTime"/> at the latest.</summary>
    public static void WakeAt(double unscaledTime, RedrawReason reason)
    {
        if (unscaledTime < wakeAt)
        {
            (wakeAt, wakeReason) = (unscaledTime, reason);
        }
    }

    /// <summary>Wakes the host if it sleeps waiting for a frame to be due; safe from any thread.</summary>
    public static void WakeFromAnyThread()
    {
        Interlocked.Exchange(ref woken, 1);
        Volatile.Read(ref waker)?.Invoke();
    }

    /// <summary>True once after another thread woke the host (for the host's own account of why frames ran).</summary>
    public static bool TakeWoken() => Interlocked.Exchange(ref woken, 0) == 1;

    /// <summary>The host drew the frame just run: its picture is the one on the screen now.</summary>
    public static void Drawn()
    {
        (drawnScene, drawnPicture, drawnStill, drawnScrolled, drawnCaret, drawnOnce) = (lastScene, picture, still, scrolled, caret, true);
        drawnAt = Time.UnscaledTime;
        requested = RedrawReason.None;
    }

    static Redraw() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Volatile.Write(ref waker, null);
        woken = 0;
        (requested, kept, wakeReason) = (RedrawReason.None, RedrawReason.None, RedrawReason.None);
        wakeAt = double.PositiveInfinity;
        (lastInputAt, changedAt) = (double.NegativeInfinity, double.NegativeInfinity);
        (lastScene, drawnScene) = (null, null);
        (lastMotion, picture, still, drawnPicture, drawnStill, drawnOnce, glowing) = (0, 0, 0, 0, 0, false, false);
        (scrolled, drawnScrolled, caret, drawnCaret) = (0, 0, 0, 0);
        driftDue = double.PositiveInfinity;
        drawnAt = double.NegativeInfinity;
        OnDemand = false;
        Breathing = true;
        OnlyDriftMoved = false;
        OnlyDriftOrCaretChanged = false;
        CaretBlinked = false;
        DriftStepped = false;
        (DrawReason, DueReason, DueIn) = (RedrawReason.None, RedrawReason.None, 0);
    }

    /// <summary>
    /// Settles what the frame just run asks of the host; the engine calls it last in every frame. Input is
    /// every event of the frame; a press, a release, a key, a character or the wheel (not a bare pointer move,
    /// whose effect on hover states the fingerprint sees) has the frame drawn whatever its picture.
    /// </summary>
    internal static void EndFrame(bool input, bool drawForInput)
    {
        var now = Time.UnscaledTime;
        if (input)
        {
            lastInputAt = now;
        }

        var breathing = !OnDemand || now - lastInputAt < Glow.BreathSeconds;
        Breathing = breathing;
        if (breathing)
        {
            Glow.Breathe(Time.UnscaledDeltaTime, inSteps: OnDemand);
        }

        var scene = SceneManager.Current;
        PictureDigest.Take(scene, out var motion, out picture, out still, out scrolled, out caret, out glowing, out driftDue);
        if (scene != lastScene || motion != lastMotion)
        {
            (lastScene, lastMotion, changedAt) = (scene, motion, now);
        }

        var changed = !drawnOnce || scene != drawnScene || picture != drawnPicture;
        CaretBlinked = caret != drawnCaret;
        DriftStepped = scrolled != drawnScrolled;
        OnlyDriftOrCaretChanged = changed && drawnOnce && scene == drawnScene && still == drawnStill && requested == RedrawReason.None;
        OnlyDriftMoved = OnlyDriftOrCaretChanged && !CaretBlinked;

        // A blink is drawn when it is due; only the drift's own steps wait for their pace.
        var driftWaits = changed && drawnOnce && scene == drawnScene && still == drawnStill && !CaretBlinked && now - drawnAt < DriftSeconds - DriftTolerance;
        DrawReason = requested != RedrawReason.None ? requested
            : drawForInput ? RedrawReason.Input
            : changed && !driftWaits ? RedrawReason.Change
            : RedrawReason.None;
        (DueReason, DueIn) = Due(now, breathing, driftWaits);
        kept = RedrawReason.None;
    }

    private static (RedrawReason Reason, double In) Due(double now, bool breathing, bool driftWaits)
    {
        if (InputFeed.PendingCount > 0 || Pointer.GetButton(0))
        {
            return (RedrawReason.Input, 0);
        }

        if (Tweens.Count > 0 && Time.TimeScale > 0f)
        {
            return (RedrawReason.Tween, 0);
        }

        if (kept != RedrawReason.None)
        {
            return (kept, 0);
        }

        if (now - changedAt < Linger)
        {
            return (RedrawReason.Change, 0);
        }

        var due = (Reason: RedrawReason.None, In: double.PositiveInfinity);
        if (UiInput.Editing != null)
        {
            due = Sooner(due, (RedrawReason.Caret, Caret.UntilToggle));
        }

        if (breathing && glowing)
        {
            due = Sooner(due, (RedrawReason.Glow, Glow.UntilStep));
        }

        if (wakeAt <= now)
        {
            wakeAt = double.PositiveInfinity;
        }
        else if (wakeAt < double.PositiveInfinity)
        {
            due = Sooner(due, (wakeReason, wakeAt - now));
        }

        if (driftWaits)
        {
            due = Sooner(due, (RedrawReason.Change, drawnAt + DriftSeconds - now));
        }
        else if (Drifting)
        {
            // The frame just run is drawn when it has a reason to be: the next drift drawing is counted from it.
            var lastDrawing = DrawReason != RedrawReason.None ? now : drawnAt;
            due = Sooner(due, (RedrawReason.Drift, Math.Min(DriftWait, Math.Max(driftDue, lastDrawing + DriftSeconds - now))));
        }

        return due;
    }

    private static (RedrawReason Reason, double In) Sooner((RedrawReason Reason, double In) a, (RedrawReason Reason, double In) b) =>
        b.In < a.In ? b : a;
}

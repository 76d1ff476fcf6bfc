using System.Diagnostics;
using PartyDeck.Desktop.Input;
using PartyDeck.Platform.Frames;
using Raylib_cs;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Spaces the frames of the loop that draws only when the picture changes: one a frame time at most (60 a
/// second; a few a second while the window is minimised or out of focus), and while no frame is due, a wait for
/// the next window event or until one is due (<see cref="WindowEvents"/>: GLFW's wait on Linux, the message
/// queue's on Windows). Raylib's frame cap is off in that loop: it would busy-wait the end of every frame.
/// Without a wait (macOS, a raylib whose symbols cannot be read, --polled-input), when the run counts its
/// frames (--frames), and while a controller is plugged in, a frame runs at every frame time instead, drawn
/// only if its picture changed, so polled input is still read every frame and a counted run lasts as long as it did.
/// </summary>
internal sealed class FramePacer(Stopwatch clock, bool everyFrameTime)
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The frame time while the window is minimised or out of focus.</summary>
    public const double AsideFrameSeconds = 1.0 / 4.0;

    /// <summary>A timed wait ends this much late rather than early, so that the frame it brings finds its moment come.</summary>
    private const double Slack = 0.001;

    private readonly bool mayWait = !everyFrameTime && WindowEvents.CanWait;

    /// <summary>
    /// Waits after a frame that began at frameStart (on the loop's clock) until the next should begin; returns the
    /// seconds spent waiting beyond the frame time, and why the next frame runs. The window's events are read
    /// before returning, unless the frame's drawing read them and nothing was waited for since. heardClose: the
    /// frame began with a request to close the window, which the game held.
    /// </summary>
    public (double Waited, RedrawReason RunsFor) Wait(double frameStart, bool aside, bool drawn, bool readsControllers = false, bool heardClose = false)
    {
        // Raylib forgets a close request it has read at its next poll, so the loop must see this one first; one
        // the frame has already heard, and no drawing has polled away since, is not heard twice.
        if (Raylib.WindowShouldClose() && !(heardClose && !drawn))
        {
            return (0, RedrawReason.None);
        }

        // A controller is read by polling, not woken for: while one is plugged in, a frame every frame time, focused or not.
        SleepUntil(frameStart + (aside && !readsControllers ? AsideFrameSeconds : FrameSeconds));
        var (reason, dueIn) = (Redraw.DueReason, Redraw.DueIn);
        var due = frameStart + dueIn + Slack;
        var before = Now;
        if (reason != RedrawReason.None && due <= before)
        {
            Poll(drawn);
            return (0, reason);
        }

        if (!mayWait || readsControllers)
        {
            // The frame time has come though nothing is due yet.
            Poll(drawn);
            return (0, RedrawReason.None);
        }

        WindowEvents.WaitEvents(double.IsPositiveInfinity(due) ? due : due - before);
        var after = Now;
        var early = after < due - Slack;
        Raylib.PollInputEvents();
        return (after - before, !early ? reason : Redraw.TakeWoken() ? RedrawReason.Wake : RedrawReason.Input);
    }

    private double Now => clock.Elapsed.TotalSeconds;

    /// <summary>What arrived while sleeping is read now, as raylib would after its own frame wait.</summary>
    private static void Poll(bool drawn)
    {
        // Polled input (without the hooks) must not be read twice in a frame: the second read loses its presses.
        if (!drawn || WindowEvents.Installed)
        {
            Raylib.PollInputEvents();
        }
    }

    private void SleepUntil(double moment)
    {
        var left = moment - Now;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }
}

using System.Diagnostics;
using System.Numerics;
using PartyDeck.Desktop.Audio;
using PartyDeck.Desktop.Input;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Platform;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using Raylib_cs;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// One frame: hand the input over, tell the game the surface size, run the game's frame, draw what it left.
/// Raylib polls the window system inside EndDrawing, so what arrives during a frame is read at the next one.
/// A frame is drawn only when its picture differs from the one on the screen (<see cref="Redraw"/>), and between
/// frames that nothing needs the loop sleeps until input comes or a frame is due (<see cref="FramePacer"/>);
/// the first and the last frame are always drawn. With --continuous, and when the run measures or repeats
/// frames, every frame runs and is drawn at raylib's frame cap, as the loop always did. A controller sends no
/// window event, so while one is plugged in a frame runs at every frame time to read it, drawn only if its picture
/// changed. A request to close the window runs one more frame, in which the game may hold it to ask the players
/// first. The observer hears of every frame.
/// </summary>
internal sealed class FrameLoop(LaunchOptions options, SceneRenderer renderer, InputPump pump, PadPump pads, SoundBoard? sound,
    IFrameObserver observer)
{
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var onDemand = !options.DrawsEveryFrame;
        var pacer = new FramePacer(clock, everyFrameTime: options.Frames != null);
        var window = new WindowWatch();
        Redraw.OnDemand = onDemand;
        if (onDemand && WindowEvents.CanWait)
        {
            Redraw.Waker = WindowEvents.PostEmptyEvent;
        }

        var last = 0.0;
        var waited = 0.0;
        var ranFor = RedrawReason.None;
        var frames = 0;
        try
        {
            while (true)
            {
                // A request to close is the game's to hear first: a game under way holds it to ask the players.
                var closeAsked = Raylib.WindowShouldClose();
                if (closeAsked)
                {
                    Application.AskToClose();
                }

                var start = clock.Elapsed.TotalSeconds;
                observer.FrameBegun();
                pump.Scale = new Vector2(
                    GameWindow.RenderWidth / (float)Math.Max(1, Raylib.GetScreenWidth()),
                    GameWindow.RenderHeight / (float)Math.Max(1, Raylib.GetScreenHeight()));
                pump.Pump();

                // A fixed frame time makes a scripted controller's repeats the same in every run.
                pads.Pump(options.FrameTime is { } fixedTime ? (frames + 1) * (double)fixedTime : clock.Elapsed.TotalSeconds);
                if (pump.FullscreenToggled)
                {
                    GameWindow.ToggleFullscreen();
                }

                window.Check();
                Screen.SetSize(GameWindow.RenderWidth, GameWindow.RenderHeight);
                var now = clock.Elapsed.TotalSeconds;
                // A wait is real time only, so nothing catches up on it; but a drift's physics steps keep their pace.
                var lost = Redraw.Drifting ? 0 : waited;
                Engine.Frame(options.FrameTime ?? (float)(now - last - lost), lost);
                last = now;

                var frame = frames + 1;
                // A close the game let go ends the run at once, unless an observer needs the run to end on a drawn frame.
                var closing = closeAsked && Application.TakeCloseAnswer();
                var finalFrame = closing || Application.QuitRequested || frame == options.Frames;
                var draw = !onDemand || frame == 1 || (finalFrame && (!closing || observer.WantsFinalDrawing))
                    || (Redraw.DrawReason != RedrawReason.None && !window.Minimised);
                if (draw)
                {
                    Draw(frame, finalFrame);
                }

                frames = frame;
                observer.FrameEnded(new FrameRun(frame, draw, ranFor, waited, window.Aside));
                waited = 0;
                if (finalFrame)
                {
                    break;
                }

                (waited, ranFor) = onDemand ? pacer.Wait(start, window.Aside, draw, pads.PollsOften, heardClose: closeAsked) : (0, Redraw.DueReason);
            }
        }
        finally
        {
            Redraw.Waker = null;
        }

        observer.RunEnded(frames, waited);
    }

    private void Draw(int frame, bool finalFrame)
    {
        Raylib.BeginDrawing();
        // The first and the last drawing are whole: the last may be saved as a screenshot.
        renderer.Draw(mayDrawOnlyTheDrift: frame > 1 && !finalFrame);
        observer.FrameDrawn(frame, finalFrame);
        Raylib.EndDrawing();
        Redraw.Drawn();
        observer.FrameShown(frame);
        if (frame == 1)
        {
            sound?.FirstFrameShown();
            renderer.FirstFrameShown();
            WindowIcon.Apply();
        }
    }
}

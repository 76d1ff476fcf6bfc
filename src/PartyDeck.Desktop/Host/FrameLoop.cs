using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using PartyDeck.Desktop.Audio;
using PartyDeck.Desktop.Input;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// One frame: hand the input over, tell the game the surface size, run the game's frame, draw what it left.
/// Raylib polls the window system inside EndDrawing, so what arrives during a frame is read at the next one.
/// The observer hears of every frame.
/// </summary>
internal sealed class FrameLoop(LaunchOptions options, SceneRenderer renderer, InputPump pump, SoundBoard? sound, IFrameObserver observer)
{
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            observer.FrameBegun();
            pump.Scale = new Vector2(
                GameWindow.RenderWidth / (float)Math.Max(1, Raylib.GetScreenWidth()),
                GameWindow.RenderHeight / (float)Math.Max(1, Raylib.GetScreenHeight()));
            pump.Pump();
            if (pump.FullscreenToggled)
            {
                GameWindow.ToggleFullscreen();
            }

            Screen.SetSize(GameWindow.RenderWidth, GameWindow.RenderHeight);
            var now = clock.Elapsed.TotalSeconds;
            Engine.Frame(options.FrameTime ?? (float)(now - last));
            last = now;

            var frame = frames + 1;
            var finalFrame = Application.QuitRequested || frame == options.Frames;
            Raylib.BeginDrawing();
            renderer.Draw();
            observer.FrameDrawn(frame, finalFrame);
            Raylib.EndDrawing();
            frames = frame;
            observer.FrameShown(frame);
            if (frame == 1)
            {
                sound?.FirstFrameShown();
                renderer.FirstFrameShown();
                WindowIcon.Apply();
            }

            if (finalFrame)
            {
                break;
            }
        }

        observer.RunEnded(frames);
    }
}

using System.Diagnostics;
using System.Globalization;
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
/// </summary>
internal sealed class FrameLoop(LaunchOptions options, SceneRenderer renderer, InputPump pump, SoundBoard? sound)
{
    public FrameStats Stats { get; } = new(options.AllocationsFrom);

    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        while (!Raylib.WindowShouldClose())
        {
            // Everything the frame does on this thread counts, the drawing included.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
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
            Engine.Frame((float)(now - last));
            last = now;

            var finalFrame = Application.QuitRequested || Stats.Frames + 1 == options.Frames;
            Raylib.BeginDrawing();
            renderer.Draw();
            if (Stats.Frames == 0)
            {
                StartupTimeline.Mark("first frame drawn");
            }

            if (finalFrame && options.ScreenshotPath is { } path)
            {
                Screenshot.Save(path);
            }

            Raylib.EndDrawing();
            Stats.FrameShown();
            if (Stats.Frames == 1)
            {
                sound?.FirstFrameShown();
                renderer.FirstFrameShown();

                // Said as it happens: tests wait for it before they drive the window.
                if (options.Stats)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame shown after {Stats.FirstFrameMilliseconds:F0} ms"));
                }
            }

            Stats.FrameAllocated(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            if (finalFrame)
            {
                break;
            }
        }

        if (options.ScreenshotPath is { } missed && Stats.Frames != options.Frames && !Application.QuitRequested)
        {
            // The window was closed before the last frame: there is no finished frame to save.
            DebugLog.Warn($"No screenshot was saved to {missed}: the window closed first.");
        }
    }
}

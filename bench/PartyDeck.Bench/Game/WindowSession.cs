/*
 * Holds an open window with the game's engine and renderer for as long as a measurement needs
 * them. The constructor prepares the game's state, then the window, the fonts and the renderer;
 * each call of Frame then runs one engine step and one drawing, adding to the running totals.
 * Callers load a scene themselves, pass Frame on as their per-frame action, and dispose of the
 * session at the end.
 */
using System.Diagnostics;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Desktop.Text;
using PartyDeck.Platform;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Scenes;
using Raylib_cs;

namespace PartyDeck.Bench.Game;

/// <summary>The game as the desktop runs it (engine frame, then the renderer), in an uncapped window of one size.</summary>
internal sealed class WindowSession : IDisposable
{
    private readonly SceneRenderer renderer;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Clock reading at the start of the previous frame. It begins at zero, so the first step also
    /// spans the constructor's work.
    /// </summary>
    private double last;

    public WindowSession(int width, int height)
    {
        ClassState.ResetToProcessStart();
        GameRandom.Seed(3);
        GamePlay.SetRoster();
        GameSetup.RegisterScenes();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The window comes before fonts and renderer, since raylib can create textures only once a
        // graphics context exists.
        GameWindow.Open(new LaunchOptions { Width = width, Height = height, SizeGiven = true, Uncapped = true });
        var fonts = new FontLibrary();
        foreach (var face in Enum.GetValues<FontFace>())
        {
            fonts.Prepare(face, Fonts.AtlasSize);
        }

        renderer = new SceneRenderer(fonts);
    }

    public SceneRenderer Renderer => renderer;

    /// <summary>Seconds spent in the engine's frame, in the renderer's drawing, and in ending the frame (the GPU's share).</summary>
    public (double Engine, double Draw, double Present) Spent { get; private set; }

    public void Frame()
    {
        Screen.SetSize(GameWindow.RenderWidth, GameWindow.RenderHeight);
        var t0 = clock.Elapsed.TotalSeconds;
        Engine.Frame((float)(t0 - last));
        last = t0;
        var t1 = clock.Elapsed.TotalSeconds;
        // Read after the engine's step, so DrawBytes holds only what this thread allocates while
        // drawing.
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        renderer.Draw(mayDrawOnlyTheDrift: false);
        DrawBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
        var t2 = clock.Elapsed.TotalSeconds;
        Raylib.EndDrawing();
        var t3 = clock.Elapsed.TotalSeconds;
        Spent = (Spent.Engine + (t1 - t0), Spent.Draw + (t2 - t1), Spent.Present + (t3 - t2));
    }

    public long DrawBytes { get; private set; }

    public void ResetSpent()
    {
        Spent = default;
        DrawBytes = 0;
    }

    public void Dispose()
    {
        // The renderer goes first, because closing the window takes the graphics context with it.
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}

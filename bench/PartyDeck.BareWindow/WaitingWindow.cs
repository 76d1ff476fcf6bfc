using Raylib_cs;

namespace PartyDeck.BareWindow;

/// <summary>
/// The idle yardstick: a bare Raylib-cs window, opened as the game opens its own, that sleeps in raylib's own
/// event waiting between frames (each frame waits for the next window event) until it is closed.
/// </summary>
public static class WaitingWindow
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "PartyDeck");
        Raylib.EnableEventWaiting();
        Console.WriteLine("window open");
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }
}

using Raylib_cs;

namespace PartyDeck.BareWindow;

/// <summary>
/// The idle yardstick: the same bare window, drawing a cleared frame only when an event comes (raylib's event
/// waiting), until it is closed or killed. What a window that shows nothing new costs at rest.
/// </summary>
public static class WaitingWindow
{
    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "PartyDeck");
        Raylib.EnableEventWaiting();
        Console.WriteLine("first frame shown");
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
    }
}

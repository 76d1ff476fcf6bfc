using System.Diagnostics;
using Raylib_cs;

namespace PartyDeck.BareWindow;

/// <summary>
/// The start-up yardstick: a bare Raylib-cs window with none of our code, opened as the game opens its own by
/// default (resizable, vsync, not multisampled), showing one cleared frame, then saying how long after the
/// process began that frame was shown and how much CPU time all its threads had used by then.
/// </summary>
public static class FirstFrame
{
    public static void Show()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "PartyDeck");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        using var self = Process.GetCurrentProcess();
        var elapsed = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Console.WriteLine($"first frame after {elapsed:F0} ms, {self.TotalProcessorTime.TotalMilliseconds:F0} ms of CPU by then");
        Raylib.CloseWindow();
    }
}

using System.Diagnostics;
using Raylib_cs;

// The start-up yardstick for the native build: a bare Raylib-cs window with none of our code, opened as
// the game opens its own, showing one cleared frame. The bench publishes it the way the release publishes
// the game (NativeAOT) and sets the game's start against it.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "PartyDeck");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
var elapsed = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine($"first frame after {elapsed:F0} ms");
Raylib.CloseWindow();

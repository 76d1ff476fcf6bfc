using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// The figures of the README: "night [loads]" (the long night), "frame-rates", "motion-rates [yardstick dll]",
/// "frame-quality [width height]", "idle [seconds [word]]" (the share of a core with no input, on demand against a
/// bare window waiting for events, the situations whose name or scene holds the word, "menu" for the menu's
/// screens; "idle-continuous [seconds [word]]" against --continuous), "menu-start", "peak", "alloc", "native" (the NativeAOT build's start, memory
/// and sizes), "wine-idle [seconds]" (the Windows download at rest under Wine, against a bare window there),
/// "scripts" (names in other scripts on their first frame against Latin ones), and "figures" for all but the night, idle, the native build and the picture comparison (which needs a
/// display twice the size); "bare-menu" and "bare-game" are the yardsticks they start as children.
/// </summary>
internal static class FiguresBench
{
    public static bool TryRun(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "night":
                LongNight.Report(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 200);
                return true;
            case "frame-rates":
                FrameRates.Report();
                return true;
            case "motion-rates":
                MotionRates.Report(args.Length > 1 ? args[1] : null);
                return true;
            case "frame-quality":
                Quality.FrameQuality.Report(args.Length > 2 ? Size(args, 1) : 1920, args.Length > 2 ? Size(args, 2) : 1080);
                return true;
            case "menu-start":
                Comparisons.StartUp(SceneNames.MainMenu);
                return true;
            case "peak":
                PeakMemory.Report();
                return true;
            case "alloc":
                SteadyAllocations.Report();
                return true;
            case "idle":
                IdleCost.Report(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30, args.Length > 2 ? args[2] : null);
                return true;
            case "idle-continuous":
                IdleCost.ReportContinuous(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30, args.Length > 2 ? args[2] : null);
                return true;
            case "native":
                NativeFigures.Report();
                return true;
            case "wine-idle":
                WineIdleCost.Report(args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 30);
                return true;
            case "scripts":
                ScriptNames.Report();
                return true;
            case "figures":
                FrameRates.Report();
                MotionRates.Report(null);
                Comparisons.StartUp(SceneNames.MainMenu);
                PeakMemory.Report();
                SteadyAllocations.Report();
                PlatformCost.Report();
                return true;
            case "bare-menu":
                BareRun.Menu(Size(args, 1), Size(args, 2), Size(args, 3));
                return true;
            case "bare-game":
                BareRun.Game(Size(args, 1), Size(args, 2), Size(args, 3));
                return true;
            default:
                return false;
        }
    }

    private static int Size(string[] args, int at) => int.Parse(args[at], CultureInfo.InvariantCulture);
}

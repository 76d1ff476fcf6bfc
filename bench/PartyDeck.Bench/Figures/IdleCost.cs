using System.Diagnostics;
using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// What the desktop program costs while nobody touches it: the share of one core it uses (CPU time of every
/// thread over wall time, read from /proc) for the given seconds with no input, in seven situations, drawing on
/// demand, in alternating pairs with a bare Raylib-cs window that waits for events; or ("idle-continuous") once
/// against --continuous, which draws every frame (where the markers sway and the glow breathes for good). Each situation is reached by keys sent through
/// xdotool, then left alone long enough for the glow's breath and any flight to end before the count starts.
/// The children are stopped once counted, so they write nothing back and every run starts alike.
/// </summary>
internal static class IdleCost
{
    /// <summary>Seconds after the set-up keys before the count starts: the glow breathes 3 s after input.</summary>
    private const double SettleSeconds = 4;

    private static readonly Situation[] Situations =
    [
        new("Start dialog up", [SceneNames.AndroidGameScene], []),
        new("A card up", [SceneNames.AndroidGameScene], [("Return", 1.5), ("Return", 0.3), ("Return", 0)]),
        new("Pause dialog", [SceneNames.AndroidGameScene], [("Return", 1.5), ("Escape", 0)]),
        new("Player screen, a name field focused (caret blinking)", [SceneNames.MainMenu], [("Return", 0)]),
        new("Menu with its scrolling background (the notice up)", [SceneNames.MainMenu], []),
        new("Mode screen at rest (the markers settled, the background drifting)", [SceneNames.MainMenu], [("Return", 0.6), ("Escape", 0.6), ("Return", 0)]),

        // A controller sends no window event, so while one is plugged in a frame runs every frame time to read it.
        new("A card up, a controller plugged in", [SceneNames.AndroidGameScene], [("Return", 1.5), ("Return", 0.3), ("Return", 0)], Pad: true),
    ];

    private const int Pairs = 7;

    /// <summary>
    /// Each situation in alternating pairs with a bare window waiting for events: those whose name or scene holds
    /// the filter's word ("menu": the menu's three screens), or all of them.
    /// </summary>
    public static void Report(double seconds, string? only = null)
    {
        Children.SeatPlayers();
        Console.WriteLine($"Share of one core over {seconds:F0} s with no input, 1280x720, {Pairs} alternating pairs against a bare Raylib-cs window waiting for events (load average before: {LoadAverage()})");
        Console.WriteLine("| Situation | On demand (cores, median) | runs | Bare window waiting (cores, median) |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var situation in Situations.Where(s => Chosen(s, only)))
        {
            var (ours, bare) = (new List<double>(), new List<double>());
            for (var pair = 0; pair < Pairs; pair++)
            {
                ours.Add(Measure(Desktop(situation), situation.Keys, seconds));
                bare.Add(Measure(BareWindow(), [], seconds));
            }

            ours.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {situation.Name} | {Children.Median(ours):F4} | {ours[0]:F4} to {ours[^1]:F4} | {Children.Median(bare):F4} |"));
        }

        Console.WriteLine($"(load average after: {LoadAverage()})");
    }

    /// <summary>The older table: drawing on demand against --continuous, once each.</summary>
    public static void ReportContinuous(double seconds, string? only = null)
    {
        Children.SeatPlayers();
        Console.WriteLine($"Share of one core over {seconds:F0} s with no input, 1280x720 (load average before: {LoadAverage()})");
        Console.WriteLine("| Situation | On demand (cores) | --continuous (cores) |");
        Console.WriteLine("|---|---|---|");
        foreach (var situation in Situations.Where(s => Chosen(s, only)))
        {
            var onDemand = Measure(Desktop(situation), situation.Keys, seconds);
            var continuous = Measure(Desktop(situation, "--continuous"), situation.Keys, seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {situation.Name} | {onDemand:F4} | {continuous:F2} |"));
        }

        Console.WriteLine($"(load average after: {LoadAverage()})");
    }

    private static bool Chosen(Situation situation, string? only) =>
        only == null || situation.Name.Contains(only, StringComparison.OrdinalIgnoreCase) || situation.Scene[0].Contains(only, StringComparison.OrdinalIgnoreCase);

    private static ProcessStartInfo Desktop(Situation situation, params string[] more) =>
        Start([Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"), "--prefs", Children.PrefsPath, "--size", "1280x720",
            "--mute", "--stats", "--scene", .. situation.Scene, .. more,
            .. situation.Pad ? ["--pad-script", PluggedPad()] : Array.Empty<string>()]);

    private static ProcessStartInfo BareWindow() => Start([Path.Combine(AppContext.BaseDirectory, "PartyDeck.BareWindow.dll"), "--wait-events"]);

    private static ProcessStartInfo Start(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    private static double Measure(ProcessStartInfo start, (string Key, double Pause)[] keys, double seconds)
    {
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            // The game says when its first frame is shown, the bare window when it is open.
            while (process.StandardOutput.ReadLine() is { } line
                && !line.StartsWith("first frame shown", StringComparison.Ordinal) && !line.StartsWith("window open", StringComparison.Ordinal))
            {
            }

            var window = WindowOf(process.Id);
            foreach (var (key, pause) in keys)
            {
                Xdotool("key", "--window", window, key);
                Thread.Sleep(TimeSpan.FromSeconds(pause));
            }

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var clock = Stopwatch.StartNew();
            var before = CpuSeconds(process.Id);
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var used = CpuSeconds(process.Id) - before;
            return used / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>User and system time of every thread the process has run, from /proc/PID/stat.</summary>
    internal static double CpuSeconds(int processId)
    {
        var stat = File.ReadAllText($"/proc/{processId}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    private static string LoadAverage() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    private static string WindowOf(int processId)
    {
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var found = Xdotool("search", "--pid", processId.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return found[^1];
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"Process {processId} showed no window.");
    }

    private static string Xdotool(params string[] arguments) =>
        Children.RunProgram("xdotool", arguments, echo: null, allowFailure: true).Trim();

    /// <summary>A script that plugs a controller in at the first frame and then leaves it alone.</summary>
    private static string PluggedPad()
    {
        var path = Path.Combine(Path.GetTempPath(), "partydeck-bench-pad.txt");
        File.WriteAllText(path, "1 plug\n");
        return path;
    }

    private sealed record Situation(string Name, string[] Scene, (string Key, double Pause)[] Keys, bool Pad = false);
}

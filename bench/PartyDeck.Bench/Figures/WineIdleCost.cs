/*
 * Measures idle CPU use under Wine by reading process times before and after a quiet stretch.
 * Report unpacks the game, publishes the bare window and sets up one prefix, then calls Measure
 * for each situation in each round and prints the medians. Measure starts one program, brings it
 * to the wanted state, counts, and shuts down both it and the prefix's Wine server, so the next
 * run starts its own. The prefix path ties it together: it is given to each start and is also how
 * Wine's processes are found again.
 */
using System.Diagnostics;
using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// What the Windows download costs at rest under Wine: the share of one core over the given seconds with no
/// input, of the game and of Wine's own processes in its prefix (the wineserver and the device helpers), against a
/// bare Raylib-cs window published the same way that sleeps in raylib's own event waiting. The download is the
/// zip in dist/ (bash release/build), unpacked; both run in one fresh prefix, one at a time, in alternating rounds.
/// </summary>
internal static class WineIdleCost
{
    private const int Rounds = 2;

    /// <summary>Seconds after the set-up keys before the count starts: the glow breathes 3 s after input.</summary>
    private const double SettleSeconds = 4;

    /// <summary>
    /// The seconds cover the count alone. With 60, the situation with a card up takes at least 68.5
    /// s a run: three keys at 1.5 s, 4 s to settle, then the count.
    /// </summary>
    public static void Report(double seconds)
    {
        var root = NativeFigures.RepositoryRoot();
        var zip = Path.Combine(root, "dist", "partydeck-win-x64.zip");
        // Checked before anything is created, so this return leaves nothing to clean up.
        if (!File.Exists(zip))
        {
            Console.WriteLine("no dist/partydeck-win-x64.zip: run bash release/build first");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("partydeck-wine-idle-").FullName;
        var prefix = Path.Combine(folder, "prefix");
        try
        {
            Children.RunProgram("unzip", ["-q", zip, "-d", Path.Combine(folder, "game")]);
            // Searches every level, so the zip may hold a folder of its own; Single throws if
            // there is no PartyDeck.exe or more than one.
            var game = Directory.EnumerateFiles(Path.Combine(folder, "game"), "PartyDeck.exe", SearchOption.AllDirectories).Single();
            // Self-contained, so the bare window needs no .NET runtime installed in the new
            // prefix.
            Children.Run(["publish", Path.Combine(root, "bench", "PartyDeck.BareWindow", "PartyDeck.BareWindow.csproj"), "-c", "Release", "-r", "win-x64",
                "--self-contained", "-p:PublishSingleFile=false", "-p:PublishTrimmed=true", "-p:PublishReadyToRun=true", "-p:EventSourceSupport=false",
                "-o", Path.Combine(folder, "bare"), "-nologo"]);
            var bare = Path.Combine(folder, "bare", "PartyDeck.BareWindow.exe");
            // The two overrides keep Wine from asking to install Mono and Gecko, and their quotes
            // stop the shell from ending the command at the semicolon. Waiting with wineserver -w
            // lets the set-up finish, so its work does not run into the first count.
            Children.RunProgram("sh", ["-c", $"WINEPREFIX={prefix} WINEDEBUG=-all WINEDLLOVERRIDES='mscoree=;mshtml=' wineboot -i && WINEPREFIX={prefix} wineserver -w"]);
            Children.SeatPlayers();
            // Wine maps drive Z: to the Unix root, so /tmp/a/prefs becomes Z:\\tmp\\a\\prefs with
            // single backslashes.
            var prefs = "Z:" + Children.PrefsPath.Replace('/', '\\');
            string[] table = ["--prefs", prefs, "--size", "1280x720", "--mute", "--stats", "--scene", SceneNames.AndroidGameScene];
            (string Name, string Program, string[] Arguments, string ReadyLine, string[] Keys)[] situations =
            [
                ("PartyDeck, the start dialog up", game, table, "first frame shown", []),
                ("PartyDeck, a card up", game, table, "first frame shown", ["Return", "Return", "Return"]),
                ("Bare Raylib-cs window waiting for events", bare, ["--wait-events"], "window open", []),
            ];

            // The names are both keys and row titles, so they must differ: a duplicate would throw
            // here.
            var measured = situations.ToDictionary(static s => s.Name, static _ => new List<(double Program, double Wine)>());
            Console.WriteLine($"Share of one core over {seconds:F0} s with no input under Wine, 1280x720 (load average before: {LoadAverage()})");
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var situation in situations)
                {
                    measured[situation.Name].Add(Measure(prefix, situation.Program, situation.Arguments, situation.ReadyLine, situation.Keys, seconds));
                }
            }

            Console.WriteLine("| Situation | The program (cores) | Wine's own processes (cores) | In all (cores) | Runs, in all |");
            Console.WriteLine("|---|---|---|---|---|");
            foreach (var (name, runs) in measured)
            {
                // Each column has its own median, so the sum in the row need not equal a value in
                // the list of runs.
                var (program, wine) = (Children.Median(runs.Select(static r => r.Program)), Children.Median(runs.Select(static r => r.Wine)));
                var all = string.Join(", ", runs.Select(static r => (r.Program + r.Wine).ToString("F4", CultureInfo.InvariantCulture)));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {program:F4} | {wine:F4} | {program + wine:F4} | {all} |"));
            }

            Console.WriteLine($"(load average after: {LoadAverage()})");
        }
        finally
        {
            // Stops a server that may still be using the prefix before the folder is deleted.
            // Failure is allowed because Measure may already have stopped it, or it may never have
            // started.
            Children.RunProgram("sh", ["-c", $"WINEPREFIX={prefix} wineserver -k"], allowFailure: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns CPU seconds per second of wall time: a program going from 2.0 to 2.6 CPU seconds in
    /// 60 s gives 0.01 cores.
    /// </summary>
    private static (double Program, double Wine) Measure(string prefix, string program, string[] arguments, string readyLine, string[] keys, double seconds)
    {
        var start = new ProcessStartInfo("wine") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["WINEPREFIX"] = prefix;
        start.Environment["WINEDEBUG"] = "-all";
        using var process = Process.Start(start)!;
        // The error stream is read and dropped, because a redirected pipe that nobody empties
        // would fill up and block the program.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        try
        {
            // Also ends when the output does, so a program that quits before its ready line does
            // not hang the bench here.
            while (process.StandardOutput.ReadLine() is { } line && !line.StartsWith(readyLine, StringComparison.Ordinal))
            {
            }

            // Looked up even when there are no keys to send, which makes every situation wait
            // until its window exists.
            var window = WindowOf(process.Id);
            foreach (var key in keys)
            {
                // The pause after each key gives the game time to act on it before the next
                // arrives.
                Children.RunProgram("xdotool", ["key", "--window", window, key], allowFailure: true);
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
            }

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            // Listed once, so that both sums cover the same processes. The program's own id is
            // left out because it is counted in its own column.
            var wine = WineProcesses(prefix, except: process.Id);
            var clock = Stopwatch.StartNew();
            var (programBefore, wineBefore) = (IdleCost.CpuSeconds(process.Id), wine.Sum(IdleCost.CpuSeconds));
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var (programAfter, wineAfter) = (IdleCost.CpuSeconds(process.Id), wine.Sum(IdleCost.CpuSeconds));
            // Divides by the measured time, not the requested one, since the sleep can overrun and
            // the readings take time too.
            var wall = clock.Elapsed.TotalSeconds;
            return ((programAfter - programBefore) / wall, (wineAfter - wineBefore) / wall);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            Children.RunProgram("sh", ["-c", $"WINEPREFIX={prefix} wineserver -k; WINEPREFIX={prefix} wineserver -w"], allowFailure: true);
        }
    }

    /// <summary>Every other process of the prefix: the wineserver and the helpers Wine starts, which carry its WINEPREFIX.</summary>
    private static List<int> WineProcesses(string prefix, int except)
    {
        var found = new List<int>();
        foreach (var entry in Directory.EnumerateDirectories("/proc"))
        {
            // Only the numeric entries of /proc are processes; names such as "self" fail to parse
            // and are skipped.
            if (!int.TryParse(Path.GetFileName(entry), CultureInfo.InvariantCulture, out var id) || id == except)
            {
                continue;
            }

            // A process can exit between the listing and the read, and other users' environments
            // may not be readable; both are passed over.
            try
            {
                // The variables are separated by NUL characters and compared whole, so a prefix
                // ending in "prefix" does not match one ending in "prefix2".
                if (File.ReadAllText(Path.Combine(entry, "environ")).Split('\0').Contains($"WINEPREFIX={prefix}"))
                {
                    found.Add(id);
                }
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return found;
    }

    /// <summary>
    /// Tries 200 times with 100 ms between, so it gives up after at least 20 s.
    /// </summary>
    private static string WindowOf(int processId)
    {
        for (var attempt = 0; attempt < 200; attempt++)
        {
            // With --all both the process id and the title must match, so the bare window has to
            // be titled PartyDeck too. A search without a hit counts as a failure, which is
            // expected while the window is still coming.
            var found = Children.RunProgram("xdotool", ["search", "--all", "--pid", processId.ToString(CultureInfo.InvariantCulture), "--name", "^PartyDeck$"],
                allowFailure: true).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return found[^1];
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException($"Process {processId} showed no window.");
    }

    /// <summary>
    /// The first field is the average over the last minute.
    /// </summary>
    private static string LoadAverage() => File.ReadAllText("/proc/loadavg").Split(' ')[0];
}

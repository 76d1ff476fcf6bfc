/*
 * Publishes two native programs into a temporary folder, then runs them and the JIT build as child
 * processes and picks the figures out of what they print with the regexes of Comparisons and
 * PeakMemory. Publish hands back the path of an executable, and the start-up, memory and size
 * steps all work from those paths, so publishing has to come first. Results go to the console
 * only: the wanted limits are printed beside the figures and not enforced. RepositoryRoot also
 * serves WineIdleCost.
 */
using System.Globalization;
using PartyDeck.Scenes;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// The native (NativeAOT) build, as the Linux download ships it: start to the menu's first frame against a
/// bare Raylib-cs window published the same way and against the JIT build; peak resident memory over a whole
/// autopilot game, native against JIT; the executable's size and each download's in dist/. Both native
/// programs are published into a temporary folder first. Runs alternate, and medians are reported.
/// </summary>
internal static class NativeFigures
{
    /// <summary>
    /// An odd count, so that the sorted runs have one middle value; the same holds for the peak
    /// runs below.
    /// </summary>
    private const int StartRuns = 9;
    private const int PeakRuns = 3;

    public static void Report()
    {
        // Created outside the try, so the finally block always has a folder to delete, also when a
        // publish or a run throws.
        var folder = Directory.CreateTempSubdirectory("partydeck-native-").FullName;
        try
        {
            // Each program gets a subfolder of its own, so that neither publish overwrites files
            // of the other.
            var game = Publish(Path.Combine("src", "PartyDeck.Desktop", "PartyDeck.Desktop.csproj"), Path.Combine(folder, "game"), "PartyDeck.Desktop");
            var bare = Publish(Path.Combine("bench", "PartyDeck.BareWindow", "PartyDeck.BareWindow.csproj"), Path.Combine(folder, "bare"), "PartyDeck.BareWindow");
            Children.SeatPlayers();
            StartUp(game, bare);
            Peak(game);
            Sizes(game);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void StartUp(string game, string bare)
    {
        // The preferences pair must stay first: the JIT run below passes menu[2..], which starts
        // at "--scene".
        string[] menu = ["--prefs", Children.PrefsPath, "--scene", SceneNames.MainMenu, "--size", "1280x720", "--frames", "1", "--stats", "--mute"];
        var (native, window, jit) = (new List<double>(), new List<double>(), new List<double>());
        var (nativeCpu, windowCpu) = (new List<double>(), new List<double>());
        Console.WriteLine($"load average before: {File.ReadAllText("/proc/loadavg").Trim()}");
        // The three programs take turns within each round, so a slow spell of the machine falls on
        // all of them and not on one program's runs alone.
        for (var run = 0; run < StartRuns; run++)
        {
            var ours = Children.RunProgram(game, menu);
            native.Add(Children.Number(ours, Comparisons.FirstFramePattern()));
            nativeCpu.Add(Children.Number(ours, Comparisons.FirstFrameCpuPattern()));
            var theirs = Children.RunProgram(bare, []);
            window.Add(Children.Number(theirs, Comparisons.FirstFramePattern()));
            windowCpu.Add(Children.Number(theirs, Comparisons.FirstFrameCpuPattern()));
            jit.Add(Children.Number(Children.Desktop(menu[2..]), Comparisons.FirstFramePattern()));
        }

        var (n, w, j) = (Children.Median(native), Children.Median(window), Children.Median(jit));
        var (nc, wc) = (Children.Median(nativeCpu), Children.Median(windowCpu));
        // A ratio above 1 means the game is slower than the bare window: 110 ms against 100 ms
        // prints 1.10, just at the wanted limit.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"native start to the menu's first frame, 1280x720: {n:F0} ms, bare native Raylib-cs window {w:F0} ms (ratio {n / w:F2}, at most 1.1 wanted); " +
            $"JIT build {j:F0} ms (native / JIT {n / j:F2}); runs: native {Join(native)}; bare {Join(window)}; JIT {Join(jit)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"CPU time of every thread by the first frame: native {nc:F0} ms, bare native window {wc:F0} ms (ratio {nc / wc:F2}, at most 1.5 wanted); " +
            $"runs: native {Join(nativeCpu)}; bare {Join(windowCpu)}"));
        Console.WriteLine($"load average after: {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    private static void Peak(string game)
    {
        // As in StartUp, the first two entries are cut off for the JIT run. No frame count is
        // passed, because the figure is for a whole game.
        string[] wholeGame = ["--prefs", Children.PrefsPath, "--scene", SceneNames.AndroidGameScene, "--autoplay", "game", "--size", "720x1280", "--stats"];
        var (native, jit) = (new List<double>(), new List<double>());
        for (var run = 0; run < PeakRuns; run++)
        {
            native.Add(Children.Number(Children.RunProgram(game, wholeGame), PeakMemory.PeakPattern()));
            jit.Add(Children.Number(Children.Desktop(wholeGame[2..]), PeakMemory.PeakPattern()));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"peak resident memory, a whole game at 720x1280: native {Children.Median(native):F0} MB, JIT {Children.Median(jit):F0} MB " +
            $"(runs: native {Join(native)}; JIT {Join(jit)})"));
    }

    private static void Sizes(string game)
    {
        // Counts the executable alone, not the other files the publish may leave beside it.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"native executable: {Megabytes(new FileInfo(game).Length)} (under 20 MB wanted)"));
        var dist = Path.Combine(RepositoryRoot(), "dist");
        // Missing downloads are reported and not thrown, so the figures already printed still
        // stand.
        if (!Directory.Exists(dist))
        {
            Console.WriteLine("no dist/: run bash release/build for the downloads' sizes");
            return;
        }

        // The file system promises no order, so the names are sorted, by ordinal value to give the
        // same list under every locale.
        foreach (var download in Directory.EnumerateFiles(dist).Order(StringComparer.Ordinal))
        {
            Console.WriteLine($"  {Path.GetFileName(download)}: {Megabytes(new FileInfo(download).Length)}");
        }
    }

    /// <summary>Publishes a project as the release does (NativeAOT, Release, linux-x64) and returns its executable.</summary>
    private static string Publish(string project, string output, string executable)
    {
        // The project path is made absolute from the repository root, so the bench can be started
        // from any working directory.
        Children.Run(["publish", Path.Combine(RepositoryRoot(), project), "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "-o", output, "-nologo"]);
        return Path.Combine(output, executable);
    }

    /// <summary>
    /// Climbs from the folder of the running build, not from the working directory, until a folder
    /// holds PartyDeck.sln. Past the file system's root Parent is null, the loop ends and the
    /// method throws.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PartyDeck.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The bench runs from a build inside the repository.");
    }

    /// <summary>
    /// The double divisor keeps the fraction: 1,572,864 bytes print as 1.5 MB, where whole-number
    /// division would lose the half.
    /// </summary>
    private static string Megabytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):F1} MB");

    /// <summary>
    /// Rounds only the printed list; the medians are taken from the unrounded values.
    /// </summary>
    private static string Join(List<double> values) => string.Join(", ", values.Select(static v => v.ToString("F0", CultureInfo.InvariantCulture)));
}

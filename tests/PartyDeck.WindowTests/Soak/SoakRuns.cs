using System.Globalization;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Soak;

/// <summary>
/// The two long runs of the desktop program, started side by side on first use so that the suite waits for
/// the longer one only: a long night of scene loads, and ten thousand frames of steady play, drawn without
/// multisampling, which software GL makes the dearest part of a frame and which allocates nothing managed.
/// Neither needs the real pointer (the autopilot plays through the input feed), so they share the display.
/// </summary>
public sealed class SoakRuns : IDisposable
{
    public const int NightLoads = 42;
    public const int PlayFrames = 10000;
    public const int WarmUpFrames = 1000;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-soak-").FullName;
    private readonly Lazy<(Task<(int Exit, string Output, string Errors)> Night, Task<(int Exit, string Output, string Errors)> Play)> runs;

    public SoakRuns()
    {
        runs = new(() => (Run("night", ["--long-night", Invariant(NightLoads)]),
            Run("play", ["--scene", SceneNames.AndroidGameScene, "--autoplay", "hover", "--frames", Invariant(PlayFrames),
                "--alloc-from", Invariant(WarmUpFrames + 1), "--no-msaa"])));
    }

    public (int Exit, string Output, string Errors) Night => runs.Value.Night.GetAwaiter().GetResult();

    public (int Exit, string Output, string Errors) Play => runs.Value.Play.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (runs.IsValueCreated)
        {
            Task.WaitAll(runs.Value.Night, runs.Value.Play);
        }

        Directory.Delete(folder, recursive: true);
    }

    private Task<(int Exit, string Output, string Errors)> Run(string name, string[] arguments)
    {
        string[] common = ["--size", "320x240", "--uncapped", "--stats", "--seed", "7", "--prefs", Path.Combine(folder, name + ".json")];
        return Task.Run(() =>
        {
            using var program = DesktopProcess.Start([.. common, .. arguments]);
            return program.WaitForExit(Patience);
        });
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

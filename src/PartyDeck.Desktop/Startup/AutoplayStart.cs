using System.Globalization;
using PartyDeck.Desktop.Diagnostics;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Rendering;
using PartyDeck.Dev.Autoplay;

namespace PartyDeck.Desktop.Startup;

/// <summary>Hands the game to the autopilot when --autoplay or --long-night asks for it.</summary>
internal static class AutoplayStart
{
    public static void Apply(LaunchOptions options, SceneRenderer renderer)
    {
        switch (options.Autoplay)
        {
            case AutoplayChoice.Hover:
                Autopilot.Hover();
                break;
            case AutoplayChoice.Game:
                Autopilot.WholeGame();
                break;
            case AutoplayChoice.Modes:
                Autopilot.Modes();
                break;
            case AutoplayChoice.Motion:
                Autopilot.Motion();
                break;
            case AutoplayChoice.LongNight:
                // One line per visit, taken while the scene's textures and meshes are all still held. The live
                // managed heap is read after a full collection: what the game keeps, not when the collector last ran.
                Autopilot.LongNight(options.NightLoads, (load, scene) =>
                {
                    var managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"night: load {load}, {scene}: resident {ProcessMemory.ResidentMegabytes:F1} MB, managed {managed:F1} MB, {renderer.DescribeHeld()}"));
                });
                break;
        }
    }
}

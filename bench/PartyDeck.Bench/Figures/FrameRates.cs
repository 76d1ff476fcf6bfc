using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// Frames per second of the menu and the game scene in the desktop program, uncapped, in steady play (the
/// autopilot hovering; at the table with a card drawn), against the bare loops drawing the same, at two
/// portrait sizes. Ours and bare take turns, so a busy machine slows both alike.
/// </summary>
internal static class FrameRates
{
    private const int Runs = 3;
    private const int Frames = 600;

    private static readonly (string Scene, string Bare)[] Scenes = [(SceneNames.MainMenu, "bare-menu"), (SceneNames.AndroidGameScene, "bare-game")];

    private static readonly (int Width, int Height)[] Sizes = [(720, 1280), (1080, 1920)];

    public static void Report()
    {
        Children.SeatPlayers();
        Console.WriteLine("| scene | size | ours (fps) | bare raylib (fps) | ours / bare |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var (scene, bareMode) in Scenes)
        {
            foreach (var (width, height) in Sizes)
            {
                var ours = new List<double>();
                var bare = new List<double>();
                for (var run = 0; run < Runs; run++)
                {
                    ours.Add(Children.Number(Children.Desktop("--scene", scene, "--autoplay", "hover", "--size", $"{width}x{height}", "--uncapped",
                        "--frames", Children.Invariant(Frames), "--stats"), Comparisons.FpsPattern()));
                    bare.Add(Children.Number(Children.Self(bareMode, Children.Invariant(width), Children.Invariant(height), Children.Invariant(Frames)),
                        Comparisons.FpsPattern()));
                }

                var (o, b) = (Children.Median(ours), Children.Median(bare));
                Console.WriteLine($"| {scene} | {width}x{height} | {o:F1} | {b:F1} | {o / b:F2} |");
            }
        }
    }
}

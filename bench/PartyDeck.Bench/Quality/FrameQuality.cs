using PartyDeck.State;

namespace PartyDeck.Bench.Quality;

/// <summary>
/// How each way of smoothing edges compares with a supersampled reference, on the same frames of a seeded
/// game in motion at a fixed frame time: the table turning, a card in flight, a card up. The reference is
/// the frame drawn at twice the size with 4x multisampling and scaled down by a box filter. The pictures are
/// kept in the bench's folder for a look at their crops. Needs a display at least twice the size (Xvfb
/// "-screen 0 3840x2160x24" for 1920x1080).
/// </summary>
internal static class FrameQuality
{
    public const string FrameTime = "0.0166667";

    private static readonly (string Name, int Frame)[] Moments = [("table turning", 90), ("card in flight", 135), ("card up", 160)];

    /// <summary>Multisampled and plain first: the pixels where they differ are the edges the last column is taken on.</summary>
    private static readonly string[] Paths = ["msaa", "none", "edge"];

    public static void Report(int width, int height)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Children.PrefsPath)!, "quality")).FullName;
        Console.WriteLine($"pictures in {folder}; differences from the reference in 0-255 per channel");
        Console.WriteLine("| moment | frame | --antialias | RMSE | mean abs | RMSE on edge pixels |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var (moment, frame) in Moments)
        {
            var big = Shoot(folder, frame, "msaa", width * 2, height * 2, "supersampled");
            var reference = Picture.Load(big).HalfSize();
            reference.Save(Path.Combine(folder, $"{frame}-reference.png"));
            var pictures = Paths.ToDictionary(static p => p, p => Picture.Load(Shoot(folder, frame, p, width, height, p)));
            var edges = PictureDifference.Edges(pictures["msaa"], pictures["none"]);
            foreach (var path in Paths)
            {
                var d = PictureDifference.Of(pictures[path], reference, edges);
                Console.WriteLine($"| {moment} | {frame} | {path} | {d.Rmse:F3} | {d.MeanAbsolute:F3} | {d.EdgeRmse:F3} |");
            }

            Console.WriteLine($"(frame {frame}: {PictureDifference.Count(edges)} edge pixels)");
        }
    }

    private static string Shoot(string folder, int frame, string antialias, int width, int height, string name)
    {
        var path = Path.Combine(folder, $"{frame}-{name}.png");

        // Seated afresh for every run: a game writes its preferences as it goes, which would change the next run.
        Children.SeatPlayers();
        Children.Desktop("--scene", SceneNames.AndroidGameScene, "--seed", "7", "--autoplay", "motion", "--frame-time", FrameTime,
            "--antialias", antialias, "--size", $"{width}x{height}", "--frames", Children.Invariant(frame), "--screenshot", path);
        return path;
    }
}

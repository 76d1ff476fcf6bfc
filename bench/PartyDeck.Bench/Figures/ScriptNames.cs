using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using PartyDeck.State;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// What names in other scripts cost when they first show: the penalty build's player screen on its first frame
/// with eight Latin names (the yardstick: no font beyond the faces) against eight names in Chinese, Japanese and
/// Korean, in eight Indic and South-East Asian scripts, and in emoji sequences, in alternating runs; the first
/// frame waits for the fonts those names need to be read and their glyphs rasterised.
/// </summary>
internal static partial class ScriptNames
{
    private const int Runs = 15;

    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly (string Kind, string[] Names)[] Rosters =
    [
        ("Latin", ["Alice", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hal"]),
        ("Chinese, Japanese and Korean", ["王小明", "さくら サクラ", "김민준", "李华", "田中 太郎", "박서준", "陈静", "佐藤 花子"]),
        ("eight Indic and South-East Asian scripts", ["अनुष्का शर्मा", "সৌরভ", "தமிழ்செல்வி", "ศรีสมศักดิ์", "ಕನ್ನಡ", "ശ്രീക്കുട്ടി", "မြန်မာ", "សុខា"]),
        ("emoji sequences", ["👩‍👩‍👧 Ann", "👍🏽 🇫🇷", "❤️ 🍺🎉", "😀🙈", "🇯🇵 Yui", "🐉 Lee", "❄️ Kim", "🧑🏿‍🚀 👨‍👩‍👧‍👦"]),
    ];

    public static void Report()
    {
        var loadBefore = Load();
        var frames = Rosters.ToDictionary(static r => r.Kind, static _ => new List<double>());
        var peaks = Rosters.ToDictionary(static r => r.Kind, static _ => new List<double>());
        for (var run = 0; run < Runs; run++)
        {
            // The order turns every run, so that no roster always comes after the same one.
            for (var k = 0; k < Rosters.Length; k++)
            {
                var (kind, names) = Rosters[(k + run) % Rosters.Length];
                Seat(names);
                var output = Children.Desktop("--edition", "penalty", "--size", "1280x720", "--frames", "2", "--mute", "--stats");
                frames[kind].Add(Children.Number(output, Comparisons.FirstFramePattern()));
                peaks[kind].Add(Children.Number(output, PeakPattern()));
            }
        }

        Console.WriteLine($"the player screen's first frame with eight names, {Runs} runs each, load average {loadBefore} before and {Load()} after:");
        foreach (var (kind, _) in Rosters)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {kind}: {Children.Median(frames[kind]):F0} ms (runs {frames[kind].Min():F0} to {frames[kind].Max():F0}), peak {Children.Median(peaks[kind]):F0} MB"));
        }
    }

    private static void Seat(string[] names)
    {
        var roster = new Dictionary<string, object> { [PreferenceKeys.NumberOfPlayers] = names.Length };
        for (var slot = 0; slot < names.Length; slot++)
        {
            roster[PreferenceKeys.Players[slot]] = names[slot];
        }

        File.WriteAllText(Children.PrefsPath, JsonSerializer.Serialize(roster, Readable));
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    [GeneratedRegex(@"peak ([0-9.]+) MB")]
    private static partial Regex PeakPattern();
}

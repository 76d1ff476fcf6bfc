using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using PartyDeck.State;

namespace PartyDeck.Bench.Sound;

/// <summary>
/// From a drawn card's cue to its sound on the server: the desktop program's autopilot draws a card in a
/// sink of the bench's own; the program says when it handed the lift to PlaySound, and the recording when
/// it was heard. The tap itself is taken at the start of the frame after it arrives (at most one frame).
/// </summary>
internal static partial class SoundLatency
{
    private const int Runs = 7;

    public static void Report()
    {
        if (!ServerRecording.ServerAnswers())
        {
            Console.WriteLine("sound latency: no PulseAudio server answers (start one as .ci/run does, and set PULSE_SERVER)");
            return;
        }

        Children.SeatPlayers();
        var heard = new List<double>();
        var handed = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            using var recording = new ServerRecording();
            var output = RunDesktop(recording.SinkName);
            var played = Children.Number(output, LiftPattern());
            handed.Add(Children.Number(output, HandedPattern()));
            Thread.Sleep(500);

            // The lift is the sound that starts nearest to when the program played it; the start button's click
            // comes a second before, the card's arrival half a second after.
            var onsets = recording.Onsets(gapSeconds: 0.1);
            var lift = onsets.Count > 0 ? onsets.MinBy(t => Math.Abs(t - played)) : double.NaN;
            if (!(Math.Abs(lift - played) < 250))
            {
                throw new InvalidOperationException($"No card was heard near the moment it was played. The program said: {output}");
            }

            heard.Add(lift - played);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {run + 1}: PlaySound to heard {lift - played:F1} ms"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sound latency over {Runs} runs: cue raised to PlaySound returning at most {handed.Max():F3} ms; PlaySound to heard on the server median {Children.Median(heard):F1} ms (runs {heard.Min():F1} to {heard.Max():F1}; an upper bound, with the recording's own latency in it)"));
    }

    private static string RunDesktop(string sink)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"), "--prefs", Children.PrefsPath,
                     "--scene", SceneNames.AndroidGameScene, "--autoplay", "hover", "--frames", "150", "--seed", "5", "--no-msaa", "--stats"])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["PULSE_SINK"] = sink;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"The desktop program failed: {errors.Result}");
    }

    [GeneratedRegex(@"first card lift at unix ms ([0-9.]+)")]
    private static partial Regex LiftPattern();

    [GeneratedRegex(@"raised to PlaySound at most ([0-9.]+) ms")]
    private static partial Regex HandedPattern();
}

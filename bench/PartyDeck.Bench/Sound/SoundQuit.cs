using System.Diagnostics;
using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Bench.Sound;

/// <summary>
/// How long the program takes to end after its last frame, with its sound device open against --mute, in
/// alternating runs: from the moment --stats prints the run's end (the frame loop has stopped) to the moment
/// the process has gone. The menu is shown for a quarter of a second, the device opened just before the end (a
/// short test run; closing such a device used to wait about 1.7 s for the sound server), and for 2 s.
/// </summary>
internal static class SoundQuit
{
    private const int Pairs = 9;

    public static void Report()
    {
        foreach (var frames in (int[])[15, 120])
        {
            Report(frames);
        }
    }

    private static void Report(int frames)
    {
        var withSound = new List<double>();
        var muted = new List<double>();
        var opened = 0;
        for (var i = 0; i < Pairs; i++)
        {
            // Which goes first changes every pair, so that neither gains from coming second.
            foreach (var mute in i % 2 == 0 ? [false, true] : (bool[])[true, false])
            {
                var (quit, soundReady) = Quit(mute, frames);
                (mute ? muted : withSound).Add(quit);
                opened += !mute && soundReady ? 1 : 0;
            }
        }

        var device = ServerRecording.ServerAnswers() ? "a PulseAudio server answering" : "no sound server answering";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frames} frames, then the last frame to the process's end over {Pairs} alternating pairs, with {device} (the device open in {opened} of {Pairs} runs): sound on {Children.Median(withSound):F1} ms (runs {withSound.Min():F1} to {withSound.Max():F1}), --mute {Children.Median(muted):F1} ms (runs {muted.Min():F1} to {muted.Max():F1}); sound on less --mute, pair by pair: median {Children.Median(withSound.Zip(muted, static (a, b) => a - b)):F1} ms"));
    }

    private static (double Milliseconds, bool SoundReady) Quit(bool mute, int frames)
    {
        long? ended = null;
        var output = Children.Run(
            [Path.Combine(AppContext.BaseDirectory, "PartyDeck.Desktop.dll"), "--prefs", Children.PrefsPath,
             "--scene", SceneNames.MainMenu, "--size", "1280x720", "--frames", Children.Invariant(frames), "--stats", .. mute ? (string[])["--mute"] : []],
            line =>
            {
                if (line.StartsWith("frames ", StringComparison.Ordinal))
                {
                    ended ??= Stopwatch.GetTimestamp();
                }
            });
        var gone = Stopwatch.GetTimestamp();
        return (Stopwatch.GetElapsedTime(ended ?? throw new InvalidOperationException($"No end of run in: {output}"), gone).TotalMilliseconds,
            output.Contains("sound ready", StringComparison.Ordinal));
    }
}

using System.Globalization;
using PartyDeck.State;

namespace PartyDeck.Bench.Sound;

/// <summary>
/// Start to the menu's first frame with sound against --mute, in alternating runs so a busy machine slows
/// both alike; with sound the device is opened on a thread of its own meanwhile.
/// </summary>
internal static class SoundStartUp
{
    private const int Runs = 20;

    public static void Report()
    {
        var withSound = new List<double>();
        var muted = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            // Which goes first changes every pair, so that neither gains from coming second.
            if (i % 2 == 0)
            {
                withSound.Add(FirstFrame());
                muted.Add(FirstFrame("--mute"));
            }
            else
            {
                muted.Add(FirstFrame("--mute"));
                withSound.Add(FirstFrame());
            }
        }

        var device = ServerRecording.ServerAnswers() ? "a PulseAudio server answering" : "no sound server (the device fails to open)";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start to the menu's first frame over {Runs} alternating runs, with {device}: sound on {Children.Median(withSound):F0} ms (runs {withSound.Min():F0} to {withSound.Max():F0}), --mute {Children.Median(muted):F0} ms (runs {muted.Min():F0} to {muted.Max():F0}); sound on less --mute, run by run: median {Children.Median(withSound.Zip(muted, static (a, b) => a - b)):F0} ms"));
    }

    private static double FirstFrame(params string[] extra) =>
        Children.Number(Children.Desktop(["--scene", SceneNames.MainMenu, "--size", "1280x720", "--frames", "1", "--stats", .. extra]), Comparisons.FirstFramePattern());
}

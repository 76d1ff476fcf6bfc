using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;
using Raylib_cs;

namespace PartyDeck.Bench.Sound;

/// <summary>Writes every effect as a WAV file, for listening to and for sox, and says how long each took to render; needs no sound device.</summary>
internal static class SoundExport
{
    public static void Report(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Directory.CreateDirectory(folder);
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            using var wave = new SynthesisedWave(cue);
            var rendered = clock.Elapsed.TotalMilliseconds;
            var path = Path.Combine(folder, cue + ".wav");
            if (!wave.Export(path))
            {
                throw new IOException($"raylib could not write {path}.");
            }

            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path} ({rendered:F1} ms to render)"));
        }
    }
}

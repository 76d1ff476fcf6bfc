using PartyDeck.Desktop.Audio;
using PartyDeck.Platform;

namespace PartyDeck.Bench.Sound;

/// <summary>Writes every effect as a WAV file, for listening to and for sox; needs no sound device.</summary>
internal static class SoundExport
{
    public static void Report(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            using var wave = new SynthesisedWave(cue);
            var path = Path.Combine(folder, cue + ".wav");
            if (!wave.Export(path))
            {
                throw new IOException($"raylib could not write {path}.");
            }

            Console.WriteLine(path);
        }
    }
}

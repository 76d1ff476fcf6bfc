using System.Runtime.InteropServices;
using PartyDeck.Audio;
using Raylib_cs;

namespace PartyDeck.Desktop.Audio;

/// <summary>A cue's effect rendered into a raylib wave in native memory: 16-bit mono at the synthesiser's rate.</summary>
internal sealed unsafe class SynthesisedWave : IDisposable
{
    private short* data;

    public SynthesisedWave(SoundCue cue)
    {
        var pcm = Synthesiser.ToPcm16(Synthesiser.Render(cue));
        data = (short*)NativeMemory.Alloc((nuint)pcm.Length, sizeof(short));
        pcm.CopyTo(new Span<short>(data, pcm.Length));
        Wave = new Wave
        {
            SampleCount = (uint)pcm.Length,
            SampleRate = Synthesiser.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
    }

    public Wave Wave { get; private set; }

    /// <summary>Writes the wave as a WAV file, for listening to and measuring; needs no sound device.</summary>
    public bool Export(string path) => Raylib.ExportWave(Wave, path);

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
        Wave = default;
    }
}

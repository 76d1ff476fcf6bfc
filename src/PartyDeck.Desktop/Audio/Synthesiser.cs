using System.Runtime.CompilerServices;
using PartyDeck.Audio;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// Renders a <see cref="SoundEffect"/> into mono samples: its notes as sums of sine partials, its noise as
/// white noise through a sweeping band-pass filter, each under its envelope; then the edges are faded to
/// exactly zero and the whole is scaled to the effect's peak. The noise is seeded by the cue, so an effect
/// comes out the same, sample for sample, every time.
/// </summary>
internal static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>The first and last few milliseconds fade in and out, so even noise starts and ends at zero.</summary>
    private const float EdgeSeconds = 0.003f;

    /// <summary>Partials above this are left out rather than folded back as aliases.</summary>
    private const float HighestHz = SampleRate * 0.45f;

    /// <summary>The band-pass filter stays stable below about a sixth of the sample rate.</summary>
    private const float HighestBandHz = SampleRate / 7f;

    public static float[] Render(SoundCue cue) => Render(SoundEffects.For(cue), Seed(cue));

    public static float[] Render(SoundEffect effect, uint seed)
    {
        var samples = new float[(int)MathF.Round(effect.Seconds * SampleRate)];
        foreach (var note in effect.Notes)
        {
            AddNote(samples, note);
        }

        var noise = new NoiseSource(seed);
        foreach (var burst in effect.Noise)
        {
            AddNoise(samples, burst, ref noise);
        }

        FadeEdges(samples);
        ScaleToPeak(samples, effect.Peak);
        return samples;
    }

    /// <summary>16-bit samples, rounded, for a raylib wave.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return pcm;
    }

    private static uint Seed(SoundCue cue) => ((uint)cue + 1u) * 2654435761u;

    // Each effect is rendered once: the JIT's quick first code would be the only code that ever runs it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNote(float[] samples, Note note)
    {
        var (first, last) = Span(samples, note.At, note.Length + note.Release);
        foreach (var (ratio, gain) in note.Timbre.Partials)
        {
            // Higher partials die away sooner, as they do on a struck or blown instrument.
            var envelope = new Envelope(note.Attack, note.Decay / MathF.Sqrt(ratio), note.Length, note.Release);
            var sine = new Oscillator();
            for (var i = first; i < last; i++)
            {
                var t = (i / (float)SampleRate) - note.At;
                var hz = Pitch(note, t) * ratio;
                var level = envelope.Next(t);
                var wave = sine.Next(hz);
                if (hz < HighestHz)
                {
                    samples[i] += note.Gain * gain * level * wave;
                }
            }
        }
    }

    private static float Pitch(Note note, float t) =>
        note.GlideTo > 0f ? note.Hz * MathF.Pow(note.GlideTo / note.Hz, Math.Clamp(t / note.Length, 0f, 1f)) : note.Hz;

    /// <summary>
    /// White noise through two state-variable band-pass filters in a row, their centre moving along the
    /// sweep: one alone leaves a hiss far above the band.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNoise(float[] samples, NoiseBurst burst, ref NoiseSource noise)
    {
        var (first, last) = Span(samples, burst.At, burst.Length + burst.Release);
        var damping = 1f / burst.Q;
        var envelope = new Envelope(burst.Attack, burst.Decay, burst.Length, burst.Release);
        float low1 = 0f, band1 = 0f, low2 = 0f, band2 = 0f;
        for (var i = first; i < last; i++)
        {
            var t = (i / (float)SampleRate) - burst.At;
            var sweep = Math.Clamp(t / burst.Length, 0f, 1f);
            var centre = MathF.Min(HighestBandHz, burst.FromHz * MathF.Pow(burst.ToHz / burst.FromHz, sweep));
            var f = 2f * MathF.Sin(MathF.PI * centre / SampleRate);
            low1 += f * band1;
            band1 += f * (noise.Next() - low1 - (damping * band1));
            low2 += f * band2;
            band2 += f * (band1 - low2 - (damping * band2));
            samples[i] += burst.Gain * envelope.Next(t) * band2;
        }
    }

    private static (int First, int Last) Span(float[] samples, float at, float seconds)
    {
        var first = Math.Clamp((int)(at * SampleRate), 0, samples.Length);
        var last = Math.Clamp((int)MathF.Ceiling((at + seconds) * SampleRate), first, samples.Length);
        return (first, last);
    }

    private static void FadeEdges(float[] samples)
    {
        var edge = Math.Min(samples.Length / 2, (int)(EdgeSeconds * SampleRate));
        for (var i = 0; i < edge; i++)
        {
            var gain = 0.5f - (0.5f * MathF.Cos(MathF.PI * i / edge));
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
    }

    private static void ScaleToPeak(float[] samples, float peak)
    {
        var highest = 0f;
        foreach (var sample in samples)
        {
            highest = MathF.Max(highest, MathF.Abs(sample));
        }

        if (highest == 0f)
        {
            return;
        }

        var scale = peak / highest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }
}

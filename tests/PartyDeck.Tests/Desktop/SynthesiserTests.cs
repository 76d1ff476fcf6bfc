/*
 * Renders each sound cue with the Synthesiser and measures the samples against its entry in
 * SoundEffects. Most tests run once per cue, taken from the enum, so a new cue is tested as soon
 * as it exists. The last two compare cues with one another, by loudness and by a hash of their
 * samples. Rms supplies the loudness figure.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using PartyDeck.Audio;
using PartyDeck.Desktop.Audio;

namespace PartyDeck.Tests.Desktop;

/// <summary>Every effect as the synthesiser renders it: there, as long and as loud as its table says, clean at both ends, repeatable.</summary>
public class SynthesiserTests
{
    /// <summary>The first and last millisecond, over which an effect must swell from and fade to silence.</summary>
    private const int EdgeSamples = Synthesiser.SampleRate / 1000;

    public static TheoryData<SoundCue> Cues() => [.. Enum.GetValues<SoundCue>()];

    [Theory]
    [MemberData(nameof(Cues))]
    public void AnEffectHasTheLengthAndPeakOfItsTableAndNeverClips(SoundCue cue)
    {
        var effect = SoundEffects.For(cue);
        var samples = Synthesiser.Render(cue);

        // The length is rounded to the nearest sample, so the renderer must round the same way and
        // not cut off.
        Assert.Equal((int)MathF.Round(effect.Seconds * Synthesiser.SampleRate), samples.Length);
        Assert.Equal(effect.Peak, samples.Max(MathF.Abs), 4);
        Assert.InRange(effect.Peak, 0.05f, 0.9f);
        // The range is symmetric, so -32768 is refused although a short can hold it.
        Assert.All(Synthesiser.ToPcm16(samples), static s => Assert.InRange(s, -short.MaxValue, short.MaxValue));
        // Peak alone would accept a single spike in silence. With a peak of 0.8 the RMS must
        // exceed 0.04.
        Assert.True(Rms(samples) > effect.Peak / 20f, $"{cue} is nearly silent: RMS {Rms(samples)} for a peak of {effect.Peak}.");
    }

    /// <summary>A sound that starts or stops at any level but zero, or leaps there, is heard as a click.</summary>
    [Theory]
    [MemberData(nameof(Cues))]
    public void AnEffectStartsAndEndsAtZeroWithoutAJump(SoundCue cue)
    {
        var peak = SoundEffects.For(cue).Peak;
        var samples = Synthesiser.Render(cue);

        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        for (var i = 0; i < EdgeSamples; i++)
        {
            // The bound grows in a straight line from zero to nearly the peak: with a peak of 0.8,
            // a quarter of the way in allows 0.2 either side. Multiplying by the float peak first
            // keeps the division from being a whole-number one.
            var ramp = peak * i / EdgeSamples;
            Assert.InRange(samples[i], -ramp, ramp);
            Assert.InRange(samples[samples.Length - 1 - i], -ramp, ramp);
        }
    }

    /// <summary>
    /// Any noise in an effect therefore has to come out the same on each rendering.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cues))]
    public void AnEffectComesOutTheSameEveryTime(SoundCue cue) =>
        Assert.Equal(Synthesiser.ToPcm16(Synthesiser.Render(cue)), Synthesiser.ToPcm16(Synthesiser.Render(cue)));

    [Fact]
    public void EveryCueHasOneShortEffectAndTheBalanceFavoursTheBigMoments()
    {
        // Both sides are sorted, so the table's order is free, but a cue missing or listed twice
        // fails.
        Assert.Equal(Enum.GetValues<SoundCue>().Order(), SoundEffects.All.Select(static e => e.Cue).Order());
        Assert.All(SoundEffects.All, static e => Assert.InRange(e.Effect.Seconds, 0.05f, e.Cue == SoundCue.GameOver ? 3f : 1.5f));

        var loudness = Enum.GetValues<SoundCue>().ToDictionary(static c => c, static c => Rms(Synthesiser.Render(c)));
        var quietest = loudness.MinBy(static l => l.Value).Key;
        // The two loudest are sorted again by cue, so either may be the louder of the pair; the
        // expected list must stay in enum order.
        var loudest = loudness.OrderByDescending(static l => l.Value).Take(2).Select(static l => l.Key).Order();

        Assert.Equal(SoundCue.TableTurn, quietest);
        Assert.Equal([SoundCue.FourthKing, SoundCue.GameOver], loudest);
    }

    [Fact]
    public void DifferentCuesSoundDifferent()
    {
        // Arrays compare by reference, so each rendering becomes a hash string that Distinct can
        // compare by content.
        var rendered = Enum.GetValues<SoundCue>()
            .Select(static c => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes<short>(Synthesiser.ToPcm16(Synthesiser.Render(c))))))
            .ToList();

        Assert.Equal(rendered.Count, rendered.Distinct().Count());
    }

    /// <summary>
    /// Root of the mean square: samples 0.6 and -0.8 give the root of 1.0 / 2, about 0.71. No
    /// samples at all give NaN, which fails the loudness check above.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(static s => s * s) / samples.Length);
}

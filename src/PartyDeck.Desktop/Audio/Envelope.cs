namespace PartyDeck.Desktop.Audio;

/// <summary>
/// The level of a note or a noise burst, sample by sample from its start: a raised-cosine swell (no click
/// at the start), an exponential die-away, and a raised-cosine fade once its length has passed. The
/// die-away is kept as a running product, so a sample costs a multiplication rather than an exponential.
/// </summary>
internal struct Envelope(float attack, float decay, float length, float release)
{
    private readonly double fallPerSample = Math.Exp(-1.0 / (decay * Synthesiser.SampleRate));
    private double fall = 1.0;

    /// <summary>The level at t seconds after the start; called for every sample in turn, from the first.</summary>
    public float Next(float t)
    {
        if (t < 0f || t >= length + release)
        {
            return 0f;
        }

        float level;
        if (t < attack)
        {
            level = 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack));
        }
        else
        {
            level = (float)fall;
            fall *= fallPerSample;
        }

        return t <= length ? level : level * (0.5f + (0.5f * MathF.Cos(MathF.PI * (t - length) / release)));
    }
}

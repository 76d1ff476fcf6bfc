namespace PartyDeck.Desktop.Audio;

/// <summary>
/// The level of a note or a noise burst at a time after its start: a raised-cosine swell (no click at the
/// start), an exponential die-away, and a raised-cosine fade once its length has passed.
/// </summary>
internal static class Envelope
{
    public static float At(float t, float attack, float decay, float length, float release)
    {
        if (t < 0f || t >= length + release)
        {
            return 0f;
        }

        var level = t < attack ? 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack)) : MathF.Exp(-(t - attack) / decay);
        return t <= length ? level : level * (0.5f + (0.5f * MathF.Cos(MathF.PI * (t - length) / release)));
    }
}

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// A sine wave starting at phase zero. At a steady pitch each sample is the last one turned on by a fixed
/// rotation, which is much cheaper than a sine per sample; a gliding pitch turns by a new angle each time.
/// </summary>
internal struct Oscillator
{
    private double sine;
    private double cosine = 1.0;
    private double hz = double.NaN;
    private double turnSine;
    private double turnCosine;

    public Oscillator()
    {
    }

    /// <summary>This sample, then one step on at the given pitch.</summary>
    public float Next(double pitch)
    {
        if (pitch != hz)
        {
            hz = pitch;
            var angle = 2.0 * Math.PI * pitch / Synthesiser.SampleRate;
            (turnSine, turnCosine) = Math.SinCos(angle);
        }

        var value = (float)sine;
        (sine, cosine) = ((sine * turnCosine) + (cosine * turnSine), (cosine * turnCosine) - (sine * turnSine));
        return value;
    }
}

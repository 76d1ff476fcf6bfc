namespace PartyDeck.Desktop.Audio;

/// <summary>White noise from a xorshift generator: cheap, and the same sequence for the same seed.</summary>
internal struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 1u : seed;

    /// <summary>The next sample, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}

using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Services;

/// <summary>The shared uniform random integer generator. Unseeded unless a seed is given, so a game can be replayed.</summary>
public static class GameRandom
{
    private static Random random = new();

    /// <summary>A uniform integer from minInclusive up to, not including, maxExclusive; minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public static void Seed(int seed) => random = new Random(seed);

    static GameRandom() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => random = new Random();
}

using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Services;

/// <summary>
/// The shared uniform random integer generator. Unseeded unless a seed is given, so a game can be replayed.
/// It can note what it draws and draw the same again: a set-up dealt from noted draws is dealt the same way.
/// </summary>
public static class GameRandom
{
    private static readonly List<int> Noted = [];
    private static readonly Queue<int> Replaying = new();
    private static Random random = new();

    /// <summary>Every draw since <see cref="Note"/> or <see cref="Replay"/>, in order.</summary>
    public static IReadOnlyList<int> Drawn => Noted;

    /// <summary>False once a draw to replay did not fit the range asked for: the draws after it were random.</summary>
    public static bool ReplayHeld { get; private set; } = true;

    /// <summary>Draws still waiting to be replayed.</summary>
    public static int ReplayLeft => Replaying.Count;

    /// <summary>A uniform integer from minInclusive up to, not including, maxExclusive; minInclusive when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        var value = TakeReplayed(minInclusive, maxExclusive)
            ?? (maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive));
        Noted.Add(value);
        return value;
    }

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Starts noting the draws afresh.</summary>
    public static void Note()
    {
        Noted.Clear();
        Replaying.Clear();
        ReplayHeld = true;
    }

    /// <summary>The next draws give these values in turn, each as long as it fits the range asked for; they are noted as drawn.</summary>
    public static void Replay(IEnumerable<int> draws)
    {
        Note();
        foreach (var draw in draws)
        {
            Replaying.Enqueue(draw);
        }
    }

    private static int? TakeReplayed(int minInclusive, int maxExclusive)
    {
        if (!Replaying.TryDequeue(out var next))
        {
            return null;
        }

        if (maxExclusive <= minInclusive ? next == minInclusive : next >= minInclusive && next < maxExclusive)
        {
            return next;
        }

        ReplayHeld = false;
        Replaying.Clear();
        return null;
    }

    static GameRandom() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        random = new Random();
        Note();
    }
}

namespace PartyDeck.Platform.Lifetime;

/// <summary>
/// Class-wide state lives for the whole process. Each class that holds some joins here from its own static
/// constructor with the reset that puts it back as a new process finds it, so a class is joined from its first
/// use on, and one never used still holds its process-start values. Tests reset between cases so that each
/// starts from the same place.
/// </summary>
public static class ClassState
{
    private static readonly List<Action> Resets = [];
    private static readonly List<Action> FirstResets = [];

    /// <summary>Adds a class's reset. Static constructors run on whichever thread first touches the class.</summary>
    public static void Join(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>
    /// Adds a reset that runs before every other: the scene loader's, whose objects' destroy hooks must not undo
    /// a reset that has already run.
    /// </summary>
    public static void JoinFirst(Action reset)
    {
        lock (Resets)
        {
            FirstResets.Add(reset);
        }
    }

    /// <summary>Puts every class that has been used, the engine's and the game's, back to how a new process finds it.</summary>
    public static void ResetToProcessStart()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. FirstResets, .. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }

    /// <summary>The classes joined so far, for the tests that check every class-wide field takes part.</summary>
    internal static IReadOnlyList<Type> Members
    {
        get
        {
            lock (Resets)
            {
                return [.. FirstResets.Concat(Resets).Select(static r => r.Method.DeclaringType!)];
            }
        }
    }
}

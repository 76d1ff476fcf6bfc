using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Input;

/// <summary>
/// Files dropped on the window, oldest first, until the screen that takes them asks. They outlive scene
/// loads, so a file dropped during a game is taken by the menu when it shows.
/// </summary>
public static class FileDrops
{
    /// <summary>More than anyone drops at once; the rest of a bigger drop is left out.</summary>
    public const int MaxWaiting = 16;

    private static readonly Queue<string> Waiting = new();

    public static int Count => Waiting.Count;

    public static bool TryTake(out string path)
    {
        var taken = Waiting.TryDequeue(out var next);
        path = next ?? "";
        return taken;
    }

    internal static void Add(string path)
    {
        if (Waiting.Count < MaxWaiting && path.Length > 0)
        {
            Waiting.Enqueue(path);
        }
    }

    static FileDrops() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart() => Waiting.Clear();
}

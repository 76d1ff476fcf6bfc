using PartyDeck.Platform.Files;
using PartyDeck.Platform.Lifetime;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// The files the game keeps (the preferences, the window's place beside them, and any other kept beside them),
/// each claimed here with a few words for it, so that one is never written over another of ours: a link from
/// the window's file to the preferences file would otherwise carry the window's place over the roster. Paths
/// are compared by what they finally lead to, links followed: the same file, or the same place for a file yet
/// to be made.
/// </summary>
internal static class OwnFiles
{
    private static readonly Dictionary<string, string> Claimed = new(StringComparer.Ordinal);

    static OwnFiles() => ClassState.Join(ResetToProcessStart);

    /// <summary>Claims path as one of ours, described as what (e.g. "the preferences file").</summary>
    public static void Claim(string path, string what)
    {
        lock (Claimed)
        {
            Claimed[Path.GetFullPath(path)] = what;
        }
    }

    /// <summary>What another claimed file is called when path leads to the same file as it; null when it leads to none.</summary>
    public static string? SameAsAnother(string path)
    {
        var full = Path.GetFullPath(path);
        KeyValuePair<string, string>[] others;
        lock (Claimed)
        {
            others = [.. Claimed.Where(c => c.Key != full)];
        }

        if (others.Length == 0)
        {
            return null;
        }

        var place = FinalPlace(full);
        var identity = LinuxFiles.Usable ? LinuxFiles.Identity(full) : null;
        foreach (var (other, what) in others)
        {
            if (FinalPlace(other) == place || (identity != null && LinuxFiles.Identity(other) == identity))
            {
                return what;
            }
        }

        return null;
    }

    internal static void ResetToProcessStart()
    {
        lock (Claimed)
        {
            Claimed.Clear();
        }
    }

    private static string FinalPlace(string path)
    {
        try
        {
            return Path.GetFullPath(RegularFiles.Resolve(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }
}

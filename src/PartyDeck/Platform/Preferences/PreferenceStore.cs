using System.Collections.ObjectModel;

namespace PartyDeck.Platform;

/// <summary>
/// Integers and strings under exact, case-sensitive keys that outlive scenes and launches. Writes are seen at
/// once by later reads and reach the storage at the next <see cref="Flush"/>.
/// </summary>
/// <remarks>
/// Each key holds one type. Writing a key with the other type replaces its value, and reading a key as the
/// other type reads as never written (0 or ""), so a stale string can never be taken for a number.
/// </remarks>
public static class PreferenceStore
{
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static readonly List<string> Said = [];
    private static readonly ReadOnlyCollection<string> SaidView = Said.AsReadOnly();
    private static IPreferenceStorage storage = new MemoryPreferenceStorage();
    private static bool writtenSinceSave;
    private static bool saveFailing;

    /// <summary>Every problem with the stored preferences said so far, oldest first, for showing on screen.</summary>
    public static IReadOnlyList<string> Warnings => SaidView;

    /// <summary>True when something was written that the storage does not hold yet.</summary>
    public static bool HasPendingChanges { get; private set; }

    public static int GetInt(string key) => Values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public static string GetString(string key) => Values.TryGetValue(key, out var value) && value is string text ? text : "";

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>The preferences file for this user: under $XDG_CONFIG_HOME, else under ~/.config.</summary>
    public static string DefaultPath() =>
        PreferencePaths.Default(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Keeps preferences only for the life of the process; what was held before is forgotten.</summary>
    public static void UseMemory() => Use(new MemoryPreferenceStorage());

    /// <summary>Keeps preferences in the file at path; its values replace the ones held before.</summary>
    public static void UseFile(string path) => Use(new FilePreferenceStorage(path));

    /// <summary>
    /// Hands pending changes to the storage. A save that fails stays pending and is tried again after the
    /// next write, not at every flush: the engine flushes every frame, and a full disk stays full for a while.
    /// </summary>
    public static void Flush()
    {
        if (!writtenSinceSave)
        {
            return;
        }

        writtenSinceSave = false;
        var failure = storage.Save(Values);
        HasPendingChanges = failure != null;

        // One failing save after another is the same problem: say it when it starts.
        if (failure != null && !saveFailing)
        {
            Warn(failure);
        }

        saveFailing = failure != null;
    }

    static PreferenceStore() => ClassState.Join(ResetToProcessStart);

    /// <summary>In memory, empty, nothing pending and nothing said, as a new process finds the store.</summary>
    public static void ResetToProcessStart()
    {
        UseMemory();
        Said.Clear();
    }

    internal static void Use(IPreferenceStorage next)
    {
        storage = next;
        Values.Clear();
        HasPendingChanges = false;
        writtenSinceSave = false;
        saveFailing = false;

        var loaded = next.Load();
        foreach (var (key, value) in loaded.Values)
        {
            Values[key] = value;
        }

        foreach (var warning in loaded.Warnings)
        {
            Warn(warning);
        }
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        HasPendingChanges = true;
        writtenSinceSave = true;
    }

    private static void Warn(string warning)
    {
        Said.Add(warning);
        DebugLog.Warn(warning);
    }
}

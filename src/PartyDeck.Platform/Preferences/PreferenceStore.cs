using System.Collections.ObjectModel;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Integers and strings under exact, case-sensitive keys that outlive scenes and launches. Writes are seen at
/// once by later reads and reach the storage at the next <see cref="Flush"/>: at once in tests and tools, or
/// through a writer thread of their own in the game, so no frame waits for the disk.
/// </summary>
/// <remarks>
/// Each key holds one type. Writing a key with the other type replaces its value, and reading a key as the
/// other type reads as never written (0 or ""), so a stale string can never be taken for a number.
/// </remarks>
public static class PreferenceStore
{
    /// <summary>The sentence said when there is no place for the preferences file at all.</summary>
    public const string NoHomeSentence =
        "There is no home folder to keep the preferences in (HOME is unset, empty or relative, and the account has none), so the game keeps this evening's settings in memory only.";

    /// <summary>How long the start waits for the preferences file before it plays on without it.</summary>
    public static readonly TimeSpan LoadPatience = TimeSpan.FromSeconds(2);

    /// <summary>How long closing the game waits for the last save to reach the file.</summary>
    public static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(5);

    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static readonly List<string> Said = [];
    private static readonly ReadOnlyCollection<string> SaidView = Said.AsReadOnly();
    private static IPreferenceStorage storage = new MemoryPreferenceStorage();
    private static PreferenceWriter? writer;
    private static string location = "";
    private static string? memoryOnly;
    private static bool writtenSinceSave;
    private static long writes;

    /// <summary>Every problem with the stored preferences said so far, oldest first, for showing on screen.</summary>
    public static IReadOnlyList<string> Warnings => SaidView;

    /// <summary>While saving fails, the sentence that said why (one of the warnings); null once a save works.</summary>
    public static string? SaveProblem { get; private set; }

    /// <summary>True when something was written that the storage does not hold yet.</summary>
    public static bool HasPendingChanges { get; private set; }

    /// <summary>
    /// Counts the times the store took in a whole new set of values (a file read, memory made fresh), so that
    /// whoever keeps a value read from it knows when to read it again.
    /// </summary>
    public static int Loads { get; private set; }

    /// <summary>True when the preferences live in memory only this evening: the file could not be used, so nothing is saved.</summary>
    public static bool KeptInMemoryOnly => memoryOnly != null;

    public static int GetInt(string key) => Values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public static string GetString(string key) => Values.TryGetValue(key, out var value) && value is string text ? text : "";

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    /// <summary>
    /// The preferences file for this user: on Windows under %APPDATA%; elsewhere under $XDG_CONFIG_HOME, else under
    /// the home folder's .config (HOME, or the account's home when HOME is unusable); null when the account has no
    /// home at all.
    /// </summary>
    public static string? DefaultPath() =>
        OperatingSystem.IsWindows()
            ? PreferencePaths.Windows(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), UserHome.Find(), File.Exists)
            : PreferencePaths.Default(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), UserHome.Find());

    /// <summary>Keeps preferences in memory only this evening for want of a place, and says so once, as a file that cannot be used is said.</summary>
    public static void UseMemoryOnly(string sentence) => Adopt(new MemoryPreferenceStorage(), null, PreferenceLoad.InMemoryOnly(sentence));

    /// <summary>Keeps preferences only for the life of the process; what was held before is forgotten.</summary>
    public static void UseMemory() => Use(new MemoryPreferenceStorage());

    /// <summary>Keeps preferences in the file at path, read and saved on the calling thread; its values replace the ones held before.</summary>
    public static void UseFile(string path) => Use(new FilePreferenceStorage(path));

    /// <summary>
    /// Keeps preferences in the file at path as the game does: a thread of their own reads and saves it. If
    /// the file does not answer within <see cref="LoadPatience"/> (a hung network mount, say), the game plays
    /// on with this evening's settings in memory only, and says so. The thread calls wake when a save has
    /// ended, so a host asleep between frames can show what it said.
    /// </summary>
    public static void UseFileInBackground(string path, Action? wake = null) =>
        UseInBackground(new FilePreferenceStorage(path), PathText.Shown(Path.GetFullPath(path)), LoadPatience, wake);

    /// <summary>
    /// Hands pending changes to the storage and takes in how earlier saves ended. A save that fails stays
    /// pending and is tried again after the next write, not at every flush: the engine flushes every frame,
    /// and a full disk stays full for a while. True when a save had ended since the last flush: what it said
    /// is read by the next frame's updates (the banner), so that frame is due.
    /// </summary>
    public static bool Flush()
    {
        var settled = TakeResults();
        if (!writtenSinceSave || memoryOnly != null)
        {
            return settled;
        }

        writtenSinceSave = false;
        if (writer == null)
        {
            Settle(writes, storage.Save(Values));
        }
        else
        {
            writer.Submit(new Dictionary<string, object>(Values, StringComparer.Ordinal), writes);
        }

        return settled;
    }

    /// <summary>Flushes and waits for the last save to end, as the game does when it closes.</summary>
    public static void FlushAndWait() => FlushAndWait(ClosePatience);

    internal static void FlushAndWait(TimeSpan patience)
    {
        Flush();
        if (writer != null && !writer.WaitUntilIdle(patience))
        {
            Warn($"Preferences could not be saved to {location} before the game closed because the file did not answer within {Seconds(patience)}.");
        }

        TakeResults();
    }

    static PreferenceStore() => ClassState.Join(ResetToProcessStart);

    /// <summary>In memory, empty, nothing pending and nothing said, as a new process finds the store.</summary>
    public static void ResetToProcessStart()
    {
        UseMemory();
        Said.Clear();
        Loads = 0;
    }

    internal static void Use(IPreferenceStorage next) => Adopt(next, null, next.Load());

    /// <param name="shownPath">Where the storage keeps its values, as messages name it.</param>
    internal static void UseInBackground(IPreferenceStorage next, string shownPath, TimeSpan patience, Action? wake = null)
    {
        var started = new PreferenceWriter(next, wake);
        if (started.WaitForLoad(patience) is { } loaded)
        {
            Adopt(next, started, loaded);
        }
        else
        {
            // The thread stays blocked in the file system; whatever it reads later is not used.
            started.Stop();
            var sentence = $"The preferences file {shownPath} did not answer within {Seconds(patience)}, so the game keeps this evening's settings in memory only.";
            Adopt(new MemoryPreferenceStorage(), null, PreferenceLoad.InMemoryOnly(sentence));
        }

        location = shownPath;
    }

    private static void Adopt(IPreferenceStorage next, PreferenceWriter? nextWriter, PreferenceLoad loaded)
    {
        writer?.Stop();
        storage = next;
        writer = nextWriter;
        Loads++;
        Values.Clear();
        HasPendingChanges = false;
        writtenSinceSave = false;
        writes = 0;
        memoryOnly = loaded.MemoryOnly;
        SaveProblem = loaded.MemoryOnly;
        location = "";

        foreach (var (key, value) in loaded.Values)
        {
            Values[key] = value;
        }

        foreach (var warning in loaded.Warnings)
        {
            Warn(warning);
        }
    }

    private static bool TakeResults()
    {
        var any = false;
        while (writer != null && writer.TryTakeResult(out var result))
        {
            Settle(result.Generation, result.Failure);
            any = true;
        }

        return any;
    }

    private static void Settle(long generation, string? failure)
    {
        HasPendingChanges = failure != null || generation != writes;

        // One failing save after another is the same problem: say it when it starts, or when its cause changes.
        if (failure != null && failure != SaveProblem)
        {
            Warn(failure);
        }

        SaveProblem = failure;
    }

    private static string Seconds(TimeSpan span) => $"{span.TotalSeconds:0.#} seconds";

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        writes++;
        HasPendingChanges = true;
        writtenSinceSave = true;
    }

    private static void Warn(string warning)
    {
        Said.Add(warning);
        DebugLog.Warn(warning);
    }
}

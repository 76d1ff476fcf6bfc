using System.Collections.Immutable;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.State;

namespace PartyDeck.Rules.House;

/// <summary>
/// Every house set the group has made or imported, in the order they came, kept in a file of its own beside the
/// preferences ("preferences.house-rules.json" beside "preferences.json"). Each change is saved at once, on the
/// file's own thread; a file the game cannot use is set aside and said so, never lost.
/// </summary>
public static class HouseSets
{
    public static readonly FileWords Words = new("house rules", "House rules", "house rules");

    private static readonly List<HouseSet> Sets = [];
    private static readonly List<string> Said = [];
    private static KeptValues kept = KeptValues.InMemory();
    private static int gathered;

    /// <summary>Every set, of both editions.</summary>
    public static IReadOnlyList<HouseSet> All => Sets;

    /// <summary>The file the sets are kept in, or "" while they live in memory only.</summary>
    public static string FilePath { get; private set; } = "";

    /// <summary>Every problem with the kept file said so far, oldest first.</summary>
    public static IReadOnlyList<string> Warnings => kept.Warnings;

    /// <summary>What the menu has to tell about house rules, oldest first: the kept file's problems and how imports went.</summary>
    public static IReadOnlyList<string> Notes
    {
        get
        {
            Gather();
            return Said;
        }
    }

    /// <summary>Rises whenever the sets change: what the screens that list them follow.</summary>
    public static int Version { get; private set; }

    /// <summary>The file beside a preferences file that keeps its house rules.</summary>
    public static string Beside(string preferencesPath) => DerivedName.Companion(preferencesPath, ".house-rules.json");

    /// <summary>Reads the sets kept at path and keeps every change there from now on; a file that does not answer soon is left alone.</summary>
    public static void UseFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Gather();
        kept = KeptValues.Open(path, Words, PreferenceStore.LoadPatience);
        gathered = 0;
        FilePath = kept.MemoryOnly == null ? Path.GetFullPath(path) : "";
        Sets.Clear();
        var (sets, skipped, problem) = HouseFormat.ReadKept(kept.Values);
        if (problem != null)
        {
            kept.SetAside(problem);
        }
        else if (skipped > 0)
        {
            // The sets read are saved back at the next change; what could not be read goes aside first.
            kept.SetAside($"has {skipped} {(skipped == 1 ? "set" : "sets")} the game could not read, which it left out");
        }

        Sets.AddRange(sets);
        Version++;
        if (skipped > 0)
        {
            Save();
        }
    }

    public static void UseMemory()
    {
        Gather();
        kept = KeptValues.InMemory();
        gathered = 0;
        FilePath = "";
        Sets.Clear();
        Version++;
    }

    /// <summary>The sets of one edition: the penalty edition lists only its own.</summary>
    public static ImmutableArray<HouseSet> For(PlayEdition edition) => [.. Sets.Where(s => s.Edition == edition)];

    public static HouseSet? Find(string id) => id.Length == 0 ? null : Sets.Find(s => s.Id == id);

    public static bool IsFull => Sets.Count >= HouseFormat.MaxSets;

    /// <summary>The wanted name, or numbered until no kept set has it (the set being renamed aside): what a new, copied, imported or renamed set is called.</summary>
    public static string FreeName(string wanted, string? renaming = null) =>
        HouseMaker.FreeName(wanted, Sets.Where(s => s.Id != renaming).Select(static s => s.Name));

    /// <summary>Adds a set at the end; false when there is no room for more.</summary>
    public static bool Add(HouseSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (IsFull)
        {
            return false;
        }

        Sets.Add(set);
        Changed();
        return true;
    }

    /// <summary>Puts a changed set in the place of the one with its id.</summary>
    public static void Update(HouseSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var at = Sets.FindIndex(s => s.Id == set.Id);
        if (at >= 0 && Sets[at] != set)
        {
            Sets[at] = set;
            Changed();
        }
    }

    public static void Remove(string id)
    {
        if (Sets.RemoveAll(s => s.Id == id) > 0)
        {
            Changed();
        }
    }

    /// <summary>Takes in how the saves so far ended; true when a new problem was said.</summary>
    public static bool TakeResults() => kept.TakeResults();

    /// <summary>Adds a sentence for the menu to show (how an import went).</summary>
    public static void Tell(string sentence)
    {
        ArgumentNullException.ThrowIfNull(sentence);
        Gather();
        Said.Add(sentence);
    }

    /// <summary>Waits for the last save, as closing the game does.</summary>
    public static void WaitUntilSaved() => kept.WaitUntilSaved(PreferenceStore.ClosePatience);

    static HouseSets() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        UseMemory();
        Said.Clear();
        Version = 0;
    }

    private static void Gather()
    {
        kept.TakeResults();
        for (; gathered < kept.Warnings.Count; gathered++)
        {
            Said.Add(kept.Warnings[gathered]);
        }
    }

    private static void Changed()
    {
        Version++;
        Save();
    }

    private static void Save() => kept.Save(HouseFormat.Write(Sets, withIds: true));
}

using System.Collections.ObjectModel;
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Values kept in a file of their own beside the preferences, with the preferences' guarantees: only a regular
/// file is read, written or set aside, every save replaces the file whole (a kill or a power cut leaves the
/// old file or the new one), a damaged file is moved aside and never deleted, and every problem is said once
/// in a sentence that names its cause. Saves run on a thread of their own, in the order made, so no frame
/// waits for the disk; a newer save waiting replaces an older one, since it holds all of it.
/// </summary>
public sealed class ValueFile
{
    private readonly IPreferenceStorage storage;
    private readonly PreferenceWriter? writer;
    private readonly List<string> said = [];
    private readonly ReadOnlyCollection<string> saidView;
    private readonly string? memoryOnly;
    private long saves;

    private ValueFile(IPreferenceStorage storage, PreferenceWriter? writer, PreferenceLoad loaded)
    {
        this.storage = storage;
        this.writer = writer;
        saidView = said.AsReadOnly();
        Values = loaded.Values;
        Damaged = loaded.Warnings.Count > 0;
        memoryOnly = loaded.MemoryOnly;
        foreach (var warning in loaded.Warnings)
        {
            Say(warning);
        }
    }

    /// <summary>What the file held when it was opened.</summary>
    public IReadOnlyDictionary<string, object> Values { get; }

    /// <summary>True when the file could not be read whole: its values are not to be trusted.</summary>
    public bool Damaged { get; }

    /// <summary>Every problem said so far, oldest first.</summary>
    public IReadOnlyList<string> Warnings => saidView;

    /// <summary>While saving fails, the sentence that said why; null once a save works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>The file with this tag beside a preferences file: "preferences.game.json" beside "preferences.json".</summary>
    public static string PathBeside(string preferencesPath, string tag)
    {
        var full = Path.GetFullPath(preferencesPath);
        return Path.Combine(Path.GetDirectoryName(full) ?? "", $"{Path.GetFileNameWithoutExtension(full)}.{tag}.json");
    }

    /// <summary>Values kept for the life of the process only.</summary>
    public static ValueFile InMemory() => new(new MemoryPreferenceStorage(), null, PreferenceLoad.Empty);

    /// <summary>
    /// Opens the file at path on a thread of its own. If it does not answer within patience, its values are
    /// kept in memory only this time, and that is said with the rest.
    /// </summary>
    public static ValueFile Open(string path, FileWords words, TimeSpan patience)
    {
        var storage = new FilePreferenceStorage(path, words);
        var writer = new PreferenceWriter(storage);
        if (writer.WaitForLoad(patience) is { } loaded)
        {
            return new ValueFile(storage, writer, loaded);
        }

        writer.Stop();
        var sentence = $"{words.Subject} {PathText.Shown(Path.GetFullPath(path))} did not answer within {patience.TotalSeconds:0.#} seconds, so the game {words.InMemory}.";
        return new ValueFile(new MemoryPreferenceStorage(), null, PreferenceLoad.InMemoryOnly(sentence));
    }

    /// <summary>Hands the values over to be saved whole; what the save met is said at a later <see cref="TakeResults"/>.</summary>
    public void Save(IReadOnlyDictionary<string, object> values)
    {
        TakeResults();
        if (memoryOnly != null)
        {
            return;
        }

        saves++;
        var copy = new Dictionary<string, object>(values, StringComparer.Ordinal);
        if (writer == null)
        {
            Settle(storage.Save(copy));
        }
        else
        {
            writer.Submit(copy, saves);
        }
    }

    /// <summary>Moves the file aside for a problem found in what it holds, and says so.</summary>
    public void SetAside(string problem)
    {
        if (memoryOnly == null && storage is FilePreferenceStorage file && file.SetAside(problem) is { } sentence)
        {
            Say(sentence);
        }
    }

    /// <summary>
    /// Takes in how earlier saves ended; a failure is said when it starts or its cause changes. True when a save
    /// had ended since: what it said may be for the screen.
    /// </summary>
    public bool TakeResults()
    {
        var any = false;
        while (writer != null && writer.TryTakeResult(out var result))
        {
            Settle(result.Failure);
            any = true;
        }

        return any;
    }

    /// <summary>Waits for the saves handed over to end, as the game does when it closes; false if patience ran out.</summary>
    public bool WaitUntilIdle(TimeSpan patience)
    {
        var idle = writer == null || writer.WaitUntilIdle(patience);
        TakeResults();
        return idle;
    }

    /// <summary>Ends the writer's thread once what it was handed is saved.</summary>
    public void Close() => writer?.Stop();

    private void Settle(string? failure)
    {
        if (failure != null && failure != SaveProblem)
        {
            Say(failure);
        }

        SaveProblem = failure;
    }

    private void Say(string sentence)
    {
        said.Add(sentence);
        DebugLog.Warn(sentence);
    }
}

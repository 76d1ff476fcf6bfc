using PartyDeck.Platform.Files;
using PartyDeck.Platform.Services;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Integer and string values of the game's own kept in a file of their own, with everything the preference
/// store promises for its file: only a regular file is read or written, each save replaces the file whole, a
/// damaged file is set aside under a dated name and said so, never deleted, and saves run on a thread of their
/// own so no frame waits for the disk. The owner hands over all its values at each change; the newest wins.
/// </summary>
public sealed class KeptValues
{
    private readonly FilePreferenceStorage? file;
    private readonly PreferenceWriter? writer;
    private readonly List<string> said = [];
    private long handedOver;

    private KeptValues(FilePreferenceStorage? file, PreferenceWriter? writer, PreferenceLoad loaded, string? memoryOnly)
    {
        this.file = file;
        this.writer = writer;
        Values = loaded.Values;
        MemoryOnly = memoryOnly ?? loaded.MemoryOnly;
        said.AddRange(loaded.Warnings);
    }

    /// <summary>What the file held when it was opened (empty when there was none or it could not be read).</summary>
    public IReadOnlyDictionary<string, object> Values { get; }

    /// <summary>Every problem met, oldest first: at the open, and each time saving starts failing or fails anew.</summary>
    public IReadOnlyList<string> Warnings => said;

    /// <summary>The sentence that said the values live in memory only this evening, or null when they are saved.</summary>
    public string? MemoryOnly { get; }

    /// <summary>While saving fails, the sentence that said why; null once a save works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Values kept for this process only.</summary>
    public static KeptValues InMemory() => new(null, null, PreferenceLoad.Empty, null);

    /// <summary>
    /// Opens the file at path, read on a thread of its own: if it does not answer within patience, the values live
    /// in memory only and the warning says so.
    /// </summary>
    /// <param name="writesWhole">Each save replaces the file's values with these, merging nothing another window saved.</param>
    public static KeptValues Open(string path, FileWords words, TimeSpan patience, bool writesWhole = false)
    {
        ArgumentNullException.ThrowIfNull(words);
        var storage = new FilePreferenceStorage(path, words, writesWhole);
        var writer = new PreferenceWriter(storage);
        if (writer.WaitForLoad(patience) is { } loaded)
        {
            return new KeptValues(loaded.MemoryOnly == null ? storage : null, loaded.MemoryOnly == null ? writer : null, loaded, null);
        }

        writer.Stop();
        var shown = PathText.Shown(Path.GetFullPath(path));
        var sentence = $"The {words.Noun} file {shown} did not answer within {patience.TotalSeconds:0.#} seconds, so the game keeps this evening's {words.Values} in memory only.";
        return new KeptValues(null, null, PreferenceLoad.InMemoryOnly(sentence), sentence);
    }

    /// <summary>
    /// Moves the file aside before anything replaces it, when what it holds makes no sense to its owner; the
    /// problem reads after "The ... file X" ("is not a house rules file"). Says so, and returns the sentence.
    /// </summary>
    public string? SetAside(string problem)
    {
        if (file == null)
        {
            return null;
        }

        var sentence = file.SetAside(problem);
        if (sentence != null)
        {
            Say(sentence);
        }

        return sentence;
    }

    /// <summary>Hands every value over to be saved; a save still waiting is replaced by this one.</summary>
    public void Save(IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        TakeResults();
        if (writer != null)
        {
            writer.Submit(new Dictionary<string, object>(values, StringComparer.Ordinal), ++handedOver);
        }
    }

    /// <summary>Takes in how the saves handed over so far ended; true when something new was said.</summary>
    public bool TakeResults()
    {
        var before = said.Count;
        while (writer != null && writer.TryTakeResult(out var result))
        {
            if (result.Failure != null && result.Failure != SaveProblem)
            {
                Say(result.Failure);
            }

            SaveProblem = result.Failure;
        }

        return said.Count != before;
    }

    /// <summary>Waits for the last save to reach the file, as closing the game does; false if patience ran out.</summary>
    public bool WaitUntilSaved(TimeSpan patience)
    {
        var done = writer == null || writer.WaitUntilIdle(patience);
        TakeResults();
        return done;
    }

    private void Say(string sentence)
    {
        said.Add(sentence);
        DebugLog.Warn(sentence);
    }
}

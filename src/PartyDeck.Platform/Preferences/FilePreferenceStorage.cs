using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Keeps preferences in one JSON file. Only a regular file is ever read, written or set aside: anything else at
/// the path (a folder, a named pipe, a device, a socket, or a link to one) is left exactly as it is, and so is a
/// file that cannot be read, while the game keeps its settings in memory. A damaged file is never deleted: it
/// is moved aside (or copied aside when only some entries are unusable) before anything is written in its
/// place, and if that fails it is left alone and not overwritten. A symbolic link to a file is read and written
/// through, so the link stays a link; no folder is made where a link leads, and the file is never written where
/// another of the game's files lies (<see cref="OwnFiles"/>).
/// </summary>
/// <remarks>
/// Several windows may run on one file. A save writes only what this window changed since it last read or
/// saved the file (values set, values it no longer holds), merged into what is on disk then, under the file's
/// lock (<see cref="FileLock"/>), so a name added in one window and the sound muted in another both stay. A file
/// whose values make one whole (a game in progress) is written whole instead, under the same lock: the last
/// window to save wins, and no file ever mixes the values of two.
/// </remarks>
internal sealed class FilePreferenceStorage : IPreferenceStorage
{
    /// <summary>Far more than any real preferences file; bigger files are not read into memory.</summary>
    private const int MaxBytes = 1 << 20;

    /// <summary>How long a save waits for another window that is saving to the same file.</summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly FileWords words;
    private readonly bool yields;
    private readonly bool writesWhole;

    /// <summary>Set when a damaged file could not be put aside: overwriting it would lose what it holds.</summary>
    private bool mustNotOverwrite;

    /// <summary>The bytes of the damaged file last set aside, which are not set aside twice.</summary>
    private byte[] keptAside = [];

    /// <summary>Each value as this window last read it from the file or saved it; a value that differs is this window's change.</summary>
    private Dictionary<string, object> known = new(StringComparer.Ordinal);

    /// <param name="path">The file.</param>
    /// <param name="words">
    /// How sentences name what it holds; the preferences by default. The preferences file itself is written wherever
    /// it leads; any other file kept this way (the window's place, the house rules) yields: it is never written where
    /// another of ours lies.
    /// </param>
    /// <param name="writesWhole">Each save replaces every value of the file with its own, merging nothing.</param>
    public FilePreferenceStorage(string path, FileWords? words = null, bool writesWhole = false)
    {
        this.writesWhole = writesWhole;
        this.path = Path.GetFullPath(path);
        this.words = words ?? FileWords.Preferences;
        yields = this.words != FileWords.Preferences;
        OwnFiles.Claim(this.path, $"the {this.words.Noun} file");
    }

    private string Shown => PathText.Shown(path);

    public PreferenceLoad Load()
    {
        string file;
        byte[] bytes;
        int length;
        try
        {
            file = RegularFiles.Resolve(path);
            var kind = RegularFiles.KindAt(file);
            if (kind is not (FileKind.RegularFile or FileKind.Missing))
            {
                return KeepInMemory($"path {Shown} {NotAFile(kind, throughLink: file != path)}", leftAlone: true);
            }

            AtomicFile.RemoveLeftovers(file);
            if (kind == FileKind.Missing)
            {
                return PreferenceLoad.Empty;
            }

            bytes = Read(file, out length);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return PreferenceLoad.Empty;
        }
        catch (PathTooLongException)
        {
            return KeepInMemory($"path {Shown} cannot be used because {PathLimits.Describe(path)}", leftAlone: false);
        }
        catch (NotAFileException e)
        {
            return KeepInMemory($"path {Shown} {NotAFile(e.Kind, throughLink: false)}", leftAlone: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return KeepInMemory($"file {Shown} could not be read because {IoProblem.Describe(e, path, "permission was denied")}", leftAlone: true);
        }

        var parse = length > MaxBytes ? new([], 0, PreferenceFault.TooLarge) : PreferenceJson.Parse(bytes.AsSpan(0, length));
        var warning = parse switch
        {
            { Fault: PreferenceFault.None, Skipped: 0 } => null,
            { Fault: PreferenceFault.None } => KeepCopy(file, bytes.AsSpan(0, length), parse.Skipped),
            _ => MoveAside(file, PreferenceFaultText.Describe(parse.Fault, $"{words.Noun} file"), parse.Values.Count),
        };

        // A file that was not whole is written whole at the first save, every value read from it included.
        if (warning == null)
        {
            known = new(parse.Values, StringComparer.Ordinal);
        }

        return new(parse.Values, warning == null ? [] : [warning]);
    }

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        if (mustNotOverwrite)
        {
            return $"{words.CapitalNoun} cannot be saved to {Shown} because the damaged file there could not be put aside, so {words.LostAtClose ?? "changes last only until the game is closed"}.";
        }

        if (yields && OwnFiles.SameAsAnother(path) is { } other)
        {
            return $"{words.CapitalNoun} cannot be saved to {Shown} because it leads to the same file as {other}, which the game does not write over, so changes last only until the game is closed.";
        }

        var target = path;
        var step = "the file is read-only";
        try
        {
            // Written through a symbolic link rather than replacing it, so a linked file stays linked.
            target = RegularFiles.Resolve(path);
            var kind = RegularFiles.KindAt(target);
            if (kind is not (FileKind.RegularFile or FileKind.Missing))
            {
                throw new NotAFileException(target, kind);
            }

            if (kind == FileKind.RegularFile)
            {
                // Renaming over a file needs no write permission on it; honour the user's read-only flag anyway.
                RegularFiles.OpenToWrite(target, create: false).Dispose();
            }

            step = "the folder does not allow writing";
            if (target == path)
            {
                AtomicFile.MakeFoldersFor(target);
            }

            using (FileLock.Take(target, LockPatience))
            {
                var merged = writesWhole ? new Dictionary<string, object>(StringComparer.Ordinal) : OnDisk(target);
                var changed = false;
                foreach (var (key, value) in values)
                {
                    if (Changed(key, value) || !merged.ContainsKey(key))
                    {
                        merged[key] = value;
                        changed = true;
                    }
                }

                // A value this window held and no longer hands over was taken out here (a house rules set deleted).
                foreach (var key in known.Keys)
                {
                    if (!values.ContainsKey(key))
                    {
                        changed |= merged.Remove(key);
                    }
                }

                if (changed || kind == FileKind.Missing || writesWhole)
                {
                    AtomicFile.Write(target, PreferenceJson.Serialize(merged));
                }
            }

            known = new(values, StringComparer.Ordinal);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{words.CapitalNoun} cannot be saved to {Shown} because {IoProblem.Describe(e, target, step)}, so {words.LostAtClose ?? "changes last only until the game is closed"}.";
        }
    }

    /// <summary>
    /// Moves a file whose values make no sense to its owner aside, as a damaged one is, before anything is saved
    /// over it; returns the sentence that says so, or null when no file is there any more (the load set it aside).
    /// The problem reads after "The ... file X". The next save then writes every value whole.
    /// </summary>
    public string? SetAside(string problem)
    {
        known = new(StringComparer.Ordinal);
        try
        {
            var file = RegularFiles.Resolve(path);
            return RegularFiles.KindAt(file) == FileKind.RegularFile ? MoveAside(file, problem, 0) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The {words.Noun} file {Shown} {problem} and could not be moved aside because {IoProblem.Describe(e, path, "permission was denied")}, so it is left as it is.";
        }
    }

    private static string NotAFile(FileKind kind, bool throughLink) =>
        throughLink ? $"is a symbolic link to {FileKindText.Describe(kind)}, not to a file" : $"is {FileKindText.Describe(kind)}, not a file";

    /// <summary>The store then saves nothing: what stands at the path is not the game's to replace.</summary>
    private PreferenceLoad KeepInMemory(string problem, bool leftAlone) =>
        PreferenceLoad.InMemoryOnly($"The {words.Noun} {problem}, so the game {(leftAlone ? "leaves it as it is and " : "")}keeps this evening's {words.Values} in memory only.");

    /// <summary>
    /// Whether this window changed the key since it last read or saved the file. A key the file did not hold reads
    /// as 0 and as "", so writing either is no change: a window that started before another saved a name does not
    /// wipe it by recounting its own empty roster. (A key the file still lacks is written all the same.)
    /// </summary>
    private bool Changed(string key, object value) =>
        known.TryGetValue(key, out var was) ? !was.Equals(value) : value is not (0 or "");

    /// <summary>
    /// What the file holds now, as another window may have saved it since. A file damaged meanwhile gives what
    /// can be read of it, and a copy of it is kept aside first, as nothing of the player's is ever lost.
    /// </summary>
    private Dictionary<string, object> OnDisk(string file)
    {
        if (RegularFiles.KindAt(file) != FileKind.RegularFile)
        {
            return new(StringComparer.Ordinal);
        }

        var bytes = Read(file, out var length);
        var parse = length > MaxBytes ? new([], 0, PreferenceFault.TooLarge) : PreferenceJson.Parse(bytes.AsSpan(0, length));
        if (parse is not { Fault: PreferenceFault.None, Skipped: 0 } && !bytes.AsSpan(0, length).SequenceEqual(keptAside))
        {
            _ = AsideFile.Copy(file, bytes.AsSpan(0, length));
            keptAside = bytes[..length];
        }

        return parse.Values;
    }

    private static byte[] Read(string file, out int length)
    {
        using var stream = RegularFiles.OpenToRead(file);
        var buffer = new byte[MaxBytes + 1];
        length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return buffer;
    }

    private string MoveAside(string file, string problem, int kept)
    {
        try
        {
            var aside = AsideFile.Move(file);
            var then = words.AfterSetAside?.Invoke(kept)
                ?? $"the game starts {(kept == 0 ? $"without saved {words.Noun}" : $"with the {Count(kept, "value", "values")} it could read")}";
            return $"The {words.Noun} file {Shown} {problem}, so it was moved to {PathText.Shown(aside)} and {then}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The {words.Noun} file {Shown} {problem} and could not be moved aside because {IoProblem.Describe(e, file, "permission was denied")}, so it is left as it is.";
        }
    }

    private string KeepCopy(string file, ReadOnlySpan<byte> bytes, int skipped)
    {
        var entries = Count(skipped, "entry", "entries");
        try
        {
            var aside = AsideFile.Copy(file, bytes);
            keptAside = bytes.ToArray();
            return $"The {words.Noun} file {Shown} has {entries} the game cannot read (neither text nor a whole number in range), which it skips, and a copy of the file was kept at {PathText.Shown(aside)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The {words.Noun} file {Shown} has {entries} the game cannot read (neither text nor a whole number in range), which it skips, and as no copy of it could be kept because {IoProblem.Describe(e, file, "permission was denied")}, it is left as it is.";
        }
    }

    private static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}

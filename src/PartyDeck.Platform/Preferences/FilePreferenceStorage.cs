using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Keeps preferences in one JSON file. Only a regular file is ever read, written or set aside: anything else at
/// the path (a folder, a named pipe, a device, a socket, or a link to one) is left exactly as it is, and so is a
/// file that cannot be read, while the game keeps its settings in memory. A damaged file is never deleted: it
/// is moved aside (or copied aside when only some entries are unusable) before anything is written in its
/// place, and if that fails it is left alone and not overwritten. A symbolic link to a file is read and written
/// through, so the link stays a link.
/// </summary>
internal sealed class FilePreferenceStorage(string path, FileWords? words = null) : IPreferenceStorage
{
    /// <summary>Far more than any real preferences file; bigger files are not read into memory.</summary>
    private const int MaxBytes = 1 << 20;

    private readonly string path = Path.GetFullPath(path);
    private readonly FileWords words = words ?? FileWords.Preferences;

    /// <summary>Set when a damaged file could not be put aside: overwriting it would lose what it holds.</summary>
    private bool mustNotOverwrite;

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
            _ => MoveAside(file, PreferenceFaultText.Describe(parse.Fault), parse.Values.Count),
        };
        return new(parse.Values, warning == null ? [] : [warning]);
    }

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        if (mustNotOverwrite)
        {
            return $"{words.CapitalNoun} cannot be saved to {Shown} because the damaged file there could not be put aside, so changes last only until the game is closed.";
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
            AtomicFile.Write(target, PreferenceJson.Serialize(values));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{words.CapitalNoun} cannot be saved to {Shown} because {IoProblem.Describe(e, target, step)}, so changes last only until the game is closed.";
        }
    }

    /// <summary>
    /// Moves a file whose values make no sense to its owner aside, as a damaged one is, before anything is saved
    /// over it; returns the sentence that says so, or null when no file is there any more (the load set it aside).
    /// The problem reads after "The ... file X".
    /// </summary>
    public string? SetAside(string problem)
    {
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
            var start = kept == 0 ? $"without saved {words.Noun}" : $"with the {Count(kept, "value", "values")} it could read";
            return $"The {words.Noun} file {Shown} {problem}, so it was moved to {PathText.Shown(aside)} and the game starts {start}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The {words.Noun} file {Shown} {problem} and could not be moved aside because {IoProblem.Describe(e, file, "permission was denied")}, so it is left as it is.";
        }
    }

    private string KeepCopy(string file, ReadOnlySpan<byte> bytes, int skipped)
    {
        var entries = Count(skipped, "entry that is", "entries that are");
        try
        {
            var aside = AsideFile.Copy(file, bytes);
            return $"The {words.Noun} file {Shown} has {entries} neither text nor a whole number in range, which the game skips, and a copy of the file was kept at {PathText.Shown(aside)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The {words.Noun} file {Shown} has {entries} neither text nor a whole number in range, which the game skips, and as no copy of it could be kept because {IoProblem.Describe(e, file, "permission was denied")}, it is left as it is.";
        }
    }

    private static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}

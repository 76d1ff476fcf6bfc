namespace PartyDeck.Platform;

/// <summary>
/// Keeps preferences in one JSON file. A damaged file is never deleted: it is moved aside (or copied aside
/// when only some entries are unusable) before anything is written in its place, and if that fails it is
/// left alone and not overwritten.
/// </summary>
internal sealed class FilePreferenceStorage(string path) : IPreferenceStorage
{
    /// <summary>Far more than any real preferences file; bigger files are not read into memory.</summary>
    private const int MaxBytes = 1 << 20;

    private readonly string path = Path.GetFullPath(path);

    /// <summary>Set when a damaged file could not be put aside: overwriting it would lose what it holds.</summary>
    private bool mustNotOverwrite;

    public PreferenceLoad Load()
    {
        AtomicFile.RemoveLeftovers(path);
        var cause = "";
        PreferenceParse parse;
        try
        {
            parse = Directory.Exists(path) ? Faulted(PreferenceFault.Folder) : Read();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return PreferenceLoad.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cause = IoProblem.Describe(e, "permission was denied");
            parse = Faulted(PreferenceFault.Unreadable);
        }

        var warning = parse switch
        {
            { Fault: PreferenceFault.None, Skipped: 0 } => null,
            { Fault: PreferenceFault.None } => KeepCopy(parse.Skipped),
            _ => MoveAside(PreferenceFaultText.Describe(parse.Fault, cause), parse.Values.Count),
        };
        return new(parse.Values, warning == null ? [] : [warning]);
    }

    public string? Save(IReadOnlyDictionary<string, object> values)
    {
        if (mustNotOverwrite)
        {
            return $"Preferences cannot be saved to {path} because the damaged file there could not be put aside, so changes last only until the game is closed.";
        }

        var step = "the file is read-only";
        try
        {
            var target = WriteTarget();
            if (File.Exists(target))
            {
                // Renaming over a file needs no write permission on it; honour the user's read-only flag anyway.
                new FileStream(target, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }

            step = "the folder does not allow writing";
            AtomicFile.Write(target, PreferenceJson.Serialize(values));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Preferences cannot be saved to {path} because {IoProblem.Describe(e, step)}, so changes last only until the game is closed.";
        }
    }

    /// <summary>Writes go through a symbolic link rather than replace it, so a linked file stays linked.</summary>
    private string WriteTarget()
    {
        var file = new FileInfo(path);
        return file.LinkTarget == null ? path : file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    private static PreferenceParse Faulted(PreferenceFault fault) => new([], 0, fault);

    private PreferenceParse Read()
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxBytes + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return length > MaxBytes ? Faulted(PreferenceFault.TooLarge) : PreferenceJson.Parse(buffer.AsSpan(0, length));
    }

    private string MoveAside(string problem, int kept)
    {
        try
        {
            var aside = AsideFile.Move(path);
            var start = kept == 0 ? "without saved preferences" : $"with the {Count(kept, "value", "values")} it could read";
            return $"The preferences file {path} {problem}, so it was moved to {aside} and the game starts {start}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The preferences file {path} {problem} and could not be moved aside because {IoProblem.Describe(e, "permission was denied")}, so it is left as it is.";
        }
    }

    private string KeepCopy(int skipped)
    {
        var entries = Count(skipped, "entry that is", "entries that are");
        try
        {
            var aside = AsideFile.Copy(path);
            return $"The preferences file {path} has {entries} neither text nor a whole number in range, which the game skips, and a copy of the file was kept at {aside}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mustNotOverwrite = true;
            return $"The preferences file {path} has {entries} neither text nor a whole number in range, which the game skips, and as no copy of it could be kept because {IoProblem.Describe(e, "permission was denied")}, it is left as it is.";
        }
    }

    private static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}

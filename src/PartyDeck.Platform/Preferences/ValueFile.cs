using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// A file of values in the preferences' format that is handed between people rather than kept: read without
/// ever being moved or changed, and written whole in one step, only ever as a regular file.
/// </summary>
public static class ValueFile
{
    /// <summary>
    /// Reads the values of the regular file at path, at most maxBytes of it. The problem, when there is one, reads
    /// after the file's name ("is not valid JSON", "is a folder, not a file", "is larger than 256 KB").
    /// </summary>
    /// <param name="notValues">Said instead for a file that holds no values at all (empty, not JSON, not an object): what the reader takes such a file not to be.</param>
    public static (IReadOnlyDictionary<string, object> Values, string? Problem) Read(string path, int maxBytes, string? notValues = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            var file = RegularFiles.Resolve(Path.GetFullPath(path));
            var kind = RegularFiles.KindAt(file);
            if (kind == FileKind.Missing)
            {
                return (Empty, "does not exist");
            }

            if (kind != FileKind.RegularFile)
            {
                return (Empty, $"is {FileKindText.Describe(kind)}, not a file");
            }

            using var stream = RegularFiles.OpenToRead(file);
            var buffer = new byte[maxBytes + 1];
            var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            if (length > maxBytes)
            {
                return (Empty, $"is larger than {Size(maxBytes)}");
            }

            var parse = PreferenceJson.Parse(buffer.AsSpan(0, length));
            if (parse.Fault != PreferenceFault.None)
            {
                var holdsNoValues = parse.Fault is PreferenceFault.Empty or PreferenceFault.NotJson or PreferenceFault.NotAnObject;
                return (Empty, holdsNoValues && notValues != null ? notValues : PreferenceFaultText.Describe(parse.Fault));
            }

            return parse.Skipped > 0 ? (Empty, "holds values that are neither text nor a whole number") : (parse.Values, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (Empty, "does not exist");
        }
        catch (PathTooLongException)
        {
            return (Empty, $"cannot be used because {PathLimits.Describe(path)}");
        }
        catch (NotAFileException e)
        {
            return (Empty, $"is {FileKindText.Describe(e.Kind)}, not a file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (Empty, $"could not be read because {IoProblem.Describe(e, path, "permission was denied")}");
        }
    }

    /// <summary>Writes the values to path in one step; null, or why not as words that finish "because ...".</summary>
    public static string? Write(string path, IReadOnlyDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var target = Path.GetFullPath(path);
        try
        {
            target = RegularFiles.Resolve(target);
            var kind = RegularFiles.KindAt(target);
            if (kind is not (FileKind.RegularFile or FileKind.Missing))
            {
                return $"it is {FileKindText.Describe(kind)}, not a file";
            }

            AtomicFile.Write(target, PreferenceJson.Serialize(values));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IoProblem.Describe(e, target, "the folder does not allow writing");
        }
    }

    /// <summary>True when anything at all stands at path, a link that leads nowhere included.</summary>
    public static bool Taken(string path) => RegularFiles.KindAt(Path.GetFullPath(path)) != FileKind.Missing;

    private static readonly IReadOnlyDictionary<string, object> Empty = new Dictionary<string, object>();

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}

using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Replaces a file so that a crash, a kill or a full disk at any moment leaves either the old file or the
/// new one: the bytes go to a temporary file in the same folder, reach the disk, and are renamed over the
/// target in one step. This is the one way the game writes a file of its own: the preferences, the window's
/// place beside them and a screenshot; a new kind of file kept beside the preferences goes through it too.
/// </summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    /// <summary>Leftovers of writers killed mid-write are older than this; a live writer's file is not.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <summary>Writes bytes as the whole of target, whose folder must exist.</summary>
    public static void Write(string target, byte[] bytes)
    {
        // One name per process: two running games never share a temporary file.
        var temp = TempName(target) + Environment.ProcessId;
        var created = false;
        try
        {
            using (var stream = CreateTemp(temp))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The rename is atomic; a power cut just after it may bring back the old file, never a torn one.
            File.Move(temp, target, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Makes the missing folders above path, a file named by the player (not a link's target: a folder is never made
    /// where a link leads, and a link in the way, even a dangling one, stops the making).
    /// </summary>
    public static void MakeFoldersFor(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || Directory.Exists(folder))
        {
            return;
        }

        MakeFoldersFor(folder);
        if (RegularFiles.KindAt(folder) is var kind and not FileKind.Missing)
        {
            throw new NotAFolderException(folder, kind);
        }

        Directory.CreateDirectory(folder);
    }

    /// <summary>
    /// Makes a new file only, so an entry of that name is never opened (a named pipe there would hold the save
    /// up). A regular file of our name can only be left over from a dead process that had the same id.
    /// </summary>
    private static FileStream CreateTemp(string temp)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        try
        {
            return new FileStream(temp, options);
        }
        catch (IOException) when (RegularFiles.KindAt(temp) == FileKind.RegularFile)
        {
            File.Delete(temp);
            return new FileStream(temp, options);
        }
    }

    /// <summary>Removes temporary files of target that writers killed mid-write left behind.</summary>
    public static void RemoveLeftovers(string target)
    {
        try
        {
            var prefix = TempName(target);
            var folder = Path.GetDirectoryName(prefix)!;
            var name = Path.GetFileName(prefix);
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles(name + "*"))
            {
                if (IsOurTempName(file.Name, name) && DateTime.UtcNow - file.LastWriteTimeUtc > LeftoverAge
                    && RegularFiles.KindAt(file.FullName) == FileKind.RegularFile)
                {
                    TryDelete(file.FullName);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tidying up is a courtesy; a folder we cannot list is dealt with when saving.
        }
    }

    /// <summary>The temporary file's path but the process id, with room left for the longest id.</summary>
    private static string TempName(string target) => DerivedName.Beside(target, TempMarker + new string('0', 10))[..^10];

    private static bool IsOurTempName(string name, string prefix) =>
        name.Length > prefix.Length && name.AsSpan(prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the target is untouched either way.
        }
    }
}

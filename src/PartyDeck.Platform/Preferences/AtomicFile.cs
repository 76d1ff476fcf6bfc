using PartyDeck.Platform.Files;

namespace PartyDeck.Platform.Preferences;

/// <summary>
/// Replaces a file so that a crash, a kill or a full disk at any moment leaves either the old file or the
/// new one: the bytes go to a temporary file in the same folder, reach the disk, and are renamed over the
/// target in one step.
/// </summary>
internal static class AtomicFile
{
    private const string TempMarker = ".tmp-";

    /// <summary>Leftovers of writers killed mid-write are older than this; a live writer's file is not.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    public static void Write(string target, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);

        // One name per process: two running games never share a temporary file.
        var temp = target + TempMarker + Environment.ProcessId;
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
            var folder = Path.GetDirectoryName(target)!;
            var prefix = Path.GetFileName(target) + TempMarker;
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles(prefix + "*"))
            {
                if (IsOurTempName(file.Name, prefix) && DateTime.UtcNow - file.LastWriteTimeUtc > LeftoverAge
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

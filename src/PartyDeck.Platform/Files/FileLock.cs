namespace PartyDeck.Platform.Files;

/// <summary>
/// An advisory lock that running games take before they read and rewrite a file they share. The file itself is
/// replaced by every save, so it cannot carry a lock: on Linux the lock is held on the folder the file is in,
/// which leaves nothing behind; elsewhere on a lock file beside it ("preferences.json.lock"), shared with nobody.
/// The lock goes with the process, so a game killed while it holds it holds it no longer.
/// </summary>
internal sealed class FileLock : IDisposable
{
    private const string Suffix = ".lock";

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(10);

    private readonly IDisposable held;

    private FileLock(IDisposable held) => this.held = held;

    /// <summary>Takes the lock of target, waiting at most patience for another process to let it go.</summary>
    public static FileLock Take(string target, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (true)
        {
            if (TryTake(target) is { } held)
            {
                return new FileLock(held);
            }

            if (DateTime.UtcNow >= deadline)
            {
                throw new LockHeldException(target, patience);
            }

            Thread.Sleep(Retry);
        }
    }

    public void Dispose() => held.Dispose();

    private static IDisposable? TryTake(string target)
    {
        if (LinuxFiles.Usable)
        {
            var folder = LinuxFiles.OpenFolder(Path.GetDirectoryName(target)!);
            if (LinuxFiles.TryLock(folder))
            {
                return folder;
            }

            folder.Dispose();
            return null;
        }

        var path = DerivedName.Beside(target, Suffix);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}

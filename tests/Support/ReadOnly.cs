namespace PartyDeck.Tests.Support;

/// <summary>
/// Makes a file or folder read-only for this process. Root ignores permission bits, so as root the
/// immutable attribute (chattr +i) stands in for them.
/// </summary>
public sealed class ReadOnly : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(FindWhyUnavailable);

    private readonly string path;
    private readonly UnixFileMode mode;

    public ReadOnly(string path)
    {
        Assert.Null(WhyUnavailable);
        this.path = path;
        if (Environment.IsPrivilegedProcess)
        {
            Assert.True(Command.Try("chattr", "+i", path), $"chattr +i {path} failed");
        }
        else if (!OperatingSystem.IsWindows())
        {
            mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    /// <summary>Why read-only files cannot be made here, or null when they can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Command.Try("chattr", "-i", path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private static string? FindWhyUnavailable()
    {
        if (OperatingSystem.IsWindows())
        {
            return "read-only files and folders are set up with Unix permissions";
        }

        if (!Environment.IsPrivilegedProcess)
        {
            return null;
        }

        using var folder = new TempFolder();
        if (!Command.Try("chattr", "+i", folder.Path))
        {
            return "running as root, which ignores permission bits, and chattr +i is not available on the temp folder";
        }

        Command.Try("chattr", "-i", folder.Path);
        return null;
    }
}

namespace PartyDeck.Tests.Support;

/// <summary>A 64 KiB tmpfs mounted over a temp folder, to fill the disk on purpose.</summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(FindWhyUnavailable);

    private readonly TempFolder folder = new();

    public SmallDisk()
    {
        if (!Command.Try("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.Path))
        {
            folder.Dispose();
            Assert.Fail($"mounting a tmpfs on {folder.Path} failed");
        }
    }

    public TempFolder Folder => folder;

    /// <summary>Why no tmpfs can be mounted here, or null when it can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public void Dispose()
    {
        Command.Try("umount", folder.Path);
        folder.Dispose();
    }

    private static string? FindWhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return "mounting a small tmpfs to fill needs root on Linux";
        }

        using var probe = new TempFolder();
        if (!Command.Try("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe.Path))
        {
            return "mount -t tmpfs is not permitted here";
        }

        Command.Try("umount", probe.Path);
        return null;
    }
}

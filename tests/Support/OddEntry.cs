using System.Net.Sockets;

namespace PartyDeck.Tests.Support;

/// <summary>Things other than regular files that a path can name, made as a user's file system may hold them.</summary>
public static class OddEntry
{
    private static readonly Lazy<string?> NoDevice = new(FindWhyNoDevice);

    /// <summary>Why no device node can be made here (it takes root, and a file system that allows it), or null.</summary>
    public static string? WhyNoDevice => NoDevice.Value;

    /// <summary>A folder of the user's with a file and a folder in it.</summary>
    public static void Folder(string path)
    {
        Directory.CreateDirectory(Path.Combine(path, "photos"));
        File.WriteAllText(Path.Combine(path, "notes.txt"), "the user's own");
    }

    public static void NamedPipe(string path) => Assert.True(Command.Try("mkfifo", path), $"mkfifo {path} failed");

    /// <summary>A Unix socket's file, left behind as a program that did not clean up leaves it.</summary>
    public static void Socket(string path)
    {
        // .NET removes the file of a socket it bound when the socket is closed: bind under another name, then rename.
        var bound = path + ".binding";
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(bound));
        File.Move(bound, path);
    }

    /// <summary>A character device with the numbers of /dev/null, where nothing of the machine's can come to harm.</summary>
    public static void Device(string path) => Assert.True(Command.Try("mknod", path, "c", "1", "3"), $"mknod {path} failed");

    /// <summary>Every entry under folder as find sees it, one line each: type, inode, size, modification time, link.</summary>
    public static string Snapshot(string folder)
    {
        var lines = Command.Read("find", folder, "-printf", "%P %y %i %s %T@ %l\\n") ?? throw new InvalidOperationException($"find {folder} failed");
        return string.Join('\n', lines.Split('\n').Order(StringComparer.Ordinal));
    }

    private static string? FindWhyNoDevice()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return "making a device node needs root on Linux";
        }

        using var probe = new TempFolder();
        return Command.Try("mknod", probe.Combine("null"), "c", "1", "3") ? null : "mknod is not permitted here";
    }
}

namespace PartyDeck.Platform.Files;

/// <summary>
/// Opens only regular files. Whatever else stands at a path (a folder, a named pipe, a device, a socket) is
/// reported and never opened, so nothing of the user's is touched and no open waits for the other end of a
/// pipe. On Linux the type is read without following the entry and read again from what was opened; elsewhere
/// .NET's own checks stand in, which tell folders from files and nothing finer.
/// </summary>
internal static class RegularFiles
{
    public static FileKind KindAt(string path)
    {
        if (LinuxFiles.Usable)
        {
            return LinuxFiles.KindAt(path);
        }

        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return FileKind.SymbolicLink;
        }

        return Directory.Exists(path) ? FileKind.Folder : info.Exists ? FileKind.RegularFile : FileKind.Missing;
    }

    /// <summary>Where a symbolic link at path finally leads (it may not exist); path itself when it is no link.</summary>
    public static string Resolve(string path) =>
        KindAt(path) == FileKind.SymbolicLink ? new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path : path;

    /// <summary>Opens the regular file at path, which is no link, for reading.</summary>
    public static FileStream OpenToRead(string path)
    {
        if (LinuxFiles.Usable)
        {
            return new FileStream(LinuxFiles.OpenRegular(path, write: false, create: false), FileAccess.Read, bufferSize: 0);
        }

        RefuseOther(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <summary>Opens the regular file at path, which is no link, for writing, creating it if asked; never truncates.</summary>
    public static FileStream OpenToWrite(string path, bool create)
    {
        if (LinuxFiles.Usable)
        {
            return new FileStream(LinuxFiles.OpenRegular(path, write: true, create), FileAccess.Write, bufferSize: 0);
        }

        RefuseOther(path);
        return new FileStream(path, create ? FileMode.OpenOrCreate : FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private static void RefuseOther(string path)
    {
        if (KindAt(path) is var kind and not (FileKind.RegularFile or FileKind.Missing))
        {
            throw new NotAFileException(path, kind);
        }
    }
}

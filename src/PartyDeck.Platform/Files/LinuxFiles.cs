using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace PartyDeck.Platform.Files;

/// <summary>
/// The few Linux calls .NET does not offer: the type of an entry without following it and the identity of the
/// file a path leads to (statx, whose record is laid out the same on every architecture), an open that neither
/// follows a link nor waits for the other end of a named pipe, and an advisory lock on what was opened.
/// </summary>
internal static unsafe partial class LinuxFiles
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxInode = 0x100;
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;
    private const int StatxInodeOffset = 32;
    private const int StatxDeviceOffset = 136;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int WouldBlock = 11;
    private const int Interrupted = 4;
    private const int OpenReadOnly = 0x0;
    private const int TypeBits = 0xF000;

    private const int OpenWriteOnly = 0x1;
    private const int OpenCreate = 0x40;
    private const int OpenNonBlocking = 0x800;
    private const int OpenCloseOnExec = 0x80000;
    private const int NewFileMode = 0x1B6; // 0666, less the umask, as .NET makes files

    private const int NotPermitted = 1;
    private const int NotFound = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;
    private const int NameTooLong = 36;

    /// <summary>The values of the type bits (S_IFMT), the same on every Linux.</summary>
    private static readonly Dictionary<int, FileKind> Kinds = new()
    {
        [0x8000] = FileKind.RegularFile,
        [0x4000] = FileKind.Folder,
        [0xA000] = FileKind.SymbolicLink,
        [0x1000] = FileKind.NamedPipe,
        [0x2000] = FileKind.CharacterDevice,
        [0x6000] = FileKind.BlockDevice,
        [0xC000] = FileKind.Socket,
    };

    private static readonly Lazy<bool> Works = new(StatxWorks);

    /// <summary>O_NOFOLLOW and O_DIRECTORY are two of the few flags whose values differ between architectures.</summary>
    private static int OpenNoFollow => IsArm ? 0x8000 : 0x20000;

    private static int OpenDirectory => IsArm ? 0x4000 : 0x10000;

    private static bool IsArm => RuntimeInformation.OSArchitecture is Architecture.Arm64 or Architecture.Arm;

    /// <summary>Whether these calls can be used here: Linux, with a C library and a sandbox that allow statx.</summary>
    public static bool Usable => OperatingSystem.IsLinux() && Works.Value;

    /// <summary>What is at path, not following a link at its end; Missing when it or a folder above it is not there.</summary>
    public static FileKind KindAt(string path)
    {
        var record = stackalloc byte[StatxSize];
        if (Statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, record) == 0)
        {
            return KindOf(record);
        }

        var error = Marshal.GetLastPInvokeError();
        return error is NotFound or NotAFolder ? FileKind.Missing : throw Failure(error, path);
    }

    /// <summary>
    /// Opens an existing entry at path (or creates a file there) without following a link at its end and without
    /// waiting, then checks that what was opened is a regular file.
    /// </summary>
    public static SafeFileHandle OpenRegular(string path, bool write, bool create)
    {
        var flags = OpenNonBlocking | OpenNoFollow | OpenCloseOnExec | (write ? OpenWriteOnly : 0) | (create ? OpenCreate : 0);
        var descriptor = Open(path, flags, NewFileMode);
        if (descriptor < 0)
        {
            throw Failure(Marshal.GetLastPInvokeError(), path);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var record = stackalloc byte[StatxSize];
        if (Statx(descriptor, "", AtEmptyPath, StatxType, record) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Failure(error, path);
        }

        if (KindOf(record) is var kind and not FileKind.RegularFile)
        {
            handle.Dispose();
            throw new NotAFileException(path, kind);
        }

        return handle;
    }

    /// <summary>The device and inode of the file path finally leads to, links followed; null when there is none.</summary>
    public static (ulong Device, ulong Inode)? Identity(string path)
    {
        var record = stackalloc byte[StatxSize];
        if (Statx(AtFdCwd, path, 0, StatxInode, record) != 0)
        {
            return null;
        }

        var device = ((ulong)*(uint*)(record + StatxDeviceOffset) << 32) | *(uint*)(record + StatxDeviceOffset + 4);
        return (device, *(ulong*)(record + StatxInodeOffset));
    }

    /// <summary>Opens a folder (following a link to it) for nothing but holding its lock.</summary>
    public static SafeFileHandle OpenFolder(string path)
    {
        var descriptor = Open(path, OpenReadOnly | OpenDirectory | OpenCloseOnExec, 0);
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    /// <summary>
    /// Takes the advisory lock on what was opened if no other process holds it; false if one does. A file system
    /// that keeps no locks (some network mounts) counts as locked: the lock is a courtesy between our own windows.
    /// </summary>
    public static bool TryLock(SafeFileHandle handle)
    {
        while (true)
        {
            if (Flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            {
                return true;
            }

            switch (Marshal.GetLastPInvokeError())
            {
                case WouldBlock:
                    return false;
                case Interrupted:
                    continue;
                default:
                    return true;
            }
        }
    }

    private static bool StatxWorks()
    {
        try
        {
            var record = stackalloc byte[StatxSize];
            return Statx(AtFdCwd, "/", AtSymlinkNoFollow, StatxType, record) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    private static FileKind KindOf(byte* record) =>
        Kinds.TryGetValue(*(ushort*)(record + StatxModeOffset) & TypeBits, out var kind) ? kind : FileKind.Other;

    /// <summary>The exception .NET itself raises for errno, so one description serves both.</summary>
    private static Exception Failure(int errno, string path) => errno switch
    {
        NotFound => new FileNotFoundException($"Could not find file '{path}'.", path),
        NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        NotPermitted or AccessDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        NameTooLong => new PathTooLongException($"The path '{path}' is too long."),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno), errno),
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, byte* record);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}

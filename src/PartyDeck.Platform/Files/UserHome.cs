using System.Runtime.InteropServices;

namespace PartyDeck.Platform.Files;

/// <summary>
/// The account's home folder: HOME when it names a folder by an absolute path, else the home the system's user
/// database gives the account (on Linux), else none. A HOME that is unset, empty or relative would otherwise put
/// the game's files under the current folder, wherever the game was started from.
/// </summary>
internal static partial class UserHome
{
    private const int PasswdBuffer = 16 * 1024;

    /// <summary>The home folder, or null when the account has none that can be used.</summary>
    public static string? Find() => Find(Environment.GetEnvironmentVariable("HOME"));

    /// <param name="home">What HOME holds.</param>
    internal static string? Find(string? home)
    {
        if (Usable(home))
        {
            return home;
        }

        if (OperatingSystem.IsLinux())
        {
            return FromUserDatabase() is { } account && Usable(account) ? account : null;
        }

        // Elsewhere .NET asks the system itself.
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Usable(profile) ? profile : null;
    }

    private static bool Usable(string? folder) => !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder) && Directory.Exists(folder);

    /// <summary>The pw_dir of the account running the game, from getpwuid_r; null when it has no entry.</summary>
    private static unsafe string? FromUserDatabase()
    {
        var buffer = stackalloc byte[PasswdBuffer];
        Passwd entry;
        Passwd* found;
        try
        {
            return GetPasswdEntry(GetUserId(), &entry, buffer, PasswdBuffer, &found) == 0 && found != null
                ? Marshal.PtrToStringUTF8(entry.Directory)
                : null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [LibraryImport("libc", EntryPoint = "getpwuid_r")]
    private static unsafe partial int GetPasswdEntry(uint user, Passwd* entry, byte* buffer, nuint size, Passwd** result);

    /// <summary>struct passwd, as laid out by glibc and musl on 64-bit Linux.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Passwd
    {
        public nint Name;
        public nint Password;
        public uint User;
        public uint Group;
        public nint Comment;
        public nint Directory;
        public nint Shell;
    }
}

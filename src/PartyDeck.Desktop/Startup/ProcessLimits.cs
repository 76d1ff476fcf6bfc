using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Startup;

/// <summary>
/// The limits the process was started with, on Linux. Soft limits are raised to their hard ones, as far as they
/// go, for the open files and the address space. An address space still too small for the game would end it
/// with a segmentation fault inside the GL driver or the garbage collector, which nothing can catch; it is said
/// instead. What the game needs grows with the software renderer's threads, one per core unless LP_NUM_THREADS
/// says otherwise: measured on 15 cores, 8 GB works and 7 GB does not; with two threads, 5 GB works.
/// </summary>
internal static partial class ProcessLimits
{
    private const int OpenFiles = 7;
    private const int AddressSpace = 9;
    private const ulong Unlimited = ulong.MaxValue;
    private const ulong Megabyte = 1 << 20;
    private const ulong BaseNeed = 3584 * Megabyte;
    private const ulong NeedPerRendererThread = 256 * Megabyte;

    /// <summary>Null when the game can run within the limits, else the sentence that says why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        _ = Raise(OpenFiles);
        var space = Raise(AddressSpace);
        var need = BaseNeed + (NeedPerRendererThread * (ulong)RendererThreads());
        return space < need
            ? $"PartyDeck cannot start because its address space is limited to {space / Megabyte:N0} MB (ulimit -v), and it needs about {need / Megabyte:N0} MB; raise the limit (ulimit -v unlimited)."
            : null;
    }

    private static int RendererThreads() =>
        int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out var threads) && threads >= 0
            ? threads
            : Math.Min(Environment.ProcessorCount, 32);

    /// <summary>Raises the soft limit to the hard one; the soft limit then in force, Unlimited when there is none or it cannot be read.</summary>
    private static ulong Raise(int resource)
    {
        if (GetLimit(resource, out var limit) != 0)
        {
            return Unlimited;
        }

        if (limit.Soft != limit.Hard && SetLimit(resource, limit with { Soft = limit.Hard }) == 0)
        {
            return limit.Hard;
        }

        return limit.Soft;
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);
}

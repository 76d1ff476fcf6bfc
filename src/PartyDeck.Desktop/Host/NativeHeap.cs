using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Host;

/// <summary>
/// Keeps glibc's allocator from holding on to large freed blocks. By default the size from which it hands a
/// block straight to the kernel rises to the largest block freed so far: after the first card face or painted
/// image is let go, every later one is carved from the heap instead, and the heap's pages stay resident long
/// after the textures they held (the GL driver's copies of them included) are gone. Fixing the thresholds at
/// glibc's own defaults gives such blocks back to the system as soon as they are freed.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;

    /// <summary>Blocks from 128 KiB up are mapped on their own and returned when freed; a free top above that is trimmed.</summary>
    private const int Threshold = 128 * 1024;

    /// <summary>Sets the thresholds before the window's threads start allocating; elsewhere than on glibc it does nothing.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocOption(MapThresholdOption, Threshold);
            _ = MallocOption(TrimThresholdOption, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl, say) manages its heap its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);
}

using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Whether the window's back buffer still holds the last drawing when the next begins, so a drawing may change
/// only part of it. Mesa's software rasterisers (llvmpipe, softpipe) present by copying the back buffer out
/// and keep it; a GPU driver may hand back any buffer, so elsewhere every drawing is whole (and costs the
/// processor little there).
/// </summary>
internal static partial class KeptBackBuffer
{
    private const int Renderer = 0x1F01;

    /// <summary>Asks the current GL context; call once the window is open.</summary>
    public static bool Detect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var name = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            return name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(int name);
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PartyDeck.Desktop.Audio;

/// <summary>
/// The system's ALSA library prints every failed probe of a sound card on stderr (about 35 lines on a machine
/// without one). A handler of our own that drops them is installed before the device is opened; the
/// audio library loads the same copy of ALSA, so it keeps quiet too. Where there is no ALSA, nothing is done.
/// </summary>
internal static unsafe class AlsaQuiet
{
    public static void Install()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            // The handler is variadic in C; one that reads none of the variable arguments is safe to hand over.
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        }

        // Kept loaded: the handler must stay in place as long as ALSA can call it.
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}

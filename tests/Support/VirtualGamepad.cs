using System.Runtime.InteropServices;

namespace PartyDeck.Tests.Support;

/// <summary>
/// A controller made by Linux's uinput, as a program would see one plugged in over USB: it says it is an Xbox 360
/// pad (vendor 045e, product 028e), so GLFW's own mapping of that pad names its buttons, with the buttons and axes
/// the kernel's driver for that pad gives. Written through libc, with no package of its own.
/// </summary>
public sealed class VirtualGamepad : IDisposable
{
    public const string Device = "/dev/uinput";

    public const ushort BtnA = 0x130;
    public const ushort BtnB = 0x131;
    public const ushort BtnStart = 0x13b;
    public const ushort AbsHatX = 0x10;

    private const int OWriteOnly = 1;
    private const int ONonBlock = 0x800;
    private const ushort EvSyn = 0;
    private const ushort EvKey = 1;
    private const ushort EvAbs = 3;
    private const ulong UiSetEvBit = 0x40045564;
    private const ulong UiSetKeyBit = 0x40045565;
    private const ulong UiSetAbsBit = 0x40045567;
    private const ulong UiDevSetup = 0x405C5503;
    private const ulong UiAbsSetup = 0x401C5504;
    private const ulong UiDevCreate = 0x5501;
    private const ulong UiDevDestroy = 0x5502;

    /// <summary>The xpad driver's buttons, in code order: GLFW numbers buttons in that order, and its mapping of the pad counts on it.</summary>
    private static readonly ushort[] Buttons = [0x130, 0x131, 0x133, 0x134, 0x136, 0x137, 0x13a, 0x13b, 0x13c, 0x13d, 0x13e];

    /// <summary>Sticks and triggers, then the cross as a hat.</summary>
    private static readonly (ushort Code, int Min, int Max)[] Axes =
    [
        (0x00, -32768, 32767), (0x01, -32768, 32767), (0x02, 0, 255), (0x03, -32768, 32767), (0x04, -32768, 32767), (0x05, 0, 255),
        (0x10, -1, 1), (0x11, -1, 1),
    ];

    private readonly int handle;
    private string[] nodesBefore = [];

    private VirtualGamepad(int handle) => this.handle = handle;

    /// <summary>Why no virtual controller can be made here, or null when one can.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a virtual controller needs Linux's uinput";
        }

        if (!File.Exists(Device))
        {
            return $"{Device} is missing: this kernel offers no virtual input devices, so no virtual controller can be plugged in";
        }

        var probe = Open(Device, OWriteOnly | ONonBlock);
        if (probe < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno == 19
                ? $"{Device} is there but opens with ENODEV: the kernel has no uinput driver, so no virtual controller can be plugged in"
                : $"{Device} cannot be opened for writing (errno {errno}): run the tests as root or in the input group";
        }

        _ = Close(probe);
        try
        {
            using var pad = Plug();
            return pad.WaitForEventNode() ? null : "uinput made a device but no /dev/input node came for it (udev is not running here), so GLFW cannot see it";
        }
        catch (IOException e)
        {
            return $"a virtual controller could not be made: {e.Message}";
        }
    }

    public static VirtualGamepad Plug()
    {
        var before = EventNodes();
        var handle = Open(Device, OWriteOnly | ONonBlock);
        if (handle < 0)
        {
            throw new IOException($"{Device} cannot be opened (errno {Marshal.GetLastPInvokeError()})");
        }

        var pad = new VirtualGamepad(handle) { nodesBefore = before };
        pad.Control(UiSetEvBit, EvKey);
        foreach (var button in Buttons)
        {
            pad.Control(UiSetKeyBit, button);
        }

        pad.Control(UiSetEvBit, EvAbs);
        foreach (var (code, min, max) in Axes)
        {
            pad.Control(UiSetAbsBit, code);
            var abs = new byte[28];
            BitConverter.TryWriteBytes(abs.AsSpan(0), code);
            BitConverter.TryWriteBytes(abs.AsSpan(8), min);
            BitConverter.TryWriteBytes(abs.AsSpan(12), max);
            pad.Control(UiAbsSetup, abs);
        }

        // struct uinput_setup: bus, vendor, product, version, a name of 80 bytes, the number of force-feedback effects.
        var setup = new byte[92];
        BitConverter.TryWriteBytes(setup.AsSpan(0), (ushort)0x03);
        BitConverter.TryWriteBytes(setup.AsSpan(2), (ushort)0x045e);
        BitConverter.TryWriteBytes(setup.AsSpan(4), (ushort)0x028e);
        BitConverter.TryWriteBytes(setup.AsSpan(6), (ushort)0x0110);
        "PartyDeck test pad"u8.CopyTo(setup.AsSpan(8));
        pad.Control(UiDevSetup, setup);
        pad.Control(UiDevCreate, 0);
        return pad;
    }

    /// <summary>Presses and lets go of a button, held long enough for a game polling at 60 frames a second to see it.</summary>
    public void Tap(ushort button)
    {
        Send(EvKey, button, 1);
        Thread.Sleep(120);
        Send(EvKey, button, 0);
        Thread.Sleep(120);
    }

    /// <summary>True once the kernel's node for this device is there for GLFW to open.</summary>
    public bool WaitForEventNode()
    {
        for (var i = 0; i < 40; i++)
        {
            if (EventNodes().Except(nodesBefore).Any())
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    public void Dispose()
    {
        _ = Ioctl(handle, UiDevDestroy, 0);
        _ = Close(handle);
    }

    private static string[] EventNodes() => Directory.Exists("/dev/input") ? Directory.GetFiles("/dev/input", "event*") : [];

    private void Send(ushort type, ushort code, int value)
    {
        Event(type, code, value);
        Event(EvSyn, 0, 0);
    }

    /// <summary>struct input_event on a 64-bit system: a time of 16 bytes (left 0, the kernel stamps it), type, code, value.</summary>
    private void Event(ushort type, ushort code, int value)
    {
        var e = new byte[24];
        BitConverter.TryWriteBytes(e.AsSpan(16), type);
        BitConverter.TryWriteBytes(e.AsSpan(18), code);
        BitConverter.TryWriteBytes(e.AsSpan(20), value);
        if (Write(handle, e, e.Length) != e.Length)
        {
            throw new IOException($"uinput refused an event (errno {Marshal.GetLastPInvokeError()})");
        }
    }

    private void Control(ulong request, int value)
    {
        if (Ioctl(handle, request, value) < 0)
        {
            throw new IOException($"uinput refused ioctl 0x{request:x} (errno {Marshal.GetLastPInvokeError()})");
        }
    }

    private void Control(ulong request, byte[] data)
    {
        if (Ioctl(handle, request, data) < 0)
        {
            throw new IOException($"uinput refused ioctl 0x{request:x} (errno {Marshal.GetLastPInvokeError()})");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static extern int Ioctl(int fd, ulong request, nint value);

    [DllImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static extern int Ioctl(int fd, ulong request, byte[] data);

    [DllImport("libc", EntryPoint = "write", SetLastError = true)]
    private static extern nint Write(int fd, byte[] data, nint count);
}

using System.Numerics;
using PartyDeck.Desktop.Input;
using Raylib_cs;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// Windows' input messages read as the raw inputs the Linux hooks give: buttons where the message says, the
/// wheel in notches, keys by raylib's codes with their repeats, and typed text as codepoints, surrogate
/// pairs joined and control characters left to the keys.
/// </summary>
public sealed class Win32MessagesTests
{
    private static readonly Vector2 Pointer = new(11, 22);

    public static TheoryData<uint, ulong, long, string?> Messages => new()
    {
        { Win32Messages.LeftButtonDown, 0x0001, Point(300, 200), "ButtonDown at 300,200" },
        { Win32Messages.LeftButtonUp, 0, Point(300, 201), "ButtonUp at 300,201" },
        { Win32Messages.LeftButtonDoubleClick, 0x0001, Point(5, 6), "ButtonDown at 5,6" },

        // Held outside the window (the window keeps the pointer while a button is down), a position is negative.
        { Win32Messages.LeftButtonUp, 0, Point(-40, -3), "ButtonUp at -40,-3" },
        { 0x0204, 0x0002, Point(300, 200), null },

        // The wheel's lParam is in screen coordinates: the pointer is where raylib saw it last.
        { Win32Messages.MouseWheel, 120UL << 16, Point(1500, 900), "Wheel 1 at 11,22" },
        { Win32Messages.MouseWheel, (ulong)unchecked((ushort)-240) << 16, 0, "Wheel -2 at 11,22" },
        { Win32Messages.MouseWheel, 60UL << 16, 0, "Wheel 0.5 at 11,22" },
        { Win32Messages.KeyDown, 0x0D, 0x001C0001, "KeyDown Enter at 11,22" },
        { Win32Messages.KeyDown, 0x25, 0x414B0001, "KeyRepeat Left at 11,22" },
        { Win32Messages.KeyDown, 0x7A, 0x00570001, "KeyDown F11 at 11,22" },
        { Win32Messages.KeyDown, 'M', 0x00320001, "KeyDown M at 11,22" },
        { Win32Messages.KeyDown, '7', 0x00080001, "KeyDown Seven at 11,22" },
        { Win32Messages.SysKeyDown, 0x1B, 0x20010001, "KeyDown Escape at 11,22" },
        { Win32Messages.KeyDown, 0x10, 0x002A0001, null },
        { Win32Messages.KeyDown, 0x70, 0x003B0001, null },
        { 0x0101, 0x0D, unchecked((long)0xC01C0001), null },
        { Win32Messages.Char, 'é', 0, "Character U+00E9" },
        { Win32Messages.Char, 0x0627, 0, "Character U+0627" },
        { Win32Messages.Char, 0x08, 0, null },
        { Win32Messages.Char, 0x16, 0, null },
        { Win32Messages.Char, 0x7F, 0, null },
        { Win32Messages.Char, 0x85, 0, null },
        { Win32Messages.UniChar, 0x1F600, 0, "Character U+1F600" },
        { Win32Messages.UniChar, Win32Messages.NoChar, 0, null },
        { Win32Messages.Paint, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachMessageGivesTheInputGlfwWouldReport(uint message, ulong wParam, long lParam, string? expected)
    {
        var read = new Win32Messages().TryRead(message, (nuint)wParam, (nint)lParam, Pointer, control: false, shift: false, out var input);

        Assert.Equal(expected, read ? Describe(input) : null);
    }

    [Fact]
    public void ModifierKeysTravelWithTheKey()
    {
        var reader = new Win32Messages();

        Assert.True(reader.TryRead(Win32Messages.KeyDown, 'V', 0x002F0001, Pointer, control: true, shift: false, out var paste));
        Assert.True(reader.TryRead(Win32Messages.KeyDown, 0x09, 0x000F0001, Pointer, control: false, shift: true, out var backTab));

        Assert.Equal("KeyDown V at 11,22 with Control", Describe(paste));
        Assert.Equal("KeyDown Tab at 11,22 with Shift", Describe(backTab));
    }

    [Fact]
    public void ASurrogatePairIsOneCharacterAndALoneHalfIsNone()
    {
        var reader = new Win32Messages();
        var typed = new List<int>();
        foreach (var unit in "a😀b\uD83Dc\uDE00d\uD83D\uD83D\uDE03")
        {
            if (reader.TryRead(Win32Messages.Char, unit, 0, Pointer, control: false, shift: false, out var input))
            {
                typed.Add(input.Code);
            }
        }

        // A high half followed by anything but a low half is dropped, as is a low half with none before it.
        Assert.Equal(['a', 0x1F600, 'b', 'c', 'd', 0x1F603], typed);
    }

    private static string Describe(RawInput input)
    {
        var at = FormattableString.Invariant($"at {input.Position.X},{input.Position.Y}");
        return input.Kind switch
        {
            RawInputKind.Wheel => FormattableString.Invariant($"Wheel {input.Wheel} {at}"),
            RawInputKind.KeyDown or RawInputKind.KeyRepeat =>
                $"{input.Kind} {(KeyboardKey)input.Code} {at}{(input.Control ? " with Control" : "")}{(input.Shift ? " with Shift" : "")}",
            RawInputKind.Character => $"Character U+{input.Code:X4}",
            _ => $"{input.Kind} {at}",
        };
    }

    /// <summary>A button message's lParam: x in the low word, y in the high word, each signed.</summary>
    private static long Point(int x, int y) => (ushort)(short)x | ((long)(ushort)(short)y << 16);
}

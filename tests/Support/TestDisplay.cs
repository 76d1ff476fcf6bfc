using System.Diagnostics;

namespace PartyDeck.Tests.Support;

/// <summary>
/// The X display the current test's programs open their windows on. A window test class has one of its own
/// (<see cref="WindowTest"/>), so classes run side by side without sharing a pointer or the keyboard focus;
/// unset, it is the display the tests were started under.
/// </summary>
public static class TestDisplay
{
    // Set in the test class's constructor, which runs in the same flow as the test method it serves.
    private static readonly AsyncLocal<string?> Current = new();

    public static string? Name
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    /// <summary>True when a program started now would find a display to open on.</summary>
    public static bool Available => Name != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Points a program about to start at the test's display; entries the caller sets afterwards win.</summary>
    public static void ApplyTo(ProcessStartInfo start)
    {
        if (Name is { } display)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
    }
}

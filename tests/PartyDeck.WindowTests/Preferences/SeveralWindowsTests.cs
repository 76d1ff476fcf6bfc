/*
 * Starts three programs on one preferences file and has each change a setting by key press, to
 * show that no window's save undoes another's. The windows act in turn: the first one's name, then
 * the second one's mute, must be readable from the file before the next window gets its keys. The
 * final values are read only after all three programs have exited, so that anything saved on
 * closing counts too. Text and Number do the reading.
 */
using System.Text.Json;
using PartyDeck.Audio;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Preferences;

/// <summary>
/// Three real windows on one preferences file: a name added in the first, the
/// sound muted in the second, the notice confirmed in the third, which saves last. Each keeps its change: the
/// last window to save used to write its whole evening over the others'.
/// </summary>
public sealed class SeveralWindowsTests(DisplayFixture display) : WindowTest(display), IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-windows-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    [WindowFact]
    public void ThreeWindowsOnOneFileEachKeepTheirChange()
    {
        var programs = Enumerable.Range(0, 3)
            .Select(_ => DesktopProcess.Start(["--prefs", Prefs, "--size", "400x300", "--mute", "--frames", "100000", "--stats"]))
            .ToArray();
        // The programs sit in an array, not in using variables, so the finally disposes all three
        // even when a wait or an assertion fails halfway.
        try
        {
            var windows = programs.Select(p => Display.WindowOf(p.Id) ?? throw new InvalidOperationException("A window ended before it showed.")).ToArray();
            foreach (var program in programs)
            {
                program.WaitForLine("first frame shown");
            }

            Display.Xdotool("key", "--window", windows[0], "--delay", "80", "Return");
            Thread.Sleep(300);
            Display.Xdotool("type", "--window", windows[0], "--delay", "40", "Ann");
            Display.Xdotool("key", "--window", windows[0], "--delay", "80", "Return");
            Poll.Until(() => Text(PreferenceKeys.Players[0]) == "Ann", "the first window's name to be saved");

            Display.Xdotool("key", "--window", windows[1], "m");
            Poll.Until(() => Text(Volume.PreferenceKey) == "off", "the second window's mute to be saved");

            Display.Xdotool("key", "--window", windows[2], "--delay", "80", "Return");
            // The third window's save is not polled for: it gets a fixed second before the windows
            // close, and its value is checked at the end.
            Thread.Sleep(1000);
            foreach (var window in windows)
            {
                WindowCloser.Close(window);
            }

            foreach (var program in programs)
            {
                var (exit, _, errors) = program.WaitForExit();
                Assert.True(exit == 0, errors);
                Assert.Equal("", errors);
            }

            Assert.Equal("Ann", Text(PreferenceKeys.Players[0]));
            Assert.Equal(1, Number(PreferenceKeys.NumberOfPlayers));
            Assert.Equal("off", Text(Volume.PreferenceKey));
            Assert.Equal(1, Number(PreferenceKeys.DrinkResponsibly));
        }
        finally
        {
            foreach (var program in programs)
            {
                program.Dispose();
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Null for a missing key or another kind of value lets Poll.Until go on asking until the save
    /// arrives, and makes a final Assert.Equal fail with a plain comparison instead of an
    /// exception.
    /// </summary>
    private string? Text(string key) => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private int? Number(string key) => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(key, out var value)
        && value.ValueKind == JsonValueKind.Number ? value.GetInt32() : null;

    private JsonElement Stored() => StoredJson.Read(Prefs);
}

using System.Diagnostics;
using System.Text.Json;
using PartyDeck.Platform.Text;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Text;

/// <summary>
/// What used to brick the real program: a preference file whose names are single giant clusters, and a 10 MB
/// clipboard pasted into a name field.
/// </summary>
public sealed class GiantInputWindowTests(DisplayFixture display) : WindowTest(display)
{
    private static readonly JsonSerializerOptions Unescaped = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    [WindowFact]
    public void AFileOfGiantClustersOpensTheMenuAndIsSavedWithTheirBoundedStarts()
    {
        DesktopProcess.RequireDisplay();
        using var folder = new TempFolder();
        // 40,000 code points each: the four stay within the size a preferences file may have (1 MiB).
        var giants = HostileNames.GiantClusters(40_000).Select(static giant => giant.Text).ToArray();
        var names = new Dictionary<string, object> { [PreferenceKeys.NumberOfPlayers] = giants.Length };
        for (var i = 0; i < giants.Length; i++)
        {
            names[PreferenceKeys.Players[i]] = giants[i];
        }

        File.WriteAllText(folder.Prefs, JsonSerializer.Serialize(names, Unescaped));

        using (var program = StartAtThePlayers(folder.Prefs, out var window))
        {
            WaitForStored(folder.Prefs, static text => text.Length < 10_000);
            WindowCloser.Close(window);
            var (exit, _, errors) = program.WaitForExit();
            Assert.True(exit == 0, errors);
        }

        using var saved = JsonDocument.Parse(File.ReadAllText(folder.Prefs));
        for (var i = 0; i < giants.Length; i++)
        {
            var kept = saved.RootElement.GetProperty(PreferenceKeys.Players[i]).GetString()!;
            Assert.Equal(string.Concat(giants[i].EnumerateRunes().Take(TextElements.MaxCodepoints)), kept);
        }
    }

    [WindowFact]
    public void ATenMegabytePasteSeatsTheNamesTwentyCharactersAndTheProgramKeepsNoMoreMemoryForIt()
    {
        DesktopProcess.RequireDisplay();
        using var folder = new TempFolder();
        var clipboard = folder.Combine("clipboard.txt");
        File.WriteAllText(clipboard, string.Concat(Enumerable.Repeat("Lorem ipsum dolor sit amet, ", 360_000))[..10_000_000]);

        using var program = StartAtThePlayers(folder.Prefs, out var window);
        var before = PeakResidentKilobytes(program.Id);

        using (var owner = Offer(clipboard))
        {
            Xdotool.Run("key", "--delay", "80", "ctrl+v", "Return");
            WaitForStored(folder.Prefs, static text => text.Contains("Lorem", StringComparison.Ordinal));
            var after = PeakResidentKilobytes(program.Id);

            // Before, the paste queued ten million characters and the program kept about 0.9 GB.
            Assert.True(after - before < 64 * 1024, $"The peak resident memory went from {before} kB to {after} kB.");
            owner.Kill();
        }

        WindowCloser.Close(window);
        var (exit, _, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        using var saved = JsonDocument.Parse(File.ReadAllText(folder.Prefs));
        Assert.Equal("Lorem ipsum dolor si", saved.RootElement.GetProperty(PreferenceKeys.Players[0]).GetString());
    }

    /// <summary>xclip owns the clipboard with the file's text and serves it, in the foreground, until killed.</summary>
    private static Process Offer(string file)
    {
        var start = new ProcessStartInfo("xclip") { UseShellExecute = false, RedirectStandardError = true };
        TestDisplay.ApplyTo(start);
        foreach (var argument in (string[])["-quiet", "-selection", "clipboard", "-i", file])
        {
            start.ArgumentList.Add(argument);
        }

        Process owner;
        try
        {
            owner = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The paste test needs xclip (apt-get install xclip).", e);
        }

        // xclip reads the whole file before it takes the selection.
        Thread.Sleep(1000);
        Assert.False(owner.HasExited, "xclip did not stay to serve the clipboard.");
        return owner;
    }

    /// <summary>Starts the menu and confirms the notice with Enter; the player screen then shows, its name field focused.</summary>
    private static DesktopProcess StartAtThePlayers(string prefs, out string window) =>
        MenuWindow.StartAtThePlayers(["--prefs", prefs, "--size", "640x480", "--mute", "--stats", "--frames", "100000"], out window);

    /// <summary>Waits until the preference file holds what is looked for; the store writes aside and renames, so any read is whole.</summary>
    private static void WaitForStored(string prefs, Func<string, bool> holds) =>
        Poll.Until(() => File.Exists(prefs) && holds(File.ReadAllText(prefs)), "the preference file to change as awaited");

    private static long PeakResidentKilobytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").Single(static l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }
}

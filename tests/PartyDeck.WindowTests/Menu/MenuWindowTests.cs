using System.Text.Json;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Menu;

/// <summary>The menu in a real window, played with real key events from the notice to the first turn of a game.</summary>
public sealed class MenuWindowTests : WindowTest, IDisposable
{
    public MenuWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-menu-").FullName;

    private string Prefs => Path.Combine(folder, "preferences.json");

    [WindowFact]
    public void ThreeTypedNamesAndAModeLeadIntoAGameWithThoseNamesTakingTurns()
    {
        DesktopProcess.RequireDisplay();
        using var program = StartAtThePlayers(out var window);
        foreach (var name in new[] { "Alice", "Bob", "Cleo" })
        {
            Xdotool.Run("type", "--delay", "40", name);
            Xdotool.Run("key", "--delay", "80", "Return");
        }

        // Enter on the fresh fourth input keeps it; Tab goes on to the way to the modes, which open on Classic
        // (the stored mode of a first launch). Down three times is Getting Rowdy.
        Xdotool.Run("key", "--delay", "120", "Return", "Tab", "Return");
        Thread.Sleep(300);
        Xdotool.Run("key", "--delay", "80", "Down", "Down", "Down", "Return");

        Poll.Until(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(PreferenceKeys.GameMode, out var mode)
            && mode.GetInt32() == (int)GameMode.GettingRowdy, "the mode to be written");
        Thread.Sleep(500);
        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();

        Assert.True(exit == 0, errors);
        var stored = Stored();
        Assert.Equal(3, stored.GetProperty(PreferenceKeys.NumberOfPlayers).GetInt32());
        Assert.Equal(["Alice", "Bob", "Cleo", "", "", "", "", ""], PreferenceKeys.Players.Select(k => stored.GetProperty(k).GetString()));
        Assert.Equal(1, stored.GetProperty(PreferenceKeys.DrinkResponsibly).GetInt32());
        Assert.Contains("label: Choosing Player: Alice\n", output);
        Assert.Contains("label: Up Next Player: Bob\n", output);
    }

    [WindowFact]
    public void ARelaunchShowsTheNamesTheLastLaunchTypedAndLeavesTheirKeysAsTheyWere()
    {
        DesktopProcess.RequireDisplay();
        RunMenu(window =>
        {
            foreach (var name in new[] { "Alice", "Bob" })
            {
                Xdotool.Run("type", "--delay", "40", name);
                Xdotool.Run("key", "--delay", "80", "Return");
            }

            Poll.Until(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(PreferenceKeys.NumberOfPlayers, out var count)
                && count.GetInt32() == 2, "the names to be written");
        });
        var typed = File.ReadAllText(Prefs);

        var output = RunMenu(_ => Thread.Sleep(500));

        Assert.Contains("label: Player Count: 2 Players\n", output);
        Assert.Contains("label: Name: Alice\n", output);
        Assert.Contains("label: Name: Bob\n", output);
        var stored = Stored();
        Assert.Equal(2, stored.GetProperty(PreferenceKeys.NumberOfPlayers).GetInt32());
        Assert.Equal(["Alice", "Bob", "", "", "", "", "", ""], PreferenceKeys.Players.Select(k => stored.GetProperty(k).GetString()));
        Assert.Equal(typed, File.ReadAllText(Prefs));
    }

    /// <summary>
    /// Enter pressed in the fresh field, or a click beside it, does not lose what is typed next: the names go in
    /// whole, and the M in them is a letter, not the mute key.
    /// </summary>
    [WindowFact]
    public void NamesTypedAfterAnEmptyEnterOrAClickBesideTheFieldAreKeptAndMDoesNotMute()
    {
        DesktopProcess.RequireDisplay();
        RunMenu(window =>
        {
            Xdotool.Run("type", "--delay", "40", "Ben");
            Xdotool.Run("key", "--delay", "80", "Return", "Return");
            Xdotool.Run("type", "--delay", "40", "Mia");
            Xdotool.Run("key", "--delay", "80", "Return");

            // The screen's title, beside the fields: the click puts the keyboard focus away.
            Xdotool.Run("mousemove", "--window", window, "640", "130");
            Xdotool.Run("click", "1");
            Thread.Sleep(200);
            Xdotool.Run("type", "--delay", "40", "Max");
            Xdotool.Run("key", "--delay", "80", "Return");
            Poll.Until(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(PreferenceKeys.NumberOfPlayers, out var count)
                && count.GetInt32() == 3, "the names to be written");
        });

        var stored = Stored();
        Assert.Equal(["Ben", "Mia", "Max", "", "", "", "", ""], PreferenceKeys.Players.Select(k => stored.GetProperty(k).GetString()));
        Assert.False(stored.TryGetProperty("PartyDeck Volume", out var volume) && volume.GetString() == "off", "typing M muted the sound");
    }

    /// <summary>A double-click on Ben's × removes Ben alone, and the line under the roster puts him back in his place.</summary>
    [WindowFact]
    public void ADoubleClickOnAnXRemovesOnePlayerAndUndoPutsThemBack()
    {
        DesktopProcess.RequireDisplay();
        File.WriteAllText(Prefs, """{"Number Of Players": 3, "Player 1": "Ann", "Player 2": "Ben", "Player 3": "Cy"}""");
        string[]? afterTheDoubleClick = null;
        RunMenu(window =>
        {
            // In a 1280x720 window: the × of the second row, and the Undo button at the roster's foot.
            Xdotool.Run("mousemove", "--window", window, "843", "271");
            Thread.Sleep(100);
            Xdotool.Run("click", "--repeat", "2", "--delay", "300", "1");
            Poll.Until(() => Names() is { Length: 8 } names && names[2] == "", "the removal to be written");
            Thread.Sleep(700);
            afterTheDoubleClick = Names();
            Xdotool.Run("mousemove", "--window", window, "806", "614");
            Thread.Sleep(100);
            Xdotool.Run("click", "1");
            Poll.Until(() => Names() is { Length: 8 } names && names[2] == "Cy", "the undo to be written");
        });

        Assert.Equal(["Ann", "Cy", "", "", "", "", "", ""], afterTheDoubleClick!);
        Assert.Equal(["Ann", "Ben", "Cy", "", "", "", "", ""], Names()!);
    }

    [WindowFact]
    public void ANameTypedAgainIsTakenAndTheLineUnderTheFieldSaysItIsAlreadyPlaying()
    {
        DesktopProcess.RequireDisplay();
        File.WriteAllText(Prefs, """{"Number Of Players": 1, "Player 1": "Ann"}""");
        var output = RunMenu(static _ =>
        {
            Xdotool.Run("type", "--delay", "40", "ann");
            Thread.Sleep(300);
        });

        Assert.Contains($"label: Same Name Note: {PartyDeck.Scenes.Menu.SameNameNote.Text("Ann")}\n", output);
        Assert.Contains("field: Player Input 1: ann\n", output);
    }

    /// <summary>
    /// In a square window the Sound button keeps to the foot of the mode screen, beside the way back: a click on
    /// it turns the sound up, and a click on the last but one mode's Rules button opens its rules.
    /// </summary>
    [WindowFact]
    public void InASquareWindowTheSoundButtonAndEachRulesButtonTakeTheirOwnClicks()
    {
        DesktopProcess.RequireDisplay();
        var program = DesktopProcess.Start(["--prefs", Prefs, "--size", "1000x1000", "--print-labels", "--frames", "6000", "--stats", "--mute"]);
        using (program)
        {
            var window = Xdotool.WindowOf(program.Id);
            program.WaitForLine("first frame shown");
            Xdotool.Run("mousemove", "--window", window, "20", "20");
            Xdotool.Run("key", "--delay", "200", "Return", "Tab", "Return");
            Thread.Sleep(400);

            // In a 1000x1000 window: the right end of the mode screen's foot row, and Red Hot's Rules button.
            foreach (var (x, y) in new[] { (843, 942), (905, 793) })
            {
                Xdotool.Run("mousemove", "--window", window, $"{x}", $"{y}");
                Thread.Sleep(100);
                Xdotool.Run("click", "1");
                Thread.Sleep(300);
            }

            Poll.Until(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty("PartyDeck Volume", out _), "the volume to be written");
            WindowCloser.Close(window);
            var (exit, output, errors) = program.WaitForExit();
            Assert.True(exit == 0, errors);
            Assert.Equal("loud", Stored().GetProperty("PartyDeck Volume").GetString());
            Assert.Contains("label: Caption: Sound: Loud\n", output);
            Assert.Contains(output.Split('\n'), static l => l.StartsWith("label: Rules Heading: ", StringComparison.Ordinal) && l.Contains("Red Hot"));
        }
    }

    private string[]? Names() => Stored() is { ValueKind: JsonValueKind.Object } stored
        ? [.. PreferenceKeys.Players.Select(k => stored.TryGetProperty(k, out var name) ? name.GetString() ?? "" : "")]
        : null;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Starts the menu and confirms the notice with Enter; the player screen then shows.</summary>
    private DesktopProcess StartAtThePlayers(out string window) =>
        MenuWindow.StartAtThePlayers(["--prefs", Prefs, "--size", "1280x720", "--print-labels", "--frames", "6000", "--stats"], out window);

    /// <summary>Starts the menu at the players, lets a step act there, closes the window; what the program printed.</summary>
    private string RunMenu(Action<string> onPlayerScreen)
    {
        using var program = StartAtThePlayers(out var window);
        onPlayerScreen(window);
        WindowCloser.Close(window);
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        return output;
    }

    private JsonElement Stored() => StoredJson.Read(Prefs);
}

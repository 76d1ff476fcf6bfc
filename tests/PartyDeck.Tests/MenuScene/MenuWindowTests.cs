using System.Text.Json;
using PartyDeck.State;
using PartyDeck.Tests.Desktop;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.MenuScene;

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

        // Enter on the fresh fourth input ends its edit; the next goes on to the modes, which open on Classic (the
        // stored mode of a first launch). Down three times is Getting Rowdy.
        Xdotool.Run("key", "--delay", "120", "Return", "Return");
        Thread.Sleep(300);
        Xdotool.Run("key", "--delay", "80", "Down", "Down", "Down", "Return");

        WaitFor(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(PreferenceKeys.GameMode, out var mode)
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

            WaitFor(() => Stored() is { ValueKind: JsonValueKind.Object } stored && stored.TryGetProperty(PreferenceKeys.NumberOfPlayers, out var count)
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

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Starts the menu and confirms the notice with Enter; the player screen then shows.</summary>
    private DesktopProcess StartAtThePlayers(out string window)
    {
        var program = DesktopProcess.Start(["--prefs", Prefs, "--size", "1280x720", "--print-labels", "--frames", "6000", "--stats"]);
        window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "20");
        Xdotool.Run("key", "--delay", "80", "Return");

        // The player screen offers its input a frame after it shows.
        Thread.Sleep(300);
        return program;
    }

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

    private JsonElement Stored()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Prefs));
            return document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            // Caught between the store's write and its rename: read again on the next try.
            return default;
        }
    }

    private static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"Waited 30 s for {what}.");
            Thread.Sleep(50);
        }
    }
}

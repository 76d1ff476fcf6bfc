using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Game;

/// <summary>
/// The turn panel in a real window: the next game starts with the next seat, and a seat no name was typed for
/// shows its default name, never a blank.
/// </summary>
public sealed class WhoseTurnInAWindowTests : WindowTest, IDisposable
{
    public WhoseTurnInAWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    // The Menu button in the top right corner of a 1280x720 window.
    private static readonly (int X, int Y) MenuButton = (1212, 40);

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-turns-").FullName;

    /// <summary>A game left for the menu, and a new one started from there: Bob, the second seat, starts it.</summary>
    [WindowFact]
    public void ANewGameFromTheMenuStartsWithTheSeatAfterTheLastGamesStarter()
    {
        var output = Play("""{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""", window =>
        {
            Xdotool.Run("mousemove", "--window", window, $"{MenuButton.X}", $"{MenuButton.Y}");
            Thread.Sleep(100);
            Xdotool.Run("click", "1");
            Thread.Sleep(800);

            // The notice, the players (Tab to the way on), the modes (Enter starts the one picked out).
            Xdotool.Run("mousemove", "--window", window, "20", "300");
            Xdotool.Run("key", "--window", window, "--delay", "300", "Return", "Tab", "Return", "Return");
            Thread.Sleep(1200);
        });

        Assert.Contains("label: Choosing Player: Bob\n", output);
        Assert.Contains("label: Up Next Player: Ann\n", output);
        Assert.Contains(output.Split('\n'), static l => l.StartsWith("label: Body: Bob goes first.", StringComparison.Ordinal));
    }

    [WindowTheory]
    [InlineData("""{"Number Of Players": 1, "Player 1": "Ann"}""", "Ann", "Ann")]
    [InlineData("""{"Number Of Players": 0}""", "Player 1", "Player 2")]
    [InlineData("""{"Number Of Players": 2, "Player 1": "", "Player 2": "Bob"}""", "Player 1", "Bob")]
    public void ASeatWithNoNameShowsItsDefaultNameOrWithOnePlayerThatPlayerIsUpNext(string roster, string choosing, string upNext)
    {
        // Before Start: with no names entered the panel is put away once play begins.
        var output = Play(roster, static _ => Thread.Sleep(300), start: false);

        Assert.Contains($"label: Choosing Player: {choosing}\n", output);
        Assert.Contains($"label: Up Next Player: {upNext}\n", output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The drink edition's game with this roster, its start dialog closed (or not); a step there; what the labels showed at the close.</summary>
    private string Play(string roster, Action<string> step, bool start = true)
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, roster);
        using var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", prefs, "--size", "1280x720", "--mute", "--print-labels", "--frames", "20000", "--stats"]);
        var window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "300");
        if (start)
        {
            Xdotool.Run("key", "--window", window, "Return");
            Thread.Sleep(800);
        }

        step(window);
        WindowCloser.CloseAnyway(window, program);
        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        return output;
    }
}

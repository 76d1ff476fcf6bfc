namespace PartyDeck.Tests.Support;

/// <summary>The drink edition's table in a real window: Ann and Bob play a seeded game, its start dialog closed with Enter.</summary>
public static class TableWindow
{
    private const string Roster = """{"Game Mode": 0, "Number Of Players": 2, "Player 1": "Ann", "Player 2": "Bob"}""";

    /// <summary>Starts the game with its preferences in the folder, in a window of that size, with any further options; its labels print at the close.</summary>
    public static DesktopProcess Start(string folder, string size, out string window, params string[] options)
    {
        DesktopProcess.RequireDisplay();
        var prefs = Path.Combine(folder, "preferences.json");
        File.WriteAllText(prefs, Roster);
        var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", prefs, "--seed", "5", "--size", size, .. options, "--print-labels", "--frames", "20000"]);
        try
        {
            window = Xdotool.WindowOf(program.Id);
            Thread.Sleep(1500);
            Xdotool.Run("mousemove", "--window", window, "20", "300");
            Xdotool.Run("key", "--window", window, "Return");
            Thread.Sleep(1500);
            return program;
        }
        catch
        {
            program.Dispose();
            throw;
        }
    }
}

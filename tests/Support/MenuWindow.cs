namespace PartyDeck.Tests.Support;

/// <summary>The menu in a real window, brought past its notice to the player screen.</summary>
public static class MenuWindow
{
    /// <summary>Starts the menu with these options and confirms the notice with Enter; the player screen then shows, its name field focused.</summary>
    public static DesktopProcess StartAtThePlayers(IEnumerable<string> options, out string window, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var program = DesktopProcess.Start(options, environment);
        window = Xdotool.WindowOf(program.Id);
        program.WaitForLine("first frame shown");
        Xdotool.Run("mousemove", "--window", window, "20", "20");
        Xdotool.Run("key", "--delay", "80", "Return");

        // The player screen offers its input a frame after it shows.
        Thread.Sleep(300);
        return program;
    }
}

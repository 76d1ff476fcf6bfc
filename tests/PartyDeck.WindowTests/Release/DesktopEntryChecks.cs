/*
 * Runs desktop-file-validate over one entry, then compares its keys with fixed values, for both
 * the Debian and the Linux archive tests.
 */
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Release;

/// <summary>What every shipped desktop entry must be: valid for desktop-file-validate, and the game's own.</summary>
internal static class DesktopEntryChecks
{
    public static void AssertValid(string path)
    {
        var (exit, output, errors) = Command.Run("desktop-file-validate", path);
        // Output counts as failure even at exit status 0, since the validator can print warnings
        // and hints without failing.
        Assert.True(exit == 0 && output.Trim().Length == 0, $"desktop-file-validate: {output}{errors}");

        // Cuts at the first '=', so a value may hold more of them; a repeated key throws.
        var values = File.ReadAllLines(path).Where(static l => l.Contains('=')).ToDictionary(static l => l[..l.IndexOf('=')], static l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Application", values["Type"]);
        Assert.Equal("partydeck", values["Exec"]);
        Assert.Equal("partydeck", values["Icon"]);
        Assert.Equal("Game;CardGame;", values["Categories"]);
        Assert.Equal(WindowIdentityTests.DesktopEntryValue("StartupWMClass"), values["StartupWMClass"]);
    }
}

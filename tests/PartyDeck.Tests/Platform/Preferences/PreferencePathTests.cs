/*
 * Checks how the path of the preferences file and the home folder beneath it are chosen.
 * PreferencePaths takes the environment's values as arguments, and for Windows also a test for
 * whether a file exists, so its cases use made-up paths on any system. UserHome.Find is instead
 * tried with real folders and compared with this account's entry in the user database.
 */
using PartyDeck.Platform.Files;
using PartyDeck.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferencePathTests
{
    /// <summary>
    /// An empty or relative XDG value counts as unset, and only then does the home matter: with
    /// /xdg given, a null home does no harm. Null is the answer when neither gives a usable folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg", "/home/ann", "/xdg/partydeck/preferences.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    [InlineData("relative/config", "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    [InlineData("/xdg", null, "/xdg/partydeck/preferences.json")]
    [InlineData("relative/config", null, null)]
    [InlineData(null, null, null)]
    public void DefaultPathFollowsTheXdgConfigFolder(string? xdgConfigHome, string? home, string? expected) =>
        Assert.Equal(expected, PreferencePaths.Default(xdgConfigHome, home));

    /// <summary>An unusable HOME once put .config/partydeck under whatever folder the game was started from.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    [InlineData(".")]
    [InlineData("/no/such/home/folder")]
    public void AnUnusableHomeGivesWayToTheAccountsHomeFromTheUserDatabase(string? home)
    {
        // What the user database says of this account, asked the way a shell would.
        var user = Command.Succeed("id", "-u").Trim();
        // A passwd entry has seven fields split by colons, and the sixth is the home. If the
        // account has no entry, the output splits into a single field; then, as when the folder
        // does not exist, null is expected from Find as well.
        var entry = Command.Run("getent", "passwd", user).Output.Trim().Split(':');
        var account = entry.Length == 7 && Directory.Exists(entry[5]) ? entry[5] : null;

        Assert.Equal(account, UserHome.Find(home));
    }

    [Fact]
    public void AUsableHomeIsTakenAsItIs()
    {
        // The folder has to be real, because Find passes over a HOME that does not exist, as the
        // last row of the test above shows.
        var folder = Directory.CreateTempSubdirectory("partydeck-home-").FullName;
        Assert.Equal(folder, UserHome.Find(folder));
        Directory.Delete(folder);
    }

    /// <summary>Windows' own paths are tried by the Wine tests, which run the Windows build.</summary>
    [Theory]
    [InlineData("/profile/roaming", "/home/ann", "/profile/roaming/PartyDeck/preferences.json")]
    [InlineData("/profile/roaming", null, "/profile/roaming/PartyDeck/preferences.json")]
    [InlineData("", "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    [InlineData(null, "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    [InlineData("Roaming", "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    [InlineData(null, null, null)]
    public void OnWindowsThePathIsUnderTheRoamingApplicationData(string? appData, string? home, string? expected) =>
        Assert.Equal(expected, PreferencePaths.Windows(appData, home, static _ => false));

    /// <summary>
    /// The earlier file is used only when it is there alone. With both present, or neither, the
    /// path under the application data wins, so a fresh install starts there.
    /// </summary>
    [Theory]
    [InlineData(false, false, "/roaming/PartyDeck/preferences.json")]
    [InlineData(true, false, "/home/ann/.config/partydeck/preferences.json")]
    [InlineData(true, true, "/roaming/PartyDeck/preferences.json")]
    [InlineData(false, true, "/roaming/PartyDeck/preferences.json")]
    public void OnWindowsASettingsFileOfAnEarlierBuildIsUsedTillOneIsUnderTheApplicationData(bool earlier, bool current, string expected)
    {
        // Holds the paths that are to count as existing. Its Contains is handed over as the
        // existence test, so a path must match to the letter.
        string[] present = [.. earlier ? ["/home/ann/.config/partydeck/preferences.json"] : Array.Empty<string>(),
            .. current ? ["/roaming/PartyDeck/preferences.json"] : Array.Empty<string>()];

        Assert.Equal(expected, PreferencePaths.Windows("/roaming", "/home/ann", present.Contains));
    }
}

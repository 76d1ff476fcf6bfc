using PartyDeck.Platform.Preferences;

namespace PartyDeck.Tests.Platform.Preferences;

public class PreferencePathTests
{
    [Theory]
    [InlineData("/xdg", "/home/ann", "/xdg/partydeck/preferences.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    [InlineData("relative/config", "/home/ann", "/home/ann/.config/partydeck/preferences.json")]
    public void DefaultPathFollowsTheXdgConfigFolder(string? xdgConfigHome, string home, string expected) =>
        Assert.Equal(expected, PreferencePaths.Default(xdgConfigHome, home));

    [Theory]
    [InlineData("/profile/roaming", "/home/ann", "/profile/roaming/PartyDeck/preferences.json")]
    [InlineData("", "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    [InlineData(null, "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    [InlineData("Roaming", "/home/ann", "/home/ann/AppData/Roaming/PartyDeck/preferences.json")]
    /// <summary>Windows' own paths are tried by the Wine tests, which run the Windows build.</summary>
    public void OnWindowsThePathIsUnderTheRoamingApplicationData(string? appData, string home, string expected) =>
        Assert.Equal(expected, PreferencePaths.Windows(appData, home, static _ => false));

    [Theory]
    [InlineData(false, false, "/roaming/PartyDeck/preferences.json")]
    [InlineData(true, false, "/home/ann/.config/partydeck/preferences.json")]
    [InlineData(true, true, "/roaming/PartyDeck/preferences.json")]
    [InlineData(false, true, "/roaming/PartyDeck/preferences.json")]
    public void OnWindowsASettingsFileOfAnEarlierBuildIsUsedTillOneIsUnderTheApplicationData(bool earlier, bool current, string expected)
    {
        string[] present = [.. earlier ? ["/home/ann/.config/partydeck/preferences.json"] : Array.Empty<string>(),
            .. current ? ["/roaming/PartyDeck/preferences.json"] : Array.Empty<string>()];

        Assert.Equal(expected, PreferencePaths.Windows("/roaming", "/home/ann", present.Contains));
    }
}

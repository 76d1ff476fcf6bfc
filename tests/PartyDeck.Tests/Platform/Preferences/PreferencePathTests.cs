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
}

/*
 * Checks how the first scene's name decides what SceneManager holds: SceneChoice.Register returns
 * null for a name it accepts and the refusal's text for one it does not. Two tests call it
 * directly and then query SceneManager; the last runs the whole program.
 */
using PartyDeck.Desktop.Startup;
using PartyDeck.Dev;
using PartyDeck.Platform.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>The development scenes are there only for a run that names one; an unknown name lists every scene, theirs too.</summary>
public class SceneChoiceTests : EngineTest
{
    [Theory]
    [InlineData(SceneNames.MainMenu, false)]
    [InlineData(SceneNames.AppleGameScene, false)]
    [InlineData(DevScenes.TapCounter, true)]
    public void TheDevelopmentScenesAreRegisteredOnlyWhenOneIsAskedFor(string first, bool development)
    {
        Assert.Null(SceneChoice.Register(first));

        Assert.True(SceneManager.Exists(first));
        Assert.True(SceneManager.Exists(SceneNames.GameScene));
        // Naming Tap Counter alone must bring in every name of DevScenes.Names; naming Main Menu,
        // none.
        Assert.All(DevScenes.Names, name => Assert.Equal(development, SceneManager.Exists(name)));
    }

    [Fact]
    public void AnUnknownSceneIsRefusedNamingEveryScene()
    {
        var problem = SceneChoice.Register("Nope");

        // Compared whole, so a scene added or renamed must be entered here too, in alphabetical
        // place.
        Assert.Equal(
            "--scene: there is no scene named \"Nope\" (there are \"Android Game Scene\", \"Apple Game Scene\", \"Game Scene\", " +
            "\"Main Menu\", \"Orientation Test\", \"Placeholder Menu\", \"Reload Loop\", \"Tap Counter\", \"UI Gallery\")",
            problem);
        // Listing the development scenes in the refusal must not leave them registered.
        Assert.DoesNotContain(DevScenes.Names, SceneManager.Exists);
    }

    [Fact]
    public void TheProgramSaysSoAndEndsAsABadCommandLine()
    {
        var (exit, output, errors) = DesktopProcess.Run(["--scene", "Nope"]);

        Assert.Equal(2, exit);
        Assert.Empty(output);
        // The program puts "PartyDeck: " before Register's text.
        Assert.StartsWith("PartyDeck: --scene: there is no scene named \"Nope\" (there are \"Android Game Scene\"", errors, StringComparison.Ordinal);
        Assert.Contains("\"UI Gallery\")", errors, StringComparison.Ordinal);
    }
}

using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>From the menu into the real game scenes and back, as a group plays through a launch.</summary>
public class MenuToGameTests : MenuSceneTest
{
    [Theory]
    [InlineData(MenuBuild.Standard, "Getting Rowdy Entry", SceneNames.AndroidGameScene)]
    [InlineData(MenuBuild.Penalty, "Loud Library Entry", SceneNames.GameScene)]
    public void TheNamesTypedOnTheMenuAreTheTurnsOfTheGame(MenuBuild build, string entry, string scene)
    {
        Build.Menu = build;
        GameSetup.Launch();
        Step();
        if (build == MenuBuild.Standard)
        {
            Click("Confirm Button");
        }

        Click("Player Input 0");
        foreach (var name in new[] { "Alice", "Bob", "Cleo" })
        {
            InputFeed.Type(name);
            InputFeed.KeyDown(Key.Enter);
            Step();
        }

        Click("Mode Screen Button");
        Click(entry);

        Assert.Equal(scene, SceneManager.Current!.Name);
        var turns = World.FindComponent<GameManager>()!;
        Assert.Equal("Alice", turns.choosingPlayer!.Text);
        Assert.Equal("Bob", turns.upNextPlayer!.Text);

        // Back to the menu in the same launch: no notice, an empty roster to fill again.
        turns.LoadMenuScene();
        Step(2);
        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
        Assert.NotNull(World.Find("Player Screen"));
        Assert.Null(World.Find("Drink Responsibly Screen"));
        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
    }
}

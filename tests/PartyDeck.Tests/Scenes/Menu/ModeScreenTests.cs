/*
 * Drives the mode screen and its rules panel by mouse and keyboard and checks where each path
 * ends. An entry leads to a scene picked by build and edition, and ModeSeenBy holds, by scene
 * name, the mode number that scene was started with. The rules tests read the panel through
 * ShownRows and compare it with the catalogues, so they follow the rule texts when those change.
 * Screens open in a fixed order, notice, players, modes, rules, and a test has to pass through the
 * earlier ones first.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>The mode screen and the rules panel, and Esc stepping back one screen at a time.</summary>
public class ModeScreenTests : MenuSceneTest
{
    [Fact]
    public void EscStepsBackOneScreenAndNeverLeavesThePlayersOrTheNotice()
    {
        Launch();
        // The notice must be confirmed, so Esc leaves it standing.
        Press(Key.Escape);
        Assert.True(Shows("Drink Responsibly Screen"));

        Click("Confirm Button");
        Click("Mode Screen Button");
        Click("Classic Rules Button");
        Assert.True(Shows("Rules Panel"));

        Press(Key.Escape);
        Assert.False(Shows("Rules Panel"));
        Assert.True(Shows("Mode Screen"));

        Press(Key.Escape);
        Assert.True(Shows("Player Screen"));
        Assert.False(Shows("Mode Screen"));

        // The player screen is the bottom of the way back: a further Esc changes nothing.
        Press(Key.Escape);
        Assert.True(Shows("Player Screen"));
    }

    /// <summary>
    /// The first two rows run the same entry under both editions: the scene changes while the mode
    /// number stays the same.
    /// </summary>
    [Theory]
    [InlineData("Drinks Button", "Let's Party Entry", SceneNames.AndroidGameScene, GameMode.LetsParty)]
    [InlineData("Penalties Button", "Let's Party Entry", SceneNames.AppleGameScene, GameMode.LetsParty)]
    [InlineData("Penalties Button", "Red Hot Entry", SceneNames.AppleGameScene, GameMode.RedHot)]
    public void TheEditionChoiceDecidesWhichStarterAnEntryRuns(string edition, string entry, string scene, GameMode mode)
    {
        LaunchToPlayers();
        AddName("Alice");
        Click("Mode Screen Button");

        Click(edition);
        Click(entry);

        Assert.Equal(scene, SceneManager.Current!.Name);
        Assert.Equal((int)mode, ModeSeenBy[scene]);
        Assert.Equal("Alice", PreferenceStore.GetString("Player 1"));
    }

    [Fact]
    public void TheWholeMenuWorksFromTheKeyboard()
    {
        Launch();
        // Enter alone confirms the notice and leaves the name field ready, so the first name can
        // be typed without a click.
        Press(Key.Enter);
        foreach (var name in new[] { "Alice", "Bob" })
        {
            Type(name);
            Press(Key.Enter);
        }

        // Enter on the untouched next input keeps it, ready for a name; Tab goes on to the way to the modes.
        Press(Key.Enter);
        Assert.False(Shows("Mode Screen"));
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Shows("Mode Screen"));

        // The screen opens on the stored mode, Classic on a first launch; up from there wraps round to the last.
        Press(Key.Down);
        Press(Key.Down);
        Press(Key.Up);
        Press(Key.Up);
        Press(Key.Up);
        // Two down and three up end one above Classic, which wraps to Act It Out. Right then
        // switches to penalties, which is why Enter leads to the Apple scene.
        Press(Key.Right);
        Press(Key.Enter);

        Assert.Equal(SceneNames.AppleGameScene, SceneManager.Current!.Name);
        Assert.Equal((int)GameMode.ActItOut, ModeSeenBy[SceneNames.AppleGameScene]);
        // The stored roster has eight slots, with the unused ones empty.
        Assert.Equal(["Alice", "Bob", "", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void TheChosenEditionIsStillChosenWhenAGameReturnsToTheMenu()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Penalties Button");
        Click("Classic Entry");
        Assert.Equal(SceneNames.AppleGameScene, SceneManager.Current!.Name);

        // Loading the menu scene directly stands for the game's return. The edition is not clicked
        // again, so the second start shows whether the choice survived.
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Click("Mode Screen Button");
        Click("Classic Entry");

        Assert.Equal(SceneNames.AppleGameScene, SceneManager.Current!.Name);
    }

    [Fact]
    public void TheRulesPanelPagesThroughAllThirteenRulesOfTheChosenEdition()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Penalties Button");
        Click("Red Hot Rules Button");

        var seen = new List<string>();
        // Titles are gathered before each turn of the page: thirteen rules at five a page come as
        // 5, 5 and 3. The Right pressed on the last page goes nowhere, so the number still reads 3
        // / 3 afterwards.
        for (var page = 0; page < 3; page++)
        {
            seen.AddRange(ShownRows().Select(row => row.Title));
            Press(Key.Right);
        }

        Assert.Equal("Red Hot", Text("Rules Heading"));
        // The mode shown as Red Hot plays the SlightlySpicy rule set, so that table is the one to
        // compare with.
        Assert.Equal(PenaltyCatalogue.Rules.Table(RuleSet.SlightlySpicy).Select(rule => rule.Title), seen);
        Assert.Equal("3 / 3", Text("Page Number"));

        Press(Key.Left);
        Assert.Equal("2 / 3", Text("Page Number"));
        // Page two starts at index 5, as indices 0 to 4 fill the first page.
        Assert.Equal(PenaltyCatalogue.Rules[RuleSet.SlightlySpicy, 5].Body, ShownRows()[0].Body);
    }

    [Fact]
    public void CocktailsSheetExplainsTheMixWithEveryTitleARankCanTake()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("Cocktail Rules Button");

        Assert.Equal(ModeSheets.CocktailSummary, Text("Rules Summary"));
        var twos = ShownRows()[0];
        Assert.Equal("2", twos.Rank);
        // Each rule set in the mix has to give its title for rank 2, index 0 in the catalogue,
        // within this one row's text.
        foreach (var source in CocktailMix.Sources)
        {
            Assert.Contains(DrinkCatalogue.Rules[source, 0].Title, twos.Body, StringComparison.Ordinal);
        }

        // SlightlySpicy is not part of the mix; its title here would mean the row lists more than
        // the sources.
        Assert.DoesNotContain(DrinkCatalogue.Rules[RuleSet.SlightlySpicy, 0].Title, twos.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePenaltyBuildOffersNoChoiceAndShowsThePenaltyRules()
    {
        Launch(MenuBuild.Penalty);
        Click("Mode Screen Button");

        // The edition area stays on show, but without the button to choose by.
        Assert.False(Shows("Drinks Button"));
        Assert.True(Shows("Edition"));

        Click("Classic Rules Button");
        Assert.Equal(PenaltyCatalogue.Rules[RuleSet.Classic, 0].Body, ShownRows()[0].Body);
        Press(Key.Escape);

        Click("Act It Out Entry");
        Assert.Equal(SceneNames.GameScene, SceneManager.Current!.Name);
        Assert.Equal((int)GameMode.ActItOut, ModeSeenBy[SceneNames.GameScene]);
    }

    /// <summary>
    /// Reads the rows now on the panel, top to bottom. A page holds at most five, and a row that
    /// isn't found is passed over, so the last page gives three.
    /// </summary>
    private static List<SheetRow> ShownRows()
    {
        var rows = new List<SheetRow>();
        for (var i = 1; i <= 5; i++)
        {
            if (Find("Rules Sheet/Rule Row " + i) is { } row)
            {
                rows.Add(new SheetRow(
                    row.FindChild("Rank Card")!.GetComponent<TextLabel>()!.Text,
                    row.FindChild("Rule Title")!.GetComponent<TextLabel>()!.Text,
                    row.FindChild("Rule Body")!.GetComponent<TextLabel>()!.Text));
            }
        }

        return rows;
    }
}

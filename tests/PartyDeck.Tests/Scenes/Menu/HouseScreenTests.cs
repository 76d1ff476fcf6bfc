/*
 * Drives the house rules screens through clicks, keys and dropped files, then checks both the
 * screen and the sets held in HouseSets. OpenHouse reaches the list by way of the mode screen, and
 * NewSet goes on from there into the editor for a chosen base mode. Rules are indexed from 0 for
 * rank 2 to 12 for the ace, so rank 7 is index 5. Playing a set is checked through the mode the
 * game scene saw and the set id left in the preferences.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.House;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;
using static PartyDeck.Tests.Support.FocusWalk;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// House rules from the mode screen, as a group would make and play a set: a new set from a mode, edited rank by
/// rank with the card beside it, copied, deleted after asking, played as its base mode with its id beside it,
/// listed in its own edition only, all of it by keys alone too; a rules file dropped on the window comes in.
/// </summary>
public class HouseScreenTests : MenuSceneTest
{
    /// <summary>
    /// Ends on the house rules list. The standard build has to pass the notice and player screens
    /// first, while the other build is launched directly and offers the mode screen button at once.
    /// </summary>
    private void OpenHouse(MenuBuild build = MenuBuild.Standard)
    {
        if (build == MenuBuild.Standard)
        {
            LaunchToPlayers();
        }
        else
        {
            Launch(build);
        }

        Click("Mode Screen Button");
        Click("House Rules Button");
    }

    /// <summary>
    /// Must be called with the house rules list showing; it ends in the editor, on the new set's
    /// first rank.
    /// </summary>
    private void NewSet(string baseName)
    {
        Click("House New");
        Click(baseName + " Base");
    }

    private static string PreviewBody => Text("Card Preview/Preview Body");

    [Fact]
    public void ANewSetStartsAsItsModesRulesAndOpensInTheEditorWithTheCardBesideIt()
    {
        OpenHouse();
        Assert.True(Shows("House Screen/House List/House Empty"));

        NewSet("Red Hot");

        var set = Assert.Single(HouseSets.All);
        Assert.Equal(("Our Red Hot", PlayEdition.Drinks, GameMode.RedHot), (set.Name, set.Edition, set.BaseMode));
        Assert.True(Shows("House Editor"));
        Assert.False(Shows("House Screen"));
        // Red Hot takes its drink rules from the SlightlySpicy rule set. Title, body and text box
        // must all match that entry, which proves that the new set starts as a copy of its mode.
        var two = DrinkCatalogue.Rules[RuleSet.SlightlySpicy, 0];
        Assert.Equal(two.Title, Text("Card Preview/Preview Title"));
        Assert.Equal(two.Body, PreviewBody);
        Assert.Equal(two.Body, Find("House Editor/Rule Body Box")!.GetComponent<TextArea>()!.Text);
    }

    [Fact]
    public void WhatIsTypedIsTheSetsAtOnceShowsOnTheCardAndEachRankGoesBackToItsOriginal()
    {
        OpenHouse();
        NewSet("Classic");
        Click("Rank 7");
        Click("House Editor/Rule Body Box");
        // Selecting everything first makes the typing replace the copied rule instead of adding to
        // it. Enter puts a line break in the body, which is why the stored text has two lines.
        Press(Key.SelectAll);
        Type("Everyone sings.");
        Press(Key.Enter);
        Type("Loudly!");

        var set = HouseSets.All.Single();
        Assert.Equal("Everyone sings.\nLoudly!", set[5].Body);
        Assert.Equal("Everyone sings.\nLoudly!", PreviewBody);
        Assert.True(Shows("Rank 7/Changed Mark"));
        Assert.False(Shows("Rank 8/Changed Mark"));

        // The lasting flag and the text are separate: going back to the original restores the body
        // and clears the changed mark, but the flag set here stays.
        Click("Lasting Button");
        Assert.Equal(LastingKind.Lasting, HouseSets.All.Single()[5].Lasting);
        Click("Original Button");
        Assert.Equal(DrinkCatalogue.Rules[RuleSet.Classic, 5].Body, HouseSets.All.Single()[5].Body);
        Assert.Equal(LastingKind.Lasting, HouseSets.All.Single()[5].Lasting);
        Assert.False(Shows("Rank 7/Changed Mark"));
    }

    [Fact]
    public void PageDownGoesToTheNextRankAlsoFromInsideTheBodyAndTheNameIsRenamedByItsField()
    {
        OpenHouse();
        NewSet("Classic");
        Click("House Editor/Rule Body Box");

        // Keys and typing in one frame keep their order: what follows Page Down is the next rank's.
        InputFeed.KeyDown(Key.SelectAll);
        InputFeed.Type("Two");
        InputFeed.KeyDown(Key.PageDown);
        InputFeed.KeyDown(Key.SelectAll);
        InputFeed.Type("Three");
        InputFeed.KeyDown(Key.PageDown);
        // Page Down has moved to the third rank, so this Page Up returns to the second, where the
        // preview must read Three.
        InputFeed.KeyDown(Key.PageUp);
        Step();
        Assert.Equal(["Two", "Three"], HouseSets.All.Single().Rules[..2].Select(r => r.Body));
        Assert.Equal("Three", PreviewBody);
        Assert.Same(UiInput.FocusedArea, Find("House Editor/Rule Body Box")!.GetComponent<TextArea>());
        Press(Key.PageDown);
        Assert.Equal(DrinkCatalogue.Rules[RuleSet.Classic, 2].Body, PreviewBody);
        // From index 2 the three presses go to 1, then 0, then wrap round to 12, the last rank.
        Press(Key.PageUp);
        Press(Key.PageUp);
        Press(Key.PageUp);
        Assert.Equal(DrinkCatalogue.Rules[RuleSet.Classic, 12].Body, PreviewBody);

        Click("Set Name Field");
        Type("Friday");
        Press(Key.Enter);
        Assert.Equal("Friday", HouseSets.All.Single().Name);
        // Enter keeps a typed name, but Escape drops it and puts the stored name back in the
        // field.
        Click("Set Name Field");
        Type("Oops");
        Press(Key.Escape);
        Assert.Equal("Friday", HouseSets.All.Single().Name);
        Assert.Equal("Friday", Find("Set Name Field")!.GetComponent<TextInputField>()!.Text);
        Click("Set Name Field");
        // The direction override character is taken out of a set's name, while the letters on both
        // sides of it stay.
        Type("Sat\u202Eurday");
        Press(Key.Enter);
        Assert.Equal("Saturday", HouseSets.All.Single().Name);
    }

    [Fact]
    public void PlayStartsTheBaseModeWithTheSetNamedAndAPlainModeForgetsIt()
    {
        OpenHouse();
        NewSet("Getting Rowdy");
        Click("Editor Play");

        var set = HouseSets.All.Single();
        Assert.Equal((int)GameMode.GettingRowdy, ModeSeenBy[SceneNames.AndroidGameScene]);
        Assert.Equal(set.Id, PreferenceStore.GetString(PreferenceKeys.HouseRules));

        // The menu is launched afresh with the set's id still in the preferences. Starting a plain
        // mode has to clear it, or that game would be played with the house rules.
        Launch();
        Click("Mode Screen Button");
        Click("Classic Entry");
        Assert.Equal("", PreferenceStore.GetString(PreferenceKeys.HouseRules));
        Assert.Equal((int)GameMode.Classic, ModeSeenBy[SceneNames.AndroidGameScene]);
    }

    [Theory]
    [InlineData(MenuBuild.Standard, SceneNames.AppleGameScene)]
    [InlineData(MenuBuild.Penalty, SceneNames.GameScene)]
    public void ThePenaltyEditionListsOnlyItsOwnSetsAndPlaysThemInItsOwnScene(MenuBuild build, string scene)
    {
        // Both sets are stored before the menu opens, so the missing second row shows that the
        // list filters by edition.
        HouseSets.Add(HouseMaker.FromMode(GameMode.Classic, PlayEdition.Drinks, "Drinks set"));
        var penalty = HouseMaker.FromMode(GameMode.LetsParty, PlayEdition.Penalties, "Penalty set");
        HouseSets.Add(penalty);
        // The edition is stored before launch, so the standard build opens its house rules on the
        // penalty sets too.
        PreferenceStore.SetInt(PreferenceKeys.Edition, (int)PlayEdition.Penalties);

        OpenHouse(build);

        Assert.Equal("Penalty set", Text("House Row 1/Set Name"));
        Assert.False(Shows("House Row 2"));
        Click("House Play");
        Assert.Equal((int)GameMode.LetsParty, ModeSeenBy[scene]);
        Assert.Equal(penalty.Id, PreferenceStore.GetString(PreferenceKeys.HouseRules));
    }

    [Fact]
    public void DeletingAsksFirstAndCopyingTakesTheNextFreeName()
    {
        OpenHouse();
        NewSet("Classic");
        Click("Editor Done");
        // The copy becomes the picked set, which is why the delete that follows asks about Our
        // Classic 2 and not the first one.
        Click("House Copy");
        Assert.Equal(["Our Classic", "Our Classic 2"], HouseSets.All.Select(s => s.Name));

        Click("House Delete");
        Assert.True(Shows("House Delete Dialog"));
        Assert.Equal("Delete \u201cOur Classic 2\u201d?", Text("Delete Title"));
        // Escape answers the question with no: the dialog closes and both sets remain.
        Press(Key.Escape);
        Assert.False(Shows("House Delete Dialog"));
        Assert.Equal(2, HouseSets.All.Count);

        Click("House Delete");
        Click("Delete Confirm");
        Assert.Equal(["Our Classic"], HouseSets.All.Select(s => s.Name));
        Assert.Equal("\"Our Classic 2\" was deleted.", Text("House Message"));
    }

    [Fact]
    public void EveryStepIsReachedByKeysAlone()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        // Seventeen steps from the first mode's entry pass the remaining mode buttons and end on
        // the house rules button, ready for Enter.
        var toHouse = Walk(Key.Tab, 17);
        Assert.Equal(["Back Button", "House Rules Button"], toHouse[^2..]);
        Press(Key.Enter);
        Assert.True(Shows("House Screen"));

        Assert.Equal("House New", UiFocus.Focused?.Owner.Name);
        Press(Key.Enter);
        Assert.Equal("Classic Base", UiFocus.Focused?.Owner.Name);
        // The list of bases opens on Classic, so one Tab moves to the second base, Break The Ice.
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Shows("House Editor"));
        Assert.Equal(GameMode.BreakTheIce, HouseSets.All.Single().BaseMode);

        // Focus starts on rank 2, so the walk begins at rank 3 and reaches the ace at index 11.
        // The controls after it follow from there, with no original button among them.
        var ring = Walk(Key.Tab, 21);
        Assert.Equal(["Rank 3", "Rank 4"], ring[..2]);

        // The way back to the original is offered only once the rank says something else.
        Assert.Equal(["Rank A", "Rule Title Box", "Rule Body Box", "Previous Rank", "Next Rank", "Lasting Button", "Editor Done", "Editor Play", "Rate Button"],
            ring[11..20]);

        // Tabs on until the body box takes the typing, so the test doesn't depend on how many
        // stops lie between.
        while (UiInput.Editing?.Name != "Rule Body Box")
        {
            Press(Key.Tab);
        }

        Type("More");
        // Escape works in layers: the first press only ends the typing, and the second leaves the
        // editor. The typed text is kept, added to the end of the rule.
        Press(Key.Escape);
        Assert.Null(UiInput.Editing);
        Assert.True(Shows("House Editor"));
        Press(Key.Escape);
        Assert.True(Shows("House Screen"));
        Assert.EndsWith("More", HouseSets.All.Single()[0].Body, StringComparison.Ordinal);

        // The set comes back picked out with the keyboard on its row; Enter on it opens it again.
        Assert.Equal("House Row 1", UiFocus.Focused?.Owner.Name);
        Press(Key.Enter);
        Assert.True(Shows("House Editor"));
        // One press leaves the editor for the list, and the next leaves the list for the mode
        // screen.
        Press(Key.Escape);
        Press(Key.Escape);
        Assert.True(Shows("Mode Screen"));
    }

    [Fact]
    public void ARulesFileDroppedOnTheWindowComesInAndWhatItSaidShows()
    {
        var folder = Directory.CreateTempSubdirectory("partydeck-drop-").FullName;
        try
        {
            var shared = HouseMaker.FromMode(GameMode.ActItOut, PlayEdition.Drinks, "From a friend");
            // A real exported file is dropped, so the test covers the way out as well as the way
            // in.
            var (path, _) = HouseShare.Export(shared, folder);
            var bad = Path.Combine(folder, "notes.txt");
            File.WriteAllText(bad, "not rules");
            OpenHouse();

            InputFeed.Drop(path!);
            Step();
            Assert.Equal("From a friend", Text("House Row 1/Set Name"));
            Assert.Equal("Imported \"From a friend\" into the drinks edition's house rules.", Text("House Message"));

            // A file that is not house rules is named in the message, and the set imported before
            // it stays the only one.
            InputFeed.Drop(bad);
            Step();
            Assert.Equal("Nothing was imported: notes.txt is not a house rules file.", Text("House Message"));
            Assert.Single(HouseSets.All);
        }
        finally
        {
            // The folder is removed even when an assertion fails, so no files stay behind in the
            // temporary directory.
            Directory.Delete(folder, recursive: true);
        }
    }
}

/*
 * Compares what the dialogs say about the rules with the catalogues and with the cards themselves.
 * The Android scene is checked against the drink catalogue and the Apple scene against the penalty
 * one, so the scene name decides which source is expected. The mode is stored in the preferences
 * before the game loads. The mix is read from the start and pause dialogs, and the rules from the
 * panel that opens over the pause dialog.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>A Cocktail game shows this game's mix; every game's pause dialog opens the mode's rules.</summary>
public class MixAndRulesTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    public MixAndRulesTests() => SetRoster("Ann", "Bob");

    private static string LabelOf(SceneObject obj) => obj.GetComponent<TextLabel>()!.Text;

    /// <summary>The mode named beside each rank in a dialog's mix, from 2 to the ace.</summary>
    private static List<string> MixIn(string dialog)
    {
        var content = Find(dialog).FindChild("Box")!.FindChild("Content")!;
        // Each rank has its own row, found by its short label, so the list comes out in rank order
        // and its index is the rank. A missing row throws and fails the test.
        return [.. RankLabels.Short.Select(r => LabelOf(content.FindChild("Mix " + r)!.FindChild("Mode")!))];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheStartAndPauseDialogsOfACocktailGameNameTheModeWhoseRuleEachRankShows(string scene)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        var drink = scene == SceneNames.AndroidGameScene;
        var catalogue = drink ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        Func<string, string> shownTitle = drink ? CardDisplay.GetCardTitleCocktail : CardDisplayApple.GetCardTitleCocktail;
        LoadGame(scene);
        Step();

        var mix = MixIn("Game Start Dialog");
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            // Single throws unless exactly one mode has this display name, so a misspelt or
            // doubled name fails here. The mode found gives the rule set to look up.
            var set = MenuModes.All.Single(m => m.DisplayName == mix[rank]).Rules!.Value;
            // A question mark at the end is dropped from both titles, so it doesn't count as a
            // difference.
            Assert.Equal(catalogue[set, rank].Title.TrimEnd('?'), shownTitle(Ranks.Tokens[rank]).TrimEnd('?'));
        }

        // The start dialog has to go first, because Esc doesn't pause while another dialog is
        // open.
        Click(Button("Game Start Dialog", "Start"));
        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.Equal(mix, MixIn("Pause Dialog"));
        // Guards against a mix that names one mode thirteen times, which would pass the checks
        // above.
        Assert.True(mix.Distinct().Count() > 1, "a mix of several modes");
    }

    [Fact]
    public void OtherModesShowNoMix()
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Classic);
        LoadGame();

        // Looks through all objects of the scene and not just those showing, since the pause
        // dialog hasn't been opened. The checks below rely on the start dialog coming first in
        // that list.
        var dialogs = World.Scene.Objects.Where(static o => o.Name is "Game Start Dialog" or "Pause Dialog").ToList();

        // The start dialog has no room for one; the pause dialog's room holds its button to the cards drawn alone.
        Assert.Equal(2, dialogs.Count);
        Assert.Null(dialogs[0].FindChild("Box")!.FindChild("Content"));
        Assert.Equal([GameTexts.CardsDrawnButton], dialogs[1].FindChild("Box")!.FindChild("Content")!.Children.Select(static c => c.Name));
    }

    [Theory]
    [InlineData(SceneNames.AndroidGameScene, "Drinks edition")]
    [InlineData(SceneNames.AppleGameScene, "Penalty edition")]
    public void RulesFromThePauseDialogShowTheModeScreensPagesOverAPauseThatHolds(string scene, string edition)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.LetsParty);
        StartGame(scene);
        InputFeed.KeyDown(Key.Escape);
        Step();

        Click(Button("Pause Dialog", "Rules"));

        Assert.True(Shows("Rules Panel"));
        Assert.Equal(("Let's Party", edition), (LabelOf(Find("Rules Heading")), LabelOf(Find("Rules Edition"))));
        // The first page holds five rows, which must be ranks 0 to 4 in order.
        var rows = Enumerable.Range(1, 5).Select(i => LabelOf(Find($"Rule Row {i}").FindChild("Rule Title")!)).ToList();
        var catalogue = scene == SceneNames.AndroidGameScene ? DrinkCatalogue.Rules : PenaltyCatalogue.Rules;
        Assert.Equal(Enumerable.Range(0, 5).Select(r => catalogue[RuleSet.LetsParty, r].Title), rows);
        Assert.False(Shows("Resume"));

        // Enter would be Resume's, but Resume is not on screen under the rules.
        InputFeed.KeyDown(Key.Enter);
        Step();
        // Time still stands, so Enter did not reach the hidden button.
        Assert.Equal(0f, Time.TimeScale);

        // Esc closes one layer at a time: this press takes away the rules and leaves the pause,
        // and the next one ends the pause.
        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.False(Shows("Rules Panel"));
        Assert.True(Shows("Pause Dialog") && Shows("Resume"));
        Assert.Equal(0f, Time.TimeScale);

        InputFeed.KeyDown(Key.Escape);
        Step();
        Assert.False(Shows("Pause Dialog"));
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// In Cocktail the rules of the pause dialog are this game's thirteen, page by page: each the title and body
    /// a card of that rank shows when drawn, not the list of every rule a rank could have.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.AndroidGameScene)]
    [InlineData(SceneNames.GameScene)]
    public void ACocktailGamesRulesAreTheThirteenItsCardsShow(string scene)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        StartGame(scene);
        var shown = new List<(string Title, string Body)>();
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            // Takes the first suit of this rank whose card has a point on screen. Only one card of
            // each rank is drawn, so just one king goes and the fourth king's dialog never gets in
            // the way.
            var token = Ranks.Tokens[rank];
            var card = new[] { "clubs", "hearts", "spades", "diamonds" }.Select(suit => Card($"{token} of {suit}"))
                .First(static c => TryScreenPoint(c) != null);
            Tap(card);
            // The face is read while the card is up, before the second tap discards it.
            shown.Add(Face(card));
            WaitUntilTheCardTakesADiscard();
            Tap(card);
        }

        InputFeed.KeyDown(Key.Escape);
        Step();
        Click(Button("Pause Dialog", "Rules"));
        var listed = new List<(string Title, string Body)>();
        // Thirteen rules at five rows a page make pages of 5, 5 and 3. Rows left over on the last
        // page are inactive, and the filter keeps them out of the list.
        for (var page = 0; page < 3; page++)
        {
            listed.AddRange(World.Scene.Objects.Where(static o => o.Name.StartsWith("Rule Row ", StringComparison.Ordinal) && o.ActiveInHierarchy)
                .Select(static r => (LabelOf(r.FindChild("Rule Title")!), LabelOf(r.FindChild("Rule Body")!))));
            // This also runs after the third page, so the button must still be there to click on
            // the last one.
            Click(Find("Next Page").GetComponent<Button>()!);
        }

        // Both lists run in rank order, so a rule on the wrong row fails as well as a wrong text.
        Assert.Equal(shown, listed);
        Assert.Equal(ModeSheets.GameMixSummary, LabelOf(Find("Rules Summary")));
    }
}

/*
 * Plays games through the scene harness, ends the simulated process and checks what SavedGames
 * brings back from its file in a temporary folder. A test that plays first calls UseFileBeside and
 * then StartGame. Relaunch flushes the save, resets the static state and reads the file again, and
 * ContinueTheGame deals the kept game out. Counters such as CardManager.CARDS_DRAWN are static and
 * go with the reset, so a test takes the values it compares before Relaunch. Other tests put a
 * damaged file or a folder at the file's path and check the warning.
 */
using System.Numerics;
using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Record;
using PartyDeck.Rules;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Record;

/// <summary>
/// A game in progress outlives its process: it is kept beside the preferences after every card, and a new
/// process that continues it finds the same table, turn, kings, crowns, mix and history, reached through the
/// game's own discards.
/// </summary>
public sealed class SavedGameTests : GameSceneTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has a folder of its own and no
    /// saved game leaks into the next one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-saved-").FullName;

    /// <summary>
    /// The tests count on these three seats, numbered from 0: Ann plays first, Cleo is seat 2, and
    /// 7 is no seat at all.
    /// </summary>
    public SavedGameTests() => SetRoster("Ann", "Bob", "Cleo");

    private string Prefs => Path.Combine(folder, "preferences.json");

    /// <summary>
    /// This has to match the name SavedGames derives from Prefs, where preferences.json gives
    /// preferences.game.json, because some tests write, edit or block the file themselves.
    /// </summary>
    private string GameFile => Path.Combine(folder, "preferences.game.json");

    /// <summary>
    /// Each scene is paired with a different mode, so both editions' displays and swipe managers,
    /// and a drawn Cocktail mix, pass through the file.
    /// </summary>
    public static readonly TheoryData<string, GameMode> Games = new()
    {
        { SceneNames.AndroidGameScene, GameMode.Cocktail },
        { SceneNames.AppleGameScene, GameMode.Classic },
        { SceneNames.GameScene, GameMode.LoudLibrary },
    };

    /// <summary>
    /// Compares two snapshots taken on either side of a relaunch, then plays one tap further to
    /// show that the continued game is live and not just a picture of the old one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void AContinuedGameHasTheSameTableTurnCountersCrownsMixAndHistoryAndItsCardUpAgain(string scene, GameMode mode)
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)mode);
        SavedGames.UseFileBeside(Prefs);
        StartGame(scene);
        PlayUntilTwoKingsAndThenAFewMore();
        // One tap lifts this card without discarding it, so the snapshot has a card in Up, which
        // the end of the test needs.
        var up = Card(RingCards().First());
        Tap(up);
        var before = Snapshot();

        Relaunch();
        Assert.NotNull(SavedGames.Waiting);
        // The recorder goes in after the relaunch and before the deal, so it hears only what
        // continuing the game plays.
        var heard = new RecordingSoundSink();
        Sounds.Use(heard);
        ContinueTheGame();

        // GameState is a record of strings and numbers, so this compares every part of the table
        // by value.
        Assert.Equal(before, Snapshot());
        // The table is reached again by repeating the kept discards, and the players must not hear
        // those a second time.
        Assert.DoesNotContain(heard.Played, static c => c is SoundCue.Discard or SoundCue.CrownOff or SoundCue.CardLift);
        Assert.True(Shows("Game Start Dialog"));
        // The continued game waits behind its start dialog with time stopped until somebody
        // presses Start.
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Sounds.Hushed);

        // Play goes on from there: the card that was up is discarded by the next player's tap as before.
        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        WaitUntilTheCardTakesADiscard();
        // Up holds the card's template name, which finds the new process's object for it. The card
        // is already lifted, so a single tap discards it and the count rises by one.
        Tap(Card(before.Up!));
        Assert.Equal(before.Drawn + 1, CardManager.CARDS_DRAWN);
    }

    /// <summary>What the players picked at the table comes back with the game: the mate, and the words of a king's rule.</summary>
    [Fact]
    public void AMatePickedAndAKingsRuleWrittenComeBackWithTheGame()
    {
        // Seed 72 mixes Classic's Mate into the 8 and Loud Library's King's Decree into the king.
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        // The seed must be set before the scene starts, because setting up the scene draws the
        // Cocktail mix.
        GameRandom.Seed(72);
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        Play(VisibleCard("8"));
        // The 8 was Ann's card and its rule is the first row at the table, so the mate chosen here
        // is hers.
        Click(Find("Standing 1").FindChild("Pick")!.GetComponent<Button>()!);
        Click(Find("Mate Chooser").Children.Select(static c => c.GetComponent<Button>()).OfType<Button>()
            .First(static b => b.Owner.GetComponentInChildren<TextLabel>()!.Text == "Cleo"));
        // The king is tapped and not played through, so the game is left with this card up, and
        // its written words must be kept all the same.
        Tap(VisibleCard("king"));
        Click(Find("Standing 2").FindChild("Pick")!.GetComponent<Button>()!);
        // The accent and the emoji, which takes two UTF-16 units, show that the text survives the
        // file unchanged.
        InputFeed.Type("Only whisper é 🤫");
        InputFeed.KeyDown(Key.Enter);
        Step();
        string[] standing = ["Mate: Ann & Cleo", "King's Decree: Bob \u201cOnly whisper \u00e9 \U0001F92B\u201d"];
        Assert.Equal(standing, StandingRows());

        Relaunch();
        ContinueTheGame();

        // The rows alone could hide a wrong seat, so the draws are checked too: mate 2 is Cleo,
        // counting seats from 0, and the words belong to the second draw.
        var draws = World.FindComponent<DrawHistory>()!.Draws;
        Assert.Equal((2, "Only whisper \u00e9 \U0001F92B"), (draws[0].Mate!.Value, draws[1].Written));
        Assert.Equal(standing, StandingRows());
    }

    [Fact]
    public void TheMenuOffersTheGameWithTheRosterAndModeItWasPlayedWith()
    {
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.ActItOut);
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        Play(Card(RingCards().First()));

        Relaunch();
        // The new process is given another roster and mode on purpose, so the values checked below
        // can only have come from the kept game.
        SetRoster("Zed");
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Classic);
        ContinueTheGame();

        Assert.Equal(((int)GameMode.ActItOut, 3, "Cleo"), (PreferenceStore.GetInt(PreferenceKeys.GameMode),
            PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers), PreferenceStore.GetString(PreferenceKeys.Players[2])));
        // Ann played the one card, so the turn has passed to Bob.
        Assert.Equal("Bob", Find("Choosing Player").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Follows Waiting through the two ways out of a game: before the first card the menu button
    /// leaves at once and the older game stays, while leaving a game with cards drawn asks first
    /// and then ends the kept game.
    /// </summary>
    [Fact]
    public void LeavingOnPurposeEndsTheSavedGameAndLeavingBeforeTheFirstCardKeepsTheOneBefore()
    {
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        Play(Card(RingCards().First()));
        Step();
        Assert.NotNull(SavedGames.Waiting);

        // A new game left before its first card: the game kept before still waits.
        StartGame();
        Click(Find("Menu Button").GetComponent<Button>()!);
        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
        Assert.NotNull(SavedGames.Waiting);

        // Continued without a relaunch, so this also covers a game picked up again within the same
        // process.
        SavedGames.Continue();
        Step(30);
        Click(Button("Game Start Dialog", "Menu"));
        Assert.True(Shows("Leave Dialog"));
        Click(Button("Leave Dialog", "Leave"));
        Assert.Null(SavedGames.Waiting);

        // Waiting was null in memory already; the relaunch shows that the file has no game left
        // either.
        Relaunch();
        Assert.Null(SavedGames.Waiting);
    }

    [Fact]
    public void AGamePlayedToTheEndLeavesNothingToContinue()
    {
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        while (!Shows("Game Over Dialog"))
        {
            // The fourth king brings up this dialog in the middle of the deck, and it has to be
            // answered before the ring can be played on.
            if (Shows("Continue Dialog"))
            {
                Click(Button("Continue Dialog", "Keep playing"));
                Step(50);
            }

            Play(Card(RingCards().First()));
        }

        Step();
        Assert.Null(SavedGames.Waiting);
        Relaunch();
        Assert.Null(SavedGames.Waiting);
    }

    /// <summary>The fourth king's dialog comes back only if the players had not gone on past it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheFourthKingTheGameComesBackWithItsDialogOnlyIfItWasStillUp(bool wentOn)
    {
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        while (!Shows("Continue Dialog"))
        {
            Play(Card(RingCards().First()));
        }

        if (wentOn)
        {
            Click(Button("Continue Dialog", "Keep playing"));
            Step(50);
            // One card beyond the dialog makes the kept game end past the fourth king, which is
            // how the next process can tell that the players went on.
            Play(Card(RingCards().First()));
        }

        Step();
        // Taken now because the relaunch resets the static counter.
        var drawn = CardManager.CARDS_DRAWN;

        Relaunch();
        ContinueTheGame();

        // With the fourth king gone the counter reads -1 and not 0, while the crowns on show
        // number 0. Both hold whether or not the players went on.
        Assert.Equal((drawn, -1), (CardManager.CARDS_DRAWN, GameManager.KINGS_REMAINING));
        Assert.Equal(0, Crowns());
        Assert.Equal(!wentOn, Shows("Continue Dialog"));
        Assert.Equal(wentOn, Shows("Game Start Dialog"));
        // For a game left at the dialog this asks only that the panel and the menu button are not
        // both shown.
        Assert.Equal(wentOn, Shows("Player Panel") && Shows("Menu Button"));
        // One of the two dialogs is up in either case, so swiping stays blocked until it is
        // answered.
        Assert.True(SwipeManager.dialogOpen);
    }

    /// <summary>
    /// Three ways to be unreadable, each with the words its warning must contain: an object that
    /// stops inside a key, valid JSON of the wrong kind, and a whole object with text after it.
    /// </summary>
    public static readonly TheoryData<string, string> BrokenFiles = new()
    {
        { "{\"Saved Game Version\": 1, \"Sce", "is cut off" },
        { "[1, 2]", "does not hold a JSON object" },
        { "{\"Scene\": \"Game Scene\"} and more", "has stray text after its end" },
    };

    /// <summary>
    /// The file is written before UseFileBeside, which reads it at once. The content must survive
    /// under the new name, so that nothing a player had is lost.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ADamagedFileIsMovedAsideWithItsCauseAndTheMenuOffersNothing(string content, string cause)
    {
        File.WriteAllText(GameFile, content);

        SavedGames.UseFileBeside(Prefs);

        Assert.Null(SavedGames.Waiting);
        Assert.False(File.Exists(GameFile));
        // The end of the new name is not fixed, so the file is found by pattern, and there must be
        // exactly one.
        var aside = Assert.Single(Directory.GetFiles(folder, "preferences.game.json.broken-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var said = Assert.Single(SavedGames.Warnings);
        Assert.Contains("saved game file", said, StringComparison.Ordinal);
        Assert.Contains(cause, said, StringComparison.Ordinal);
        Assert.Contains("the menu has no game to continue", said, StringComparison.Ordinal);
    }

    /// <summary>A file that reads well but holds no game that can be dealt says what is wrong with it, key by key.</summary>
    [Theory]
    [InlineData("Deck", "4 of hearts, 5 of hearts", "has a deck of 2 cards that are not 52 different ones")]
    [InlineData("Draw 01 Seat", 7, "has \"Draw 01 Seat\" 7, not a seat at the table")]
    [InlineData("Draw 01 Card", "joker", "has \"Draw 01 Card\" \"joker\", which is not in its deck")]
    [InlineData("Scene", "Main Menu", "names \"Main Menu\", which is no game scene")]
    [InlineData("Saved Game Version", 9, "was written by another version of the game")]
    [InlineData("Cards Drawn", "two", "lacks \"Cards Drawn\" as a whole number")]
    [InlineData("Draw 01 Mate", 1, "has \"Draw 01 Mate\" 1, not another seat given a mate's rule")]
    [InlineData("Draw 02 Written", "No phones", "has \"Draw 02 Written\" for a card that is no king's rule")]
    public void AFileThatHoldsNoPlayableGameIsSetAsideSayingWhy(string key, object value, string cause)
    {
        // A real game of two cards supplies a valid file with entries for Draw 01 and Draw 02, so
        // the one edited key is the only thing that can be wrong with it.
        SavedGames.UseFileBeside(Prefs);
        StartGame();
        Play(Card(RingCards().First()));
        Play(Card(RingCards().First()));
        Step();
        // The file is read from disk below, so the save has to be finished first.
        Assert.True(SavedGames.FlushAndWait());
        ClassState.ResetToProcessStart();
        var text = File.ReadAllText(GameFile);
        var edited = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject();
        // The value arrives boxed and keeps its JSON type: 9 is written as a number, while "two"
        // becomes a string where a whole number belongs.
        edited[key] = value is int number ? number : (string)value;
        File.WriteAllText(GameFile, edited.ToJsonString());

        SavedGames.UseFileBeside(Prefs);

        Assert.Null(SavedGames.Waiting);
        Assert.False(File.Exists(GameFile));
        Assert.Single(Directory.GetFiles(folder, "preferences.game.json.broken-*"));
        Assert.Contains(cause, Assert.Single(SavedGames.Warnings), StringComparison.Ordinal);
    }

    /// <summary>The guarantees of the preferences file: something other than a file is left as it is, and said.</summary>
    [Fact]
    public void AFolderWhereTheFileShouldBeIsLeftAloneAndTheGameIsKeptInMemory()
    {
        // Created before UseFileBeside, so the path is already taken when the saved games are
        // first looked for.
        Directory.CreateDirectory(GameFile);

        SavedGames.UseFileBeside(Prefs);
        StartGame();
        Play(Card(RingCards().First()));
        Step();

        Assert.True(Directory.Exists(GameFile));
        Assert.NotNull(SavedGames.Waiting);
        var said = Assert.Single(SavedGames.Warnings);
        Assert.Contains("is a folder, not a file", said, StringComparison.Ordinal);
        Assert.Contains("keeps this evening's game in progress in memory only", said, StringComparison.Ordinal);
    }

    /// <summary>
    /// Hides the base method, and because the class names IDisposable again, a call through the
    /// interface, as xUnit makes it, lands here. Without that the base would be disposed and the
    /// folder left behind.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays cards from the ring until two kings are gone and three more cards after.</summary>
    private static void PlayUntilTwoKingsAndThenAFewMore()
    {
        // Counted after each play, so the card that brings KINGS_REMAINING down to 2 is itself the
        // first of the three.
        var after = 0;
        while (after < 3)
        {
            Play(Card(RingCards().First()));
            after += GameManager.KINGS_REMAINING <= 2 ? 1 : 0;
        }
    }

    /// <summary>The templates of the cards still on the ring, in the order they were dealt.</summary>
    private static List<string> RingCards() =>
        [.. Cards().Where(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null)
            .Select(static c => DrawHistory.CardOf(c.Name))];

    /// <summary>The process ends with the saves done; a new one starts and reads what was kept beside the preferences.</summary>
    private void Relaunch()
    {
        // One more frame lets the last card's save be handed over before the flush waits for it to
        // be written.
        Step();
        Assert.True(SavedGames.FlushAndWait());
        // The preferences are not kept on disk in these tests, so the mode, the eight name slots
        // and the number of players are carried across the reset by hand.
        var roster = (PreferenceStore.GetInt(PreferenceKeys.GameMode), Enumerable.Range(0, 8).Select(i => PreferenceStore.GetString(PreferenceKeys.Players[i])).ToArray(),
            PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        ClassState.ResetToProcessStart();
        // This seed stands apart from the first process's random numbers, so a mix that comes back
        // the same was read from the file and not drawn again by luck.
        GameRandom.Seed(99);
        // Scene registrations are static state too and have to be made again before any scene can
        // load. The menu is an empty scene, as the tests only need its name.
        GameSetup.RegisterScenes();
        SceneManager.Register(SceneNames.MainMenu, static _ => { });
        SceneManager.LoadNow(SceneNames.MainMenu);
        PreferenceStore.SetInt(PreferenceKeys.GameMode, roster.Item1);
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, roster.Item3);
        for (var i = 0; i < 8; i++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[i], roster.Item2[i]);
        }

        // Comes last, so the file is read with the menu loaded and the preferences in place.
        SavedGames.UseFileBeside(Prefs);
    }

    /// <summary>What the menu's button does, then the frames that deal the game out again.</summary>
    private static void ContinueTheGame()
    {
        SavedGames.Continue();
        // Sixty frames cover the deal; play does not start by itself, as a dialog is up at the end
        // of it.
        Step(60);
    }

    /// <summary>"At the table" as it reads: each rule, who, and what its second line shows.</summary>
    private static List<string> StandingRows() =>
        [.. World.Scene.Objects.Where(static o => o.Name.StartsWith("Standing ", StringComparison.Ordinal) && o.ActiveInHierarchy)
            .Select(static r => $"{Text(r, "Rule")}: {Text(r, "Who")}" + (r.FindChild("Offer") is { ActiveSelf: true } ? " " + Text(r, "Offer") : ""))];

    private static string Text(SceneObject row, string child) => row.FindChild(child)!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Flattens lists into strings, since a list inside a record would compare by reference. The
    /// mix joins both editions' picks for each rank, and Up asks both swipe managers and is null
    /// when no card is lifted, so one snapshot serves all the scenes.
    /// </summary>
    private static GameState Snapshot()
    {
        var history = World.FindComponent<DrawHistory>()!;
        return new GameState(
            string.Join(" | ", Cards().Where(static c => c.Parent?.Name == TableNames.Environment).Select(static c => $"{c.Name} {Round(c.LocalPosition)}")),
            CardManager.CARDS_DRAWN,
            GameManager.KINGS_REMAINING,
            GameManager.PLAYER_POINTER,
            Crowns(),
            Find("Choosing Player").GetComponent<TextLabel>()!.Text + " / " + Find("Up Next Player").GetComponent<TextLabel>()!.Text,
            string.Join(",", Enumerable.Range(0, Ranks.Count).Select(static r => $"{CardDisplay.CocktailPick(r)}{CardDisplayApple.CocktailPick(r)}")),
            string.Join(" | ", history.Draws.Select(static d => $"{d.Card} {d.Seat} {d.Rule.Title} {d.Discarded}")),
            SwipeManager.selectedCard.Exists() ? DrawHistory.CardOf(SwipeManager.selectedCard!.Name)
                : SwipeManagerApple.selectedCard.Exists() ? DrawHistory.CardOf(SwipeManagerApple.selectedCard!.Name) : null,
            Find("Deck Count").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Four decimals keep tiny float differences between two deals from counting as a moved card.
    /// </summary>
    private static string Round(Vector3 v) => $"{v.X:0.0000},{v.Y:0.0000},{v.Z:0.0000}";

    private sealed record GameState(
        string Table, int Drawn, int Kings, int Pointer, int Crowns, string Turn, string Mix, string History, string? Up, string Count);
}

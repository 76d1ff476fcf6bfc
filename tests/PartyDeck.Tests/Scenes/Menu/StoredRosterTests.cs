/*
 * Writes roster keys straight into PreferenceStore, opens the player screen and compares the
 * labels shown with the keys left behind. Rosters the game wrote must keep their keys unchanged,
 * while hand-edited ones must settle into a form that showing them again leaves alone. Store comes
 * before the launch, since the screen fills itself from the keys; StoredKeys then takes a snapshot
 * that RosterKeys compares by content.
 */
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// The player screen shows the roster the store holds, filled through the roster's own operations: a roster the
/// game wrote comes out of the showing exactly as it went in, a hand-edited one as if it had been typed in.
/// </summary>
public class StoredRosterTests : MenuSceneTest
{
    /// <summary>Rosters the game itself writes, odd names included: each stored name is what typing gave.</summary>
    public static TheoryData<string, string[]> WrittenByTheGame => new()
    {
        { "no names", [] },
        { "one name", ["Alice"] },
        { "a default name, the field's own text and trailing spaces", ["Player 1", "+ Add Player", "Zo\u00EB  "] },
        {
            "eight names in several scripts",
            ["Ann", HostileNames.Mugs, "\u05E9\u05DC\u05D5\u05DD", "Bartholomew Fitzgera", "Bo\u00A0Li", HostileNames.Zalgo[..31], "\u202Eevil\u202C Bob", "Player 8"]
        },
    };

    /// <summary>Hand-edited files: the stored count and names, and the roster the screen makes of them.</summary>
    public static TheoryData<string, int, string[], string[]> HandEdited => new()
    {
        { "a name beginning with spaces loses them, as typing would", 2, ["Ann", " \u00A0\u3000Bob"], ["Ann", "Bob"] },
        { "an empty key between names closes up", 3, ["Ann", "", "Cleo"], ["Ann", "Cleo"] },
        { "a count above the names gives way to them", 5, ["Ann", "Bob"], ["Ann", "Bob"] },
        { "a count below the names gives way to them", 1, ["Ann", "Bob", "Cleo"], ["Ann", "Bob", "Cleo"] },
        { "a count out of range", 99, ["Ann"], ["Ann"] },
        { "a negative count", -4, [], [] },
        { "a name in the last key only", 1, ["", "", "", "", "", "", "", "Hank"], ["Hank"] },
        { "line breaks and control characters are dropped", 1, ["Ann\nMarie\u0007"], ["AnnMarie"] },
        { "a name longer than the field is cut to it", 1, ["Wolfgang Amadeus Mozart the Third"], ["Wolfgang Amadeus Moz"] },
        { "a name that shows nothing is the default", 1, ["\u200B\u200D"], ["Player 1"] },
        { "a name of marks alone is the default", 2, ["\u0301\u0302", " \u05B8\u05B9"], ["Player 1", "Player 2"] },
    };

    [Theory]
    [MemberData(nameof(WrittenByTheGame))]
    public void ARosterTheGameWroteIsShownAndTheStoredKeysComeOutAsTheyWentIn(string kind, string[] names)
    {
        // With no names this writes only the count, 0, and the screen expected is "Layout 0".
        Store(names.Length, names);
        var before = StoredKeys();

        LaunchToPlayers();

        // Nothing may be tidied on the way through: the two trailing spaces of the third name in
        // one row have to survive, although leading spaces in a hand-edited name are dropped.
        Assert.Equal(before, StoredKeys());
        Assert.True(Shows("Layout " + names.Length), kind);
        Assert.Equal(names, ShownNames(names.Length));
        Assert.Equal(names.Length == 1 ? "1 Player" : names.Length + " Players", Text("Player Count"));
    }

    [Theory]
    [MemberData(nameof(HostileNames.Typed), MemberType = typeof(HostileNames))]
    public void EveryNameTypingCanStoreComesBackUnchanged(string kind, string typed, string stored, bool placeholder)
    {
        // The rows are shared and carry four columns; this test needs only the stored form and the
        // kind, so the other two are discarded openly.
        _ = (typed, placeholder);
        Store(1, [stored]);

        LaunchToPlayers();

        Assert.Equal([stored, "", "", "", "", "", "", ""], StoredRoster());
        Assert.Equal([stored], ShownNames(1));
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        Assert.True(Shows("Layout 1"), kind);
    }

    [Theory]
    [MemberData(nameof(HandEdited))]
    public void AHandEditedRosterIsShownAsIfTypedInAndWhatIsShownIsWhatIsStored(string kind, int count, string[] stored, string[] shown)
    {
        // The count goes in as the row gives it, even where it contradicts the names: 5 with Ann
        // and Bob has to end as 2.
        Store(count, stored);

        LaunchToPlayers();

        Assert.True(Shows("Layout " + shown.Length), kind);
        Assert.Equal(shown, ShownNames(shown.Length));
        Assert.Equal(shown.Length, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        // Pads the expected names to all eight keys, so leftovers are caught. Ann, "", Cleo must
        // become Ann, Cleo and six empty strings, which means that the third key, where Cleo was,
        // has been cleared.
        Assert.Equal(shown.Concat(Enumerable.Repeat("", 8 - shown.Length)), StoredRoster());

        // Showing it again changes nothing more.
        var settled = StoredKeys();
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();
        Assert.Equal(settled, StoredKeys());
    }

    [Fact]
    public void HalfAnEmojiAtTheEndOfAStoredNameIsDropped()
    {
        // Built here: theory data would carry the lone surrogate through a serialiser that replaces it.
        Store(1, ["Ann" + '\uD83C']);

        LaunchToPlayers();

        // Both the label and the key are checked, because the repaired name must be written back
        // and not just drawn.
        Assert.Equal(["Ann"], ShownNames(1));
        Assert.Equal("Ann", StoredRoster()[0]);
    }

    [Fact]
    public void BackFromAGameTheScreenShowsTheNamesTheGameSeatsAndAnAddedNameJoinsThem()
    {
        LaunchToPlayers();
        AddName("Alice");
        AddName("Bob");
        Click("Mode Screen Button");
        Click("Classic Entry");

        // The menu is loaded again within the same run, so the names have to come back from what
        // the first visit left.
        SceneManager.LoadNow(SceneNames.MainMenu);
        Step();

        Assert.Equal("2 Players", Text("Player Count"));
        Assert.Equal(["Alice", "Bob"], ShownNames(2));
        // The field for the next name must have the focus, so that Cleo lands in the third slot
        // and overwrites nobody.
        Assert.Equal(Players.twoPlayerInput, UiInput.Focused);

        AddName("Cleo");
        Assert.Equal(["Alice", "Bob", "Cleo", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void ANewLaunchShowsTheNamesOfTheLastOne()
    {
        LaunchToPlayers();
        AddName("Alice");
        AddName("Bob");
        // Taken before the reset and written back after it, so the second launch finds these keys
        // whatever the reset does to the store. All eight names are kept, so the empty slots are
        // written too.
        var kept = StoredKeys();

        ClassState.ResetToProcessStart();
        Store(kept.Count, kept.Names);
        LaunchToPlayers();

        Assert.Equal(["Alice", "Bob"], ShownNames(2));
        Assert.Equal(kept, StoredKeys());
    }

    [Theory]
    [InlineData(MenuBuild.Standard)]
    [InlineData(MenuBuild.Penalty)]
    public void BothMenusShowTheStoredRosterTheFirstTimeThePlayersShow(MenuBuild build)
    {
        Store(2, ["Ann", "Bob"]);

        Launch(build);
        if (build == MenuBuild.Standard)
        {
            // Behind the notice the roster waits, and the keys with it.
            Assert.Equal(0, Players.Names.Count(n => n.Length != 0));
            // Only the standard menu opens on the notice; the other one must show the players
            // straight from Launch, without this click.
            Click("Confirm Button");
        }

        Assert.Equal(["Ann", "Bob"], ShownNames(2));
        // Leaving the player screen and coming back must not fill the roster a second time, which
        // could double the names.
        Click("Mode Screen Button");
        Click("Back Button");
        Assert.Equal(["Ann", "Bob"], ShownNames(2));
        Assert.Equal(["Ann", "Bob", "", "", "", "", "", ""], StoredRoster());
    }

    /// <summary>
    /// Bypasses the menu's own checks, so a test can store a count and names that disagree. Keys
    /// past the end of the names are left as they are, and more names than there are player keys
    /// would run out of range.
    /// </summary>
    private static void Store(int count, string[] names)
    {
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, count);
        for (var slot = 0; slot < names.Length; slot++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[slot], names[slot]);
        }
    }

    /// <summary>
    /// Zero players have no labels to read, so that case answers without asking for a layout's
    /// labels.
    /// </summary>
    private static string[] ShownNames(int count) => count == 0 ? [] : Players.LayoutLabels(count).Select(l => l.Text).ToArray();

    private static RosterKeys StoredKeys() => new(PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers), StoredRoster());

    /// <summary>The nine roster keys as the game reads them; compared by value.</summary>
    private sealed record RosterKeys(int Count, string[] Names)
    {
        /// <summary>
        /// A record's generated equality would compare the arrays by reference, and two snapshots
        /// with the same names would then differ. SequenceEqual compares the names in slot order.
        /// </summary>
        public bool Equals(RosterKeys? other) => other != null && Count == other.Count && Names.SequenceEqual(other.Names);

        /// <summary>
        /// Equal rosters have equal counts, so this agrees with Equals; hashing the array itself
        /// would go by reference and break that.
        /// </summary>
        public override int GetHashCode() => Count;

        /// <summary>
        /// Lists the names in a failed assertion, where the generated text would give only the
        /// array's type.
        /// </summary>
        public override string ToString() => Count + ": [" + string.Join(", ", Names) + "]";
    }
}

/*
 * Types awkward names into the player screen and compares the roster in memory, the stored roster
 * and the label drawn from it. The constructor brings each test to the player screen. One test
 * enters a single name per case; the other fills all eight places in turn, so its results also
 * depend on the order of entry.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>Hostile names typed into the real player screen: click the field, type, Enter.</summary>
public class HostileNameTests : MenuSceneTest
{
    public HostileNameTests() => LaunchToPlayers();

    [Theory]
    [MemberData(nameof(HostileNames.Typed), MemberType = typeof(HostileNames))]
    public void TheRosterStoresWhatItsRulesSayAndTheLabelShowsItWithinItsBox(string kind, string typed, string stored, bool placeholder)
    {
        Click("Player Input 0");
        Type(typed);
        Press(Key.Enter);

        Assert.True(Shows("Layout 1"), kind);
        Assert.Equal(stored, Players.Names[0]);
        Assert.Equal(stored, StoredRoster()[0]);
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));

        var label = Find("Layout 1/Name Row 1/Name")!.GetComponent<TextLabel>()!;
        Assert.Equal(stored, label.Text);
        var block = LabelFit.AssertFits(label);
        Assert.Equal(placeholder, LabelFit.ShowsPlaceholder(block));
    }

    [Fact]
    public void EightHostileNamesFillTheRosterInTheOrderTypedAndAnEditOfOnlyControlsAddsNobody()
    {
        // A name of control characters alone leaves the roster empty, so the screen stays on its
        // layout for no players.
        AddName("\u0007\u0008");
        Assert.True(Shows("Layout 0"));

        string[] typed = [HostileNames.Mugs, HostileNames.Zalgo, "  ", "+ Add Player", HostileNames.Paste, "\u202Eevil", " \u0007", "Zoe\u0308"];
        foreach (var name in typed)
        {
            AddName(name);
        }

        // Blank entries take the number of their place, hence Player 3 and Player 7. Stacked marks
        // are cut to the limit for one letter, and the long paste to the field's length. The text
        // of the add button is an ordinary name here.
        string[] stored = [HostileNames.Mugs, HostileNames.Zalgo[..(HostileNames.MarksOnALetter + 1)], "Player 3", "+ Add Player",
            HostileNames.Paste[..HostileNames.FieldLength], "\u202Eevil", "Player 7", "Zoe\u0308"];
        Assert.Equal(stored, StoredRoster());
        Assert.Equal(8, PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers));
        Assert.Equal("8 Players", Text("Player Count"));
        Assert.All(Players.LayoutLabels(8), label => LabelFit.AssertFits(label));
    }
}

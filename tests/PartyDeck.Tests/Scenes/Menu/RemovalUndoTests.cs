using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Menu;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// A removed player is not lost: the second press of a double-click on a ×, which lands on the row that slid
/// up under it, removes nobody, and for a few seconds "Ben removed · Undo" puts the name back where it was.
/// </summary>
public class RemovalUndoTests : MenuSceneTest
{
    private static readonly string[] Four = ["Ann", "Ben", "Cy", "Dee"];

    public RemovalUndoTests()
    {
        LaunchToPlayers();
        foreach (var name in Four)
        {
            AddName(name);
        }
    }

    private static Vector2 Centre(string path) => Find(path)!.GetComponent<UiRect>()!.Rect.Center;

    /// <summary>A press and a release on a point, then frames for the given time: one half of a double-click.</summary>
    private static void ClickAt(Vector2 at, float secondsAfter)
    {
        InputFeed.Click(at);
        Step(Math.Max(1, (int)MathF.Round(secondsAfter * 60f)));
    }

    [Theory]
    [InlineData("Remove Button")]
    [InlineData("")]
    public void TheSecondPressOfADoubleClickOnAnXIsNotARemovalNorAnEditOfTheRowThatSlidUp(string part)
    {
        var x = Centre("Layout 4/Name Row 2/Remove Button");
        var row = Centre("Layout 4/Name Row 2");
        ClickAt(x, 0.3f);
        ClickAt(part.Length == 0 ? row : x, 0.1f);

        Assert.Equal(["Ann", "Cy", "Dee", "", "", "", "", ""], StoredRoster());
        Assert.True(Shows("Layout 3"));
        Assert.False(Shows("Name Editor"), "the row that slid up did not open for editing");

        // Past the double-click time, a press on the × that slid up is a removal of its own.
        Step(30);
        ClickAt(Centre("Layout 3/Name Row 2/Remove Button"), 0.1f);
        Assert.Equal(["Ann", "Dee", "", "", "", "", "", ""], StoredRoster());
    }

    [Fact]
    public void UndoPutsTheRemovedNameBackInItsPlaceAndTheLineSaysWhoItWas()
    {
        Click("Layout 4/Name Row 2/Remove Button");
        Assert.Equal("Ben" + RemovalNotice.Removed, Text("Removal Notice/Removed"));
        Assert.True(Shows("Removal Notice/Undo Button"));

        Click("Removal Notice/Undo Button");

        Assert.Equal([.. Four, "", "", "", ""], StoredRoster());
        Assert.True(Shows("Layout 4"));
        Assert.Equal(Four, Players.LayoutLabels(4).Select(static l => l.Text));
        Assert.Equal("4 Players", Text("Player Count"));
        Assert.False(Shows("Removal Notice"));
        Assert.Equal(Players.fourPlayerInput, UiInput.Focused);
        Assert.Equal("+ Add Player", Players.fourPlayerInput!.Text);
    }

    [Fact]
    public void TheLineGoesAfterAFewSecondsOrOnceTheRosterChangesOtherwise()
    {
        Click("Layout 4/Name Row 1/Remove Button");
        Step((int)(RemovalNotice.Seconds * 60) - 10);
        Assert.True(Shows("Removal Notice"));
        Step(12);
        Assert.False(Shows("Removal Notice"));

        Click("Layout 3/Name Row 3/Remove Button");
        Assert.Equal("Dee" + RemovalNotice.Removed, Text("Removal Notice/Removed"));
        AddName("Eve");
        Assert.False(Shows("Removal Notice"));
        Assert.Equal(["Ben", "Cy", "Eve", "", "", "", "", ""], StoredRoster());
    }
}

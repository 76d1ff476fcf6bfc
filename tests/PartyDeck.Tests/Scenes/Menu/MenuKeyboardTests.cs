/*
 * Walks the menu by keyboard and compares the names of the focused controls with the expected
 * order. Walk presses a key a number of times and returns the name focused after each press, so a
 * walk as long as the ring ends where it began. The other tests put a notice or a link message in
 * front and check that clicks and keys meant for the menu have no effect until it is gone.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;
using PartyDeck.Tests.Support;
using static PartyDeck.Tests.Support.FocusWalk;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// Every button of every menu screen is reached by Tab, in the screen's reading order, and clicked by Enter;
/// nothing behind the notice, a panel or a message is reached or pressed until it is put away.
/// </summary>
public class MenuKeyboardTests : MenuSceneTest
{
    [Fact]
    public void TabReachesOnlyTheNoticesButtonUntilItIsConfirmed()
    {
        Launch();

        // Two steps that give the same name show that the ring behind the notice has a single
        // stop.
        Assert.Equal(["Confirm Button", "Confirm Button"], Walk(Key.Tab, 2));
        // Both buttons are drawn on the menu, but while the notice is up neither click may open a
        // link or quit, and Escape may not close the notice.
        Click("Rate Button");
        Click("Quit Button");
        Press(Key.Escape);
        Assert.Empty(OpenedUrls);
        Assert.False(Application.QuitRequested);
        Assert.True(Shows("Drink Responsibly Screen"));

        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Shows("Player Screen"));
    }

    [Fact]
    public void OnThePlayerScreenTabGoesFromTheNameFieldToTheWayOnAndRoundEveryButton()
    {
        Launch(MenuBuild.Penalty);
        AddName("Alice");
        AddName("Bob");

        // The screen gives the next name field the keyboard; Tab leaves it untouched for the next control.
        Assert.Equal(
            ["Mode Screen Button", "Rate Button", "Quit Button", "Name Row 1", "Remove Button", "Name Row 2", "Remove Button", "Player Input 2"],
            Walk(Key.Tab, 8));
        // The round ended on the empty name field, so two steps back lead to Bob's row, where
        // Enter opens his name for editing.
        Assert.Equal(["Remove Button", "Name Row 2"], Walk(Key.BackTab, 2));

        Press(Key.Enter);
        Assert.Equal("Bob", UiInput.Focused!.Text);
    }

    [Fact]
    public void TypedNamesMoveOnWithTabAsWithEnter()
    {
        Launch(MenuBuild.Penalty);
        foreach (var name in new[] { "Ann", "Ben" })
        {
            Type(name);
            Press(Key.Tab);
        }

        // The stored roster has eight places at all times, with empty strings after the names
        // entered.
        Assert.Equal(["Ann", "Ben", "", "", "", "", "", ""], StoredRoster());
        Assert.Same(Players.twoPlayerInput, UiInput.Focused);
        // The third field is still empty, so Tab adds nobody and moves to the button that leads on
        // to the mode screen.
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Shows("Mode Screen"));
    }

    [Fact]
    public void TheModeScreenAndTheRulesPanelAreWalkedByTabAndTheFocusComesBackWhenThePanelCloses()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");

        // 24 steps are one full round from the first mode's entry: fifteen more mode buttons,
        // eight other controls and the entry itself.
        var seen = Walk(Key.Tab, 24);
        Assert.Equal(["Classic Rules Button", "Break The Ice Entry"], seen[..2]);
        Assert.Equal(["Act It Out Rules Button", "Back Button", "House Rules Button", "Text Size Button", "Sound Button", "Rate Button", "Quit Button", "Drinks Button", "Penalties Button", "Classic Entry"], seen[^10..]);

        // Tab moves on to the Classic rules button and Enter opens its panel. That button must
        // have the focus again once the panel closes.
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Shows("Rules Panel"));
        Assert.Equal(["Next Page", "Close Rules"], Walk(Key.Tab, 2).Distinct().Take(2));
        Press(Key.Escape);

        Assert.False(Shows("Rules Panel"));
        Assert.Equal("Classic Rules Button", UiFocus.Focused?.Owner.Name);
    }

    [Fact]
    public void RateWhereTheLinkCannotBeOpenedSaysSoAndTheMenuWaitsUntilTheMessageIsPutAway()
    {
        // This opener reports its failure during the click itself, so the message is up as soon as
        // the click is done.
        Application.UrlOpener = url => Application.ReportFailedLink("Could not open " + url + ": no opener.");
        LaunchToPlayers();
        Click("Mode Screen Button");

        Click("Rate Button");

        Assert.True(Shows("Link Problem"));
        Assert.Equal(LinkNotice.Message, Text("Link Message"));
        Assert.Contains(Warnings, w => w.Contains("no opener", StringComparison.Ordinal));

        // With the message up, the menu may neither quit nor start a game. Escape puts away the
        // message alone and leaves the mode screen showing.
        Click("Quit Button");
        Click("Classic Entry");
        Press(Key.Down);
        Press(Key.Escape);
        Assert.False(Application.QuitRequested);
        Assert.True(Shows("Mode Screen"));
        Assert.Equal(SceneNames.MainMenu, SceneManager.Current!.Name);
        Assert.False(Shows("Link Problem"));

        Click("Rate Button");
        Assert.Equal(["Link OK"], Walk(Key.Tab, 1));
        Press(Key.Enter);
        Assert.False(Shows("Link Problem"));
        Assert.True(Shows("Mode Screen"));
        // No game scene was entered, so the click on the Classic entry did not get through.
        Assert.Empty(ModeSeenBy);
    }

    [Fact]
    public void AFailureThatComesAMomentAfterTheClickIsShownAndOneFromBeforeTheMenuIsNot()
    {
        // This failure is reported before the menu is launched, so it must not be shown when the
        // menu opens.
        Application.ReportFailedLink("Could not open an old link.");
        var pending = new List<string>();
        // The opener only records the address, so the click seems to succeed until the failure is
        // reported by hand later.
        Application.UrlOpener = pending.Add;
        LaunchToPlayers();
        Assert.False(Shows("Link Problem"));

        Click("Rate Button");
        Step(10);
        Assert.False(Shows("Link Problem"));

        Application.ReportFailedLink("Could not open " + pending[0] + ": the opener gave up.");
        Step();
        Assert.True(Shows("Link Problem"));
        // Both failures are logged as warnings, though only the second one was shown.
        Assert.Equal(2, Warnings.Count(w => w.StartsWith("Could not open", StringComparison.Ordinal)));
    }
}

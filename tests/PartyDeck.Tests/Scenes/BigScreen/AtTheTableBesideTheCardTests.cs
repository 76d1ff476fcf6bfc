using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// "At the table" grows as rules come to stand; once it reaches down level with where the card stands before the
/// camera (in a tall or square window), it must make room for that card as it would had the window just opened,
/// not keep the width it was given while it was one row tall.
/// </summary>
public class AtTheTableBesideTheCardTests : GameSceneTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void ATallPanelOfStandingRulesNeverCoversTheCardUp(int width, int height)
    {
        SetRoster("Ann", "Bob", "Cleo", "Dev");
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.LetsParty);
        Screen.SetSize(width, height);
        StartGame();

        // Four mates and two more lasting rules: six rows, four of them with "Pick a mate" under them.
        foreach (var rank in (string[])["ace", "ace", "ace", "ace", "2", "jack"])
        {
            Play(VisibleCard(rank));
        }

        Tap(Cards().First(static c => c.Parent?.Name == PartyDeck.Table.TableNames.Environment && TryScreenPoint(c) != null));
        Step(40);
        UiLayout.Run();

        var panel = ScreenCheck.Rect(Find("At The Table"));
        var up = BesideTheCard.CardUp(Camera.Main!, width, height);
        Assert.True(Find("Standing 6").ActiveInHierarchy, "six rules stand");
        Assert.False(ScreenCheck.Overlap(panel, up), $"At the table at {panel} covers the card at {up}");
    }
}

using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// "At the table" grows as rules come to stand; once it reaches down level with where the card stands before the
/// camera, it must make room for that card as it would had the window just opened, not keep the width it was given
/// while it was one row tall: beside the card where there is room, else above it with the oldest rules left to
/// "Cards drawn", their titles readable either way.
/// </summary>
public class AtTheTableBesideTheCardTests : GameSceneTest
{
    public static readonly TheoryData<int, int, TextSize> Windows = new()
    {
        { 1280, 720, TextSize.Normal }, { 1000, 1000, TextSize.Normal }, { 720, 1280, TextSize.Normal }, { 1080, 1920, TextSize.Normal },
        { 1280, 720, TextSize.Large }, { 1000, 1000, TextSize.Large }, { 720, 1280, TextSize.Large }, { 1080, 1920, TextSize.Large },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void ATallPanelOfStandingRulesNeverCoversTheCardUp(int width, int height, TextSize size)
    {
        TextSizeSetting.Set(size);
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
        var rows = World.Scene.Objects.Count(static o => o.Name.StartsWith("Standing ", StringComparison.Ordinal) && o.ActiveInHierarchy);
        var more = Shows("More Standing") ? Find("More Standing").GetComponent<TextLabel>()!.Text : "";
        Assert.Equal(rows == 6 ? "" : GameTexts.MoreStanding(6 - rows), more);
        Assert.InRange(rows, 2, 6);
        Assert.False(ScreenCheck.Overlap(panel, up), $"At the table at {panel} covers the card at {up}");
        var cut = World.Scene.Objects.Where(static o => o.Name == "Rule" && o.Parent?.Name.StartsWith("Standing ", StringComparison.Ordinal) == true
                && o.ActiveInHierarchy)
            .Where(static o => LabelLayout.Layout(o.GetComponent<TextLabel>()!, ScreenCheck.Rect(o).Width, ScreenCheck.Rect(o).Height,
                o.GetComponent<UiRect>()!.Scale).Truncated)
            .Select(static o => o.GetComponent<TextLabel>()!.Text);
        Assert.Empty(cut);
    }
}

using PartyDeck.Desktop.Text;
using PartyDeck.Flow;
using PartyDeck.Rules;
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
        ShowSixStandingRulesWithACardUp(width, height, size);

        var panel = ScreenCheck.Rect(Find("At The Table"));
        var up = BesideTheCard.CardUp(Camera.Main!, width, height);
        var rows = World.Scene.Objects.Count(static o => o.Name.StartsWith("Standing ", StringComparison.Ordinal) && o.ActiveInHierarchy);
        var more = Shows("More Standing") ? Find("More Standing").GetComponent<TextLabel>()!.Text : "";
        Assert.Equal(rows == 6 ? "" : GameTexts.MoreStanding(6 - rows), more);
        Assert.InRange(rows, 2, 6);
        Assert.False(ScreenCheck.Overlap(panel, up), $"At the table at {panel} covers the card at {up}");
        var cut = StandingTitles()
            .Where(static o => LabelLayout.Layout(o.GetComponent<TextLabel>()!, ScreenCheck.Rect(o).Width, ScreenCheck.Rect(o).Height,
                o.GetComponent<UiRect>()!.Scale).Truncated)
            .Select(static o => o.GetComponent<TextLabel>()!.Text);
        Assert.Empty(cut);
    }

    /// <summary>Windows where a title of the six must shrink to fit its line, and whether a mate is picked too.</summary>
    public static readonly TheoryData<int, int, bool> Shrinking = new()
    {
        { 900, 1000, false }, { 700, 900, false }, { 1000, 1000, true }, { 720, 1280, true },
    };

    /// <summary>
    /// A title that must shrink ("Uno Reverse" in a narrowed panel) does not stand smaller than the rows around
    /// it, and a mate picked, which gives the names more of its line, shrinks only the titles of rows like it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shrinking))]
    public void TheStandingTitlesShareOneSize(int width, int height, bool pickAMate)
    {
        ShowSixStandingRulesWithACardUp(width, height, TextSize.Normal);
        if (pickAMate)
        {
            var history = World.FindComponent<DrawHistory>()!;
            var mateRule = history.Draws.ToList().FindLastIndex(static d => d.Rule.Lasting == LastingKind.Mate);
            history.PickMate(mateRule, (history.Draws[mateRule].Seat + 1) % history.Players);
            Step(2);
            UiLayout.Run();
        }

        var sizes = StandingTitles()
            .Select(static o => (Paired: o.Parent!.Children.Any(static c => c.Name == "Who" && c.GetComponent<TextLabel>()!.Text.Contains(" & ", StringComparison.Ordinal)),
                Size: LabelLayout.Layout(o.GetComponent<TextLabel>()!, ScreenCheck.Rect(o).Width, ScreenCheck.Rect(o).Height, o.GetComponent<UiRect>()!.Scale).Size))
            .ToList();
        Assert.True(sizes.Count(static s => !s.Paired) >= 2, "fewer than two titles shown");
        Assert.Equal(pickAMate, sizes.Any(static s => s.Paired));
        if (pickAMate)
        {
            Assert.True(sizes.Where(static s => !s.Paired).Min(static s => s.Size) > sizes.Where(static s => s.Paired).Max(static s => s.Size),
                $"a mate picked pulls the other titles down: {string.Join(", ", sizes)}");
        }

        foreach (var group in sizes.GroupBy(static s => s.Paired))
        {
            Assert.True(group.Max(static s => s.Size) - group.Min(static s => s.Size) <= 0.5f,
                $"the {(group.Key ? "paired" : "other")} titles are set at {string.Join(", ", group.Select(static s => s.Size))} px");
        }
    }

    private static IEnumerable<SceneObject> StandingTitles() =>
        World.Scene.Objects.Where(static o => o.Name == "Rule" && o.Parent?.Name.StartsWith("Standing ", StringComparison.Ordinal) == true && o.ActiveInHierarchy);

    /// <summary>Four mates and two more lasting rules: six rows, four of them with "Pick a mate" under them, and a card up.</summary>
    private void ShowSixStandingRulesWithACardUp(int width, int height, TextSize size)
    {
        TextSizeSetting.Set(size);
        SetRoster("Ann", "Bob", "Cleo", "Dev");
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.LetsParty);
        Screen.SetSize(width, height);
        StartGame();
        foreach (var rank in (string[])["ace", "ace", "ace", "ace", "2", "jack"])
        {
            Play(VisibleCard(rank));
        }

        Tap(Cards().First(static c => c.Parent?.Name == PartyDeck.Table.TableNames.Environment && TryScreenPoint(c) != null));
        Step(40);
        UiLayout.Run();
    }
}

using System.Numerics;
using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// Every screen of a game, at each text size, in every window from 1280x720 up and a tall one: the start dialog
/// with a Cocktail mix, play with a card before the camera (nothing that stays up during play may cover it), the
/// pause dialog with its mix, the rules over it, the question before leaving, the continue dialog and the game
/// over summary of a full table, each inside the window with its texts uncut and nothing overlapping.
/// </summary>
public class GameScreensFitTests : GameSceneTest
{
    public static readonly TheoryData<int, int, TextSize> Windows = ScreenSizes.WindowsAndTall();

    private static readonly string[] FullTable = ["Charlotte", "Bob", "Maximilian", "Zoë", "Ann", "Wilhelmina", "Sam", "Ida"];

    /// <summary>What stays up during play (the mark of the sound off too); none of it may lie over the card before the camera.</summary>
    private static readonly string[] InPlay = ["Player Panel", "Menu Button", "Pause Button", "Deck Count", "Hint Pill", "Muted Pill"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryGameScreenFitsTheWindowAndNothingInPlayCoversTheCard(int width, int height, TextSize size)
    {
        TextSizeSetting.Set(size);
        SetRoster(FullTable);
        PreferenceStore.SetInt(PreferenceKeys.GameMode, (int)GameMode.Cocktail);
        Volume.Set(VolumeLevel.Off);
        Screen.SetSize(width, height);
        var problems = new List<string>();
        LoadGame();
        Step();
        problems.AddRange(ScreenCheck.Problems("the start dialog"));

        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        Tap(Cards().First(static c => TryScreenPoint(c) != null));
        Step(40);
        problems.AddRange(ScreenCheck.Problems("play, a card up"));
        var up = BesideTheCard.CardUp(Camera.Main!, width, height);
        foreach (var name in InPlay)
        {
            var element = Find(name);
            if (ScreenCheck.Overlap(ScreenCheck.Drawn(element), up))
            {
                problems.Add($"play: {name} at {ScreenCheck.Drawn(element)} covers the card at {up}");
            }
        }

        InputFeed.KeyDown(Key.Escape);
        Step();
        problems.AddRange(ScreenCheck.Problems("the pause dialog"));
        Click(Button("Pause Dialog", GameTexts.RulesButton));
        problems.AddRange(ScreenCheck.Problems("the rules over the pause"));
        InputFeed.KeyDown(Key.Escape);
        Step();
        InputFeed.KeyDown(Key.Escape);
        Step();

        Click(Find("Menu Button").GetComponent<Button>()!);
        problems.AddRange(ScreenCheck.Problems("the question before leaving"));
        Click(Button("Leave Dialog", GameTexts.StayButton));

        GameManager.KINGS_REMAINING = 0;
        Step();
        problems.AddRange(ScreenCheck.Problems("the continue dialog"));
        Click(Button("Continue Dialog", GameTexts.ContinueButton));
        CardManager.CARDS_DRAWN = 52;
        Step();
        problems.AddRange(ScreenCheck.Problems("the game over summary"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    public void AtLargeThePlayerPanelAndTheCountMakeRoomForTheCardInASquarerWindowAndTakeTheirFullWidthInAWideOne(int width, int height)
    {
        TextSizeSetting.Set(TextSize.Large);
        SetRoster("Charlotte", "Bob");
        Screen.SetSize(width, height);
        LoadGame();
        Step();
        UiLayout.Run();

        var panel = ScreenCheck.Rect(Find("Player Panel"));
        var up = BesideTheCard.CardUp(Camera.Main!, width, height);
        var scale = panel.Width / ReadingSizes.Large.PlayerPanel.X;
        Assert.True(panel.Right <= up.X, $"the panel ends at {panel.Right}, the card begins at {up.X}");
        if (width / (float)height > 1.5f)
        {
            Assert.Equal(ReadingSizes.Large.PlayerPanel.X, panel.Width / Find("Player Panel").GetComponent<UiRect>()!.Scale, 0.5f);
        }
        else
        {
            Assert.True(scale < 1f, "a squarer window narrows the panel");
        }

        Assert.True(Vector2.Distance(new(panel.X, panel.Y), new Vector2(16f) * Find("Player Panel").GetComponent<UiRect>()!.Scale) < 1f);
    }
}

using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// Every screen of the menu, at each text size, in every window from 1280x720 up and a tall one: the notice, the player screen
/// empty, half full and full, the mode screen, the rules panel, the house rules, their editor and the screen
/// keyboard above and below what it types, each inside the window with its texts uncut and nothing overlapping.
/// </summary>
public class MenuScreensFitTests : MenuSceneTest
{
    public static readonly TheoryData<int, int, TextSize> Windows = ScreenSizes.WindowsAndTall();

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryMenuScreenFitsTheWindowWithNothingOverlapping(int width, int height, TextSize size)
    {
        TextSizeSetting.Set(size);
        Screen.SetSize(width, height);
        var problems = new List<string>();
        Launch();
        problems.AddRange(ScreenCheck.Problems("the notice"));

        Click("Confirm Button");
        problems.AddRange(ScreenCheck.Problems("the empty player screen"));
        InputFeed.PadPress(PadButton.A);
        Step();
        problems.AddRange(ScreenCheck.Problems("the screen keyboard under the first name"));
        Assert.False(ScreenCheck.Overlap(ScreenCheck.Rect(Find("Keyboard Board")!), ScreenCheck.Rect(UiInput.Focused!.Owner)));
        InputFeed.MoveTo(new System.Numerics.Vector2(1f, 1f));
        Step();

        foreach (var name in new[] { "Charlotte", "Bob", "Maximilian", "Zoë" })
        {
            AddName(name);
        }

        problems.AddRange(ScreenCheck.Problems("the player screen with four names"));
        foreach (var name in new[] { "Ann", "Wilhelmina", "Sam" })
        {
            AddName(name);
        }

        InputFeed.PadPress(PadButton.A);
        Step();
        problems.AddRange(ScreenCheck.Problems("the screen keyboard over the eighth name"));
        Assert.False(ScreenCheck.Overlap(ScreenCheck.Rect(Find("Keyboard Board")!), ScreenCheck.Rect(UiInput.Focused!.Owner)));
        InputFeed.MoveTo(new System.Numerics.Vector2(1f, 1f));
        Step();
        AddName("Ida");
        problems.AddRange(ScreenCheck.Problems("the full player screen"));

        Click("Mode Screen Button");
        problems.AddRange(ScreenCheck.Problems("the mode screen"));
        Click("Classic Rules Button");
        problems.AddRange(ScreenCheck.Problems("the rules panel"));
        Press(Key.Escape);

        Click("House Rules Button");
        problems.AddRange(ScreenCheck.Problems("the house rules, none made"));
        Click("House New");
        problems.AddRange(ScreenCheck.Problems("the choice of a base mode"));
        Click("Classic Base");
        problems.AddRange(ScreenCheck.Problems("the house rules' editor"));
        Click("House Editor/Rule Body Box");
        InputFeed.PadPress(PadButton.A);
        Step();
        problems.AddRange(ScreenCheck.Problems("the screen keyboard over the editor"));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

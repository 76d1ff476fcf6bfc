/*
 * Drives the menu scenes with fed controller presses and checks what has the focus, what is on
 * screen and what gets stored. Pad feeds a press and runs a frame, and the other moving helpers
 * are built on it. CrossTo and PressKey read the layout rectangles and press the cross towards a
 * target until the focus or the keyboard's cursor is on it; TypeOnScreen spells a word through
 * PressKey. Focus, input and keyboard are static state, so the steps of a test depend on the
 * screen the earlier ones left.
 */
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Scenes.BigScreen;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Controller;

/// <summary>
/// The menu from the sofa: a controller confirms the notice, types names on the screen keyboard, walks the
/// screens with its cross and starts a mode, with no key and no click.
/// </summary>
public class ControllerMenuTests : MenuSceneTest
{
    private static void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            // Each press gets a frame of its own, so the next one acts on the focus and screen
            // this one leaves.
            InputFeed.PadPress(button);
            Step();
        }
    }

    /// <summary>
    /// The cross's focus is asked first and the text field only when there is none, so a name box
    /// being typed in still gives its name.
    /// </summary>
    private static string FocusName => UiFocus.Focused?.Owner.Name ?? UiInput.Focused?.Owner.Name ?? "nothing";

    private static bool KeyboardUp => ScreenKeyboard.Shown != null;

    /// <summary>Moves the screen keyboard's cursor to a key with the cross, then presses A.</summary>
    private static void TypeOnScreen(string text)
    {
        foreach (var c in text)
        {
            PressKey("Key " + char.ToLowerInvariant(c));
        }
    }

    private static void PressKey(string name)
    {
        var keyboard = ScreenKeyboard.Shown ?? throw new InvalidOperationException("The screen keyboard is not up.");
        var target = Find("Keyboard Board/" + name) ?? throw new InvalidOperationException($"No {name}.");
        // Goes up or down until the rows agree to within one unit, then sideways; y grows
        // downwards, so from a key centred at (10, 10) to one at (50, 30) it presses Down first,
        // then Right. The limit of 40 ends a walk that never arrives, and the assert below then
        // fails.
        for (var moves = 0; moves < 40 && KeyUnderCursor(keyboard) != target; moves++)
        {
            var at = KeyUnderCursor(keyboard).GetComponent<UiRect>()!.Rect.Center;
            var to = target.GetComponent<UiRect>()!.Rect.Center;
            Pad(MathF.Abs(to.Y - at.Y) > 1f ? (to.Y > at.Y ? PadButton.Down : PadButton.Up) : (to.X > at.X ? PadButton.Right : PadButton.Left));
        }

        Assert.Same(target, KeyUnderCursor(keyboard));
        Pad(PadButton.A);
    }

    /// <summary>
    /// Relies on the board's children standing in the order the cursor counts them.
    /// </summary>
    private static SceneObject KeyUnderCursor(ScreenKeyboard keyboard) =>
        Find("Keyboard Board")!.Children[keyboard.Cursor];

    /// <summary>Moves the focus with the cross, towards a control, until the control has it.</summary>
    private static void CrossTo(string path)
    {
        var target = Find(path) ?? throw new InvalidOperationException($"{path} is not on screen.");
        for (var moves = 0; moves < 40 && FocusedObject != target; moves++)
        {
            // With no focus there is nowhere to steer from, so the default centre goes unused and
            // Down is pressed to get a focus. Centres within 8 units count as one row and are
            // crossed sideways.
            var at = FocusedObject?.GetComponent<UiRect>()!.Rect.Center ?? default;
            var to = target.GetComponent<UiRect>()!.Rect.Center;
            Pad(FocusedObject == null ? PadButton.Down
                : MathF.Abs(to.Y - at.Y) > 8f ? (to.Y > at.Y ? PadButton.Down : PadButton.Up) : (to.X > at.X ? PadButton.Right : PadButton.Left));
        }

        Assert.Same(target, FocusedObject);
    }

    private static SceneObject? FocusedObject => UiFocus.Focused?.Owner ?? UiInput.Editing;

    [Fact]
    public void AWholeRosterIsTypedOnTheScreenKeyboardAndAModeStartedWithTheControllerAlone()
    {
        Launch();
        Pad(PadButton.A);
        Assert.True(Shows("Player Screen"));
        Assert.Equal("Player Input 0", FocusName);
        Assert.False(KeyboardUp);

        Pad(PadButton.A);
        Assert.True(KeyboardUp);
        TypeOnScreen("ann");
        // Start moves on to the second name with the keyboard still up, so "bob" needs no A to
        // open it.
        Pad(PadButton.Start);
        TypeOnScreen("bob");
        PressKey("Key Done");

        Assert.Equal(["Ann", "Bob", "", "", "", "", "", ""], StoredRoster());
        Assert.Equal("Player Input 2", FocusName);
        Assert.True(KeyboardUp);

        Pad(PadButton.B);
        Assert.False(KeyboardUp);
        Assert.Equal("Player Input 2", FocusName);
        Pad(PadButton.Down);
        Assert.Equal("Mode Screen Button", FocusName);
        Pad(PadButton.A);
        Assert.True(Shows("Mode Screen"));

        Pad(PadButton.Down, PadButton.Down);
        Assert.Equal("Let's Party Entry", FocusName);
        Pad(PadButton.A);
        Assert.Equal(2, ModeSeenBy[SceneNames.AndroidGameScene]);
    }

    [Fact]
    public void TheCrossReachesTheHouseRulesEditorAndTheScreenKeyboardWritesARanksBody()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        InputFeed.PadConnected();

        CrossTo("House Rules Button");
        Pad(PadButton.A);
        CrossTo("House New");
        Pad(PadButton.A);
        CrossTo("Classic Base");
        Pad(PadButton.A);
        Assert.True(Shows("House Editor"));

        CrossTo("House Editor/Rule Body Box");
        Pad(PadButton.A);
        Assert.NotNull(ScreenKeyboard.Shown);
        var board = ScreenCheck.Rect(Find("Keyboard Board")!);
        // The line being typed must lie above or below the board: with a board from 300 to 600, a
        // height of 250 passes and 400 fails.
        Assert.False(ScreenKeyboard.TypingHeight() >= board.Y && ScreenKeyboard.TypingHeight() <= board.Bottom, "the keyboard covers the caret");
        // The assert below wants exactly "Sing", so nothing that stood in the box before Back may
        // remain.
        Pad(PadButton.Back);
        TypeOnScreen("sing");
        Pad(PadButton.Start);

        Assert.Equal("Sing", PartyDeck.Rules.House.HouseSets.All.Single()[0].Body);
        Assert.Equal("Sing", Text("Card Preview/Preview Body"));

        // The shoulders go from rank to rank, as Page Up and Page Down do, and the editor's hint says so.
        Pad(PadButton.RightShoulder);
        Assert.Equal(PartyDeck.Rules.Drink.DrinkCatalogue.Rules[PartyDeck.Rules.RuleSet.Classic, 1].Title, Text("Card Preview/Preview Title"));
        Assert.Equal(PartyDeck.Scenes.Menu.HouseEditor.RankHintByPad, Text("Rank Hint"));
    }
}

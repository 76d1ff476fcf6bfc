using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.MenuScene;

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
            InputFeed.PadPress(button);
            Step();
        }
    }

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
        for (var moves = 0; moves < 40 && KeyUnderCursor(keyboard) != target; moves++)
        {
            var at = KeyUnderCursor(keyboard).GetComponent<UiRect>()!.Rect.Center;
            var to = target.GetComponent<UiRect>()!.Rect.Center;
            Pad(MathF.Abs(to.Y - at.Y) > 1f ? (to.Y > at.Y ? PadButton.Down : PadButton.Up) : (to.X > at.X ? PadButton.Right : PadButton.Left));
        }

        Assert.Same(target, KeyUnderCursor(keyboard));
        Pad(PadButton.A);
    }

    private static SceneObject KeyUnderCursor(ScreenKeyboard keyboard) =>
        Find("Keyboard Board")!.Children[keyboard.Cursor];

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
}

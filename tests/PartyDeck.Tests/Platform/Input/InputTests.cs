/*
 * Input is queued through InputFeed and takes effect when Step runs a frame, so several events
 * queued before one Step all belong to that frame. The two builders put a button or a text field
 * in the middle of the screen, which is why clicks at (640, 360) hit it and those at (100, 100)
 * hit nothing. Taps are gathered in a list by a registered callback, while button and field
 * results are read from the controls themselves.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Input;

public class InputTests : EngineTest
{
    private readonly List<TapReport> taps = [];

    private Button BuildScreenWithButton()
    {
        Button button = null!;
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var b = s.CreateObject("Button", canvas);
            b.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(200, 80));
            button = b.AddComponent<Button>();
        });
        Taps.Register(taps.Add);
        Step();
        return button;
    }

    /// <summary>A screen with the field in its middle, 300 by 60.</summary>
    private TextInputField BuildScreenWithField(TextInputField field)
    {
        LoadScene("A", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var f = s.CreateObject("Field", canvas);
            f.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(300, 60));
            f.AddComponent(field);
        });
        return field;
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillCountAsATap()
    {
        BuildScreenWithButton();
        InputFeed.Click(new Vector2(100, 100));
        Step();

        Assert.Single(taps);
        Assert.Equal(new Vector2(100, 100), taps[0].Position);
    }

    [Fact]
    public void PointerStatesReportPressReleaseAndHoldPerFrame()
    {
        BuildScreenWithButton();
        InputFeed.Press(new Vector2(10, 10));
        Step();
        Assert.True(Pointer.GetButtonDown(0) && Pointer.GetButton(0) && !Pointer.GetButtonUp(0));
        Step();
        // The press is reported as down for one frame only; from the second on it is merely held.
        Assert.True(!Pointer.GetButtonDown(0) && Pointer.GetButton(0));
        InputFeed.Release(new Vector2(10, 10));
        Step();
        Assert.True(Pointer.GetButtonUp(0) && !Pointer.GetButton(0));
    }

    [Fact]
    public void DragsLongPressesAndPressesOnButtonsAreNoTaps()
    {
        var button = BuildScreenWithButton();
        var clicks = 0;
        button.Then(() => clicks++);

        InputFeed.Press(new Vector2(100, 100));
        // The pointer strays 60 pixels and comes back before release, so comparing start and end
        // alone would take this drag for a tap.
        InputFeed.MoveTo(new Vector2(160, 100));
        InputFeed.Release(new Vector2(100, 100));
        Step();
        InputFeed.Press(new Vector2(100, 100));
        // Forty frames, about two thirds of a second, are too long a hold for a tap.
        Step(40);
        InputFeed.Release(new Vector2(100, 100));
        Step();
        InputFeed.Click(new Vector2(640, 360));
        Step();

        Assert.Empty(taps);
        // Only the last click lands on the button; it reaches the button's handler and is withheld
        // from the taps.
        Assert.Equal(1, clicks);
        Assert.True(Pointer.PressStartedOnUi);
    }

    [Fact]
    public void TextFieldsSelectAllOnFocusKeepTheirLimitAndEndTheEditOnEnter()
    {
        var field = BuildScreenWithField(new TextInputField { MaxLength = 5, Text = "+ Add Player" });
        var ended = new List<string>();
        field.OnEndEdit.Add(() => ended.Add(field.Text));
        Step();

        InputFeed.Click(new Vector2(640, 360));
        Step();
        // Typing replaces the selected prompt. The control character is dropped and the limit
        // counts whole characters, the emoji as one, so "Zoë🎉a" fills the five places and the rest
        // is refused. Backspace then takes off the "a".
        InputFeed.Type("Zoë\u0007🎉abcdef");
        InputFeed.KeyDown(Key.Backspace);
        InputFeed.KeyDown(Key.Enter);
        Step();

        Assert.Equal(["Zoë🎉"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void APasteIsReadAsFarAsTheFocusedFieldHoldsAndComesInAsOneLineWithoutItsLeadingSpaces()
    {
        var field = BuildScreenWithField(new TextInputField { MaxLength = 20, DropsLeadingSpace = true });
        Step();
        // With no field focused there is nobody to paste into, so nothing of the clipboard is to
        // be read.
        Assert.Equal(0, UiInput.PasteBytes);

        InputFeed.Click(new Vector2(640, 360));
        Step();
        Assert.Equal(20 * 32 * 4, UiInput.PasteBytes);
        // Each line break or tab between words becomes one space, "\r\n" included, and the blanks
        // at both ends leave nothing behind.
        InputFeed.Paste("\r\n  Ann\r\nMarie\tLou\n");
        Step();

        Assert.Equal("Ann Marie Lou", field.Text);
        // A MaxLength of 0 means no limit, so the allowance becomes the largest there is instead
        // of zero.
        field.MaxLength = 0;
        Assert.Equal(int.MaxValue, UiInput.PasteBytes);
    }
}

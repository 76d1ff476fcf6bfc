using PartyDeck.Audio;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Controller;

/// <summary>
/// The screen keyboard's typing: each word starts with a capital, X deletes and Y types a space, LB and RB turn
/// capitals and accents, B puts the keyboard away with the name still open, a key or the mouse puts it away
/// and leaves the typing to the keys, and every key pressed is heard as a button is.
/// </summary>
public class ScreenKeyboardTests : MenuSceneTest
{
    private static void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            InputFeed.PadPress(button);
            Step();
        }
    }

    private static ScreenKeyboard Keyboard => ScreenKeyboard.InScene!;

    private static string Typed => UiInput.Focused!.Text;

    /// <summary>To the player screen by the controller, the keyboard up on the first name, its cursor on q.</summary>
    private void OpenOnTheFirstName()
    {
        Launch();
        Pad(PadButton.A, PadButton.A);
        Assert.NotNull(ScreenKeyboard.Shown);
    }

    [Fact]
    public void EachWordStartsWithACapitalAndXDeletesAndYTypesASpace()
    {
        OpenOnTheFirstName();

        Pad(PadButton.A, PadButton.A, PadButton.Y, PadButton.A, PadButton.Right, PadButton.A);
        Assert.Equal("Qq Qw", Typed);
        Pad(PadButton.X, PadButton.X, PadButton.X);
        Assert.Equal("Qq", Typed);
        Assert.False(Keyboard.Capitals);
        Pad(PadButton.LeftShoulder, PadButton.A);
        Assert.Equal("QqW", Typed);
    }

    [Fact]
    public void RightShoulderTurnsToTheAccentedLettersInTheSamePlaces()
    {
        OpenOnTheFirstName();

        Pad(PadButton.RightShoulder, PadButton.Down, PadButton.A, PadButton.RightShoulder, PadButton.A);
        Assert.Equal("Êa", Typed);
        Assert.False(Keyboard.Accented);
    }

    [Fact]
    public void BPutsTheKeyboardAwayWithTheNameStillOpenAndAKeyOrTheMouseLeavesTheTypingToTheKeys()
    {
        OpenOnTheFirstName();
        Pad(PadButton.A);

        Pad(PadButton.B);
        Assert.Null(ScreenKeyboard.Shown);
        Assert.Equal("Q", Typed);
        Pad(PadButton.A);
        Assert.NotNull(ScreenKeyboard.Shown);

        Type("uinn");
        Assert.Null(ScreenKeyboard.Shown);
        Assert.Equal("Quinn", Typed);
        Pad(PadButton.A);
        Assert.NotNull(ScreenKeyboard.Shown);
        InputFeed.MoveTo(new System.Numerics.Vector2(3f, 3f));
        Step();
        Assert.Null(ScreenKeyboard.Shown);
        Assert.Equal("Quinn", Typed);
    }

    [Fact]
    public void TheCursorGoesRoundFromOneEdgeOfTheBoardToTheOther()
    {
        OpenOnTheFirstName();

        Pad(PadButton.Left, PadButton.A);
        Assert.Equal("P", Typed);

        // Up from p is 0, and up again comes round to Done at the foot, below the digits' end.
        Pad(PadButton.Up, PadButton.Up, PadButton.A);
        Assert.Equal("P", StoredRoster()[0]);
        Assert.NotNull(ScreenKeyboard.Shown);
    }

    [Fact]
    public void EveryKeyPressedIsHeardAsAButtonIs()
    {
        var heard = new RecordingSoundSink();
        Sounds.Use(heard);
        OpenOnTheFirstName();
        heard.Clear();

        Pad(PadButton.A, PadButton.Right, PadButton.A);

        Assert.Equal([SoundCue.Click, SoundCue.Click], heard.Played);
    }
}

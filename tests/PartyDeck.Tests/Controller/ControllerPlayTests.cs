/*
 * Plays the game scenes through fed controller input and checks the card, turn, dialogs and hint
 * line that result. StartWithPad comes first in each test: it plugs the controller in, loads the
 * scene and closes the start dialog with A; after it, Pad sends one button and runs the frames in
 * which the game answers. The picked card, the turn and the time scale are static and read
 * directly, while dialogs and hints are found in the scene by object name. Whether controller,
 * keys or mouse was used last decides the hint's wording and whether unplugging pauses the game.
 */
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Controller;

/// <summary>
/// A game from the sofa: the controller's A starts the game and takes cards through the very path a tap takes,
/// the cross picks the card, the shoulders turn the table, Start pauses and B or Start carries on; the hints
/// name its buttons until a key or the mouse is used, and unplugging it pauses the game.
/// </summary>
public class ControllerPlayTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    /// <summary>
    /// With three players, the pointer going from 0 to 1 passes the turn without coming round to
    /// the start.
    /// </summary>
    public ControllerPlayTests() => SetRoster("Ann", "Bob", "Cy");

    private static SceneObject Table => Find(TableNames.Environment);

    private static IKeyboardPlay Keys => Find(TableNames.SwipeManager).GetComponent<IKeyboardPlay>()!;

    /// <summary>
    /// The two scenes keep the picked card in different classes, so the scene's name chooses which
    /// field to read.
    /// </summary>
    private static SceneObject? Selected(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;

    private static string HintText => Find("Hint").GetComponent<TextLabel>()!.Text;

    private static void Pad(PadButton button, int frames = 1)
    {
        InputFeed.PadPress(button);
        Step(frames);
    }

    /// <summary>Plugs a controller in, starts the game with its A and waits out the tap gate.</summary>
    private static void StartWithPad(string scene)
    {
        InputFeed.PadConnected();
        LoadGame(scene);
        Step();
        // Without the extra frames, a test's next A would arrive while taps are still held back.
        Pad(PadButton.A, frames: 51);
        Assert.False(Shows("Game Start Dialog"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ACardIsPickedDrawnAndDiscardedWithTheControllerAsATapWould(string scene)
    {
        StartWithPad(scene);

        // A card stands lifted before any press, so that the first A draws it as the hint says.
        Assert.Equal(GameTexts.HintDrawByPad, HintText);
        var first = Keys.KeyboardCard!;
        Assert.NotNull(first);
        Pad(PadButton.Right);
        Pad(PadButton.Left);
        Assert.Same(first, Keys.KeyboardCard);

        // The same button does two things: the first A selects and draws the card, the second
        // discards it, so the wait between them has to end before the second press.
        Pad(PadButton.A);
        Assert.Same(first, Selected(scene));
        WaitUntilTheCardTakesADiscard();
        Assert.Equal(GameTexts.HintDiscardByPad, HintText);
        Pad(PadButton.A);
        Assert.True(first.IsDestroyed);
        Assert.Equal((1, 1), (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER));
        Assert.Equal(GameTexts.HintDrawByPad, HintText);
    }

    [Fact]
    public void TheShouldersTurnTheTableThreeCardsAsPageUpAndPageDownDo()
    {
        StartWithPad(SceneNames.AndroidGameScene);
        var before = TableRing.FrontAngle(Table);

        Pad(PadButton.LeftShoulder);
        var afterLeft = TableRing.FrontAngle(Table);
        Pad(PadButton.RightShoulder);
        Pad(PadButton.RightShoulder);

        // Three of 52 cards are 3 × 360 / 52, about 20.77 degrees. One left press goes that far
        // from the start; two right presses undo it and go as far past, so both distances are the
        // same. Wrap comes before the size is taken, so that crossing the end of the circle does
        // not read as nearly a full turn.
        Assert.Equal(3f * 360f / 52f, MathF.Abs(TableRing.Wrap(afterLeft - before)), 0.01f);
        Assert.Equal(3f * 360f / 52f, MathF.Abs(TableRing.Wrap(TableRing.FrontAngle(Table) - before)), 0.01f);
    }

    [Fact]
    public void StartPausesAndBOrStartCarriesOnAndTheDialogsNameTheControllersButtons()
    {
        StartWithPad(SceneNames.AndroidGameScene);

        Pad(PadButton.Start);
        Assert.True(Shows("Pause Dialog"));
        // Game time stands still here, yet frames still run and input is still read, which lets
        // the next press close the dialog.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameTexts.PauseBodyByPad, Find("Pause Dialog").FindChild("Box")!.FindChild("Body")!.GetComponent<TextLabel>()!.Text);
        Pad(PadButton.B);
        Assert.False(Shows("Pause Dialog"));

        Pad(PadButton.Start);
        Pad(PadButton.Start);
        Assert.False(Shows("Pause Dialog"));
        Assert.Equal(1f, Time.TimeScale);

        // The cross puts the focus on the dialog's way on first, and A presses what has the focus.
        Pad(PadButton.Start);
        Pad(PadButton.Down);
        Assert.Equal(GameTexts.ResumeButton, UiFocus.Focused!.Owner.Name);
        // The cross walks the buttons in a row: two Lefts from Resume reach Quit, and one Right
        // from there lands on the button between them, whose A opens the rules.
        Pad(PadButton.Left);
        Pad(PadButton.Left);
        Assert.Equal(GameTexts.QuitButton, UiFocus.Focused!.Owner.Name);
        Pad(PadButton.Right);
        Pad(PadButton.A);
        Assert.True(Shows("Rules Panel"));
        // B closes just the panel on top, and the pause beneath has to survive it.
        Pad(PadButton.B);
        Assert.False(Shows("Rules Panel"));
        Assert.True(Shows("Pause Dialog"));
    }

    [Fact]
    public void AKeyOrTheMouseBringsTheKeyHintsBackAndTheControllersPressBringsItsOwn()
    {
        StartWithPad(SceneNames.AndroidGameScene);
        Assert.Equal(GameTexts.HintDrawByPad, HintText);

        InputFeed.KeyDown(Key.Right);
        Step();
        Assert.Equal(GameTexts.HintDrawByKeys, HintText);

        Pad(PadButton.Right);
        Assert.Equal(GameTexts.HintDrawByPad, HintText);
        // Moving the mouse is enough to change the hint, with no click, and its wording differs
        // from the one for keys.
        InputFeed.MoveTo(new System.Numerics.Vector2(5f, 5f));
        Step();
        Assert.Equal(GameTexts.HintDraw, HintText);
    }

    [Fact]
    public void UnpluggingTheControllerInPlayPausesTheGameAndSaysWhyAndPluggingItInIsSaid()
    {
        StartWithPad(SceneNames.AndroidGameScene);

        InputFeed.PadDisconnected();
        Step();
        Assert.True(Shows("Pause Dialog"));
        Assert.Equal(GameTexts.PadLostPauseBody, Find("Pause Dialog").FindChild("Box")!.FindChild("Body")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal(PadNotice.Disconnected, Find("Pad Notice Text").GetComponent<TextLabel>()!.Text);
        Assert.Equal(GameTexts.HintDrawByKeys, HintText);

        InputFeed.PadConnected();
        Step();
        Assert.Equal(PadNotice.Connected, Find("Pad Notice Text").GetComponent<TextLabel>()!.Text);
        Pad(PadButton.B);
        Assert.False(Shows("Pause Dialog"));

        // Turns seconds into frames at 60 a second. The cast drops any part of a frame and the
        // extra one makes up for it: 2.5 seconds would give 151.
        Step((int)(PadNotice.ShownFor * 60) + 1);
        Assert.False(Shows("Pad Notice Pill"));
    }

    [Fact]
    public void AControllerPluggedInButNotUsedIsLeftOutOfIt()
    {
        StartWithPad(SceneNames.AndroidGameScene);
        // The mouse is now the input in use, though the controller started the game. That is the
        // difference from the test above, where unplugging pauses.
        InputFeed.MoveTo(new System.Numerics.Vector2(5f, 5f));
        Step();

        InputFeed.PadDisconnected();
        Step();
        Assert.False(Shows("Pause Dialog"));
    }
}

/*
 * Queues keys through InputFeed, advances the scene frame by frame with Step, and then reads what
 * the swipe manager made of them: the card the keyboard has chosen, the card taken into the hand,
 * and the highlight on its renderer. Two tests run in both game scenes, whose managers are
 * different classes with their own static selected card, so the helpers take the scene name. The
 * others read the Android manager. A card must be chosen before a key can take it, and taken cards
 * then pass the same gate, pause and waiting time as tapped ones.
 */
using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Table;

/// <summary>Playing with the keyboard alone: Tab and the arrows pick a card out, Enter or Space takes it as a tap would.</summary>
public class KeyboardPlayTests : GameSceneTest
{
    public static readonly TheoryData<string> Scenes = new() { SceneNames.AndroidGameScene, SceneNames.AppleGameScene };

    public KeyboardPlayTests() => SetRoster("Ann", "Bob", "Cy");

    private static SceneObject Table => Find(TableNames.Environment);

    /// <summary>
    /// Both scenes keep their manager on an object of the same name but under a different component
    /// type, so the scene given here must be the one that was loaded.
    /// </summary>
    private static SceneObject? KeyboardCard(string scene) => scene == SceneNames.AndroidGameScene
        ? Find(TableNames.SwipeManager).GetComponent<SwipeManager>()!.KeyboardCard
        : Find(TableNames.SwipeManager).GetComponent<SwipeManagerApple>()!.KeyboardCard;

    private static SceneObject? Selected(string scene) =>
        scene == SceneNames.AndroidGameScene ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;

    /// <summary>
    /// Queues the key and then runs the frames that read it. With the default of one frame, calls
    /// in a row fall on frames in a row, which the cooldown counts below depend on.
    /// </summary>
    private static void Press(Key key, int frames = 1)
    {
        InputFeed.KeyDown(key);
        Step(frames);
    }

    private static bool Lit(SceneObject card) => card.GetComponent<MeshRenderer>()!.Highlight > 0f;

    private static float ScreenX(SceneObject card) => Camera.Main!.WorldToScreenPoint(card.Position, Screen.Width, Screen.Height)!.Value.X;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TabAndTheArrowsPickOutNeighboursAndEnterOrSpaceDrawsAndDiscardsAsATapWould(string scene)
    {
        StartGame(scene);

        Press(Key.Tab);
        var first = KeyboardCard(scene)!;
        Assert.True(Lit(first));
        // One place in the ring is 360 / 52, about 6.92 degrees, so the first Tab has to start
        // within one place of the front.
        Assert.InRange(MathF.Abs(TableRing.OffsetFromFront(Table, first)), 0f, 360f / 52f);

        Press(Key.Right);
        var right = KeyboardCard(scene)!;
        Assert.True(ScreenX(right) > ScreenX(first), "Right picks the card to the right at the near side");
        Assert.Equal((false, true), (Lit(first), Lit(right)));
        // Tab steps the same way as Right: one place from Right and one from Tab make two, and two
        // Lefts lead back to the first card.
        Press(Key.Tab);
        Press(Key.Left);
        Press(Key.Left);
        Assert.Same(first, KeyboardCard(scene));

        Press(Key.Enter);
        Assert.Same(first, Selected(scene));
        WaitUntilTheCardTakesADiscard();
        Press(Key.Space, frames: 40);
        Assert.True(first.IsDestroyed);
        // One card counted, the turn passed to the second player, and all four kings left, so the
        // card discarded here was no king.
        Assert.Equal((1, 1, 4), (CardManager.CARDS_DRAWN, GameManager.PLAYER_POINTER, GameManager.KINGS_REMAINING));

        var next = KeyboardCard(scene)!;
        Assert.True(Lit(next));
        // The discard left a hole at the front, so the next choice may lie up to two places away,
        // about 13.85 degrees.
        Assert.InRange(MathF.Abs(TableRing.OffsetFromFront(Table, next)), 0f, 2f * 360f / 52f);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void KeysMeetTheGateAndThePauseJustAsTapsDo(string scene)
    {
        LoadGame(scene);
        Step();

        // Tab belongs to the dialog now; the table's own keys still meet the shut gate.
        Press(Key.Right);
        Press(Key.Space);
        Assert.Null(KeyboardCard(scene));
        Assert.False(Selected(scene).Exists());

        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        Press(Key.Tab);
        var card = KeyboardCard(scene)!;

        Press(Key.Escape);
        // While paused, Space must take nothing and Right must light nothing, and the card chosen
        // before loses its light.
        Press(Key.Space);
        Press(Key.Right);
        Assert.False(Selected(scene).Exists() || Lit(card));
        Assert.Equal(0f, Time.TimeScale);

        // Esc is read after the table's step of its frame, so the cooldown starts one frame later than after a click.
        Press(Key.Escape);
        // The frame of the Escape and these 49 make 50. The Space on the following frame is still
        // refused, and the one after it is the first to count.
        Step(49);
        Press(Key.Space);
        Assert.False(Selected(scene).Exists());
        Press(Key.Space);
        Assert.Same(card, Selected(scene));
    }

    [Fact]
    public void TheTableTurnsToKeepTheKeyboardsCardNearTheNearSide()
    {
        StartGame();
        Press(Key.Tab);
        for (var i = 0; i < 12; i++)
        {
            Press(Key.Right);
        }

        var card = KeyboardCard(SceneNames.AndroidGameScene)!;
        Step(60);

        // Twelve steps are about 83 degrees, far from the front had the table stood still. The
        // table turns only as far as it must, so the card comes to rest at the edge of the front
        // arc and not in its middle.
        Assert.InRange(TableRing.OffsetFromFront(Table, card), RingAim.FrontArc - 0.1f, RingAim.FrontArc + 0.1f);
        Assert.Same(card, KeyboardCard(SceneNames.AndroidGameScene));
        Assert.True(TableRing.AngleOf(Table, card.Position) is var a && MathF.Abs(TableRing.Wrap(a - TableRing.FrontAngle(Table))) < 30f);
    }

    [Fact]
    public void ACardTakenByKeysIsHeardAsATappedOneIsAndTheTableTurningAfterTheKeysToo()
    {
        var heard = new RecordingSoundSink();
        Sounds.Use(heard);
        StartGame();
        Press(Key.Tab);
        var card = KeyboardCard(SceneNames.AndroidGameScene)!;
        // Drops whatever the start and the Tab played, so that the list compared below holds only
        // the cues of the draw and the discard.
        heard.Clear();

        Press(Key.Enter, frames: 40);
        WaitUntilTheCardTakesADiscard();
        Press(Key.Enter);

        // Which card lies at the front depends on the deal, so the expected cues follow its name:
        // a king adds the crown's cue, after that of the discard.
        SoundCue[] expected = card.Name.Contains("king", StringComparison.Ordinal)
            ? [SoundCue.CardLift, SoundCue.CardArrive, SoundCue.Discard, SoundCue.CrownOff]
            : [SoundCue.CardLift, SoundCue.CardArrive, SoundCue.Discard];
        Assert.Equal(expected, heard.Played);

        heard.Clear();
        // Eight places are about 55 degrees, enough to carry the choice out of the front arc and
        // make the table follow.
        for (var i = 0; i < 8; i++)
        {
            Press(Key.Right);
        }

        Step(30);
        Assert.Contains(SoundCue.TableTurn, heard.Played);
    }

    [Fact]
    public void ThePointerTakesTheLeadBackAndTheKeysThenStartFromTheCardUnderIt()
    {
        StartGame();
        Press(Key.Tab);
        var keyed = KeyboardCard(SceneNames.AndroidGameScene)!;
        var pointed = Cards().Last(c => c != keyed && TryScreenPoint(c) != null);

        InputFeed.MoveTo(ScreenPoint(pointed));
        Step();
        Assert.Equal((false, true), (Lit(keyed), Lit(pointed)));
        Assert.Null(KeyboardCard(SceneNames.AndroidGameScene));

        // After the pointer has led, the first Enter only makes the card under it the keyboard's
        // choice. It takes a second Enter to draw it.
        Press(Key.Enter);
        Assert.Same(pointed, KeyboardCard(SceneNames.AndroidGameScene));
        Assert.False(SwipeManager.selectedCard.Exists());
        Press(Key.Enter);
        Assert.Same(pointed, SwipeManager.selectedCard);
    }
}

/*
 * Plays games through simulated taps, drags, keys and frames, and checks which sound cues come out
 * and in what order. The constructor sets a roster of three and routes the cues into a recording
 * sink, which is the state a test's steps share. Tests clear that record after setup, so that an
 * assertion covers only what followed. Frames have to be stepped between actions, because card
 * flights, dialog cooldowns and the limit on repeated cues all run on game time.
 */
using System.Numerics;
using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Audio;

/// <summary>A headless game played through its table input, listening to the cues it raises.</summary>
public class GameCueTests : GameSceneTest
{
    /// <summary>The card's half-second flight at 60 frames a second, and a little more.</summary>
    private const int FlightFrames = 40;

    private static readonly Vector2 TableMiddle = new(640f, 420f);

    private readonly RecordingSoundSink heard = new();

    public GameCueTests()
    {
        SetRoster("Ann", "Bob", "Cy");
        Sounds.Use(heard);
    }

    [Fact]
    public void AWholeGameIsHeardInOrderFromTheFirstCardToGameOver()
    {
        StartGame();
        heard.Clear();
        var expected = new List<SoundCue>();
        var kings = 0;
        for (var drawn = 1; drawn <= 52; drawn++)
        {
            // The table is searched again for each card, since a discarded one is gone, and a card
            // without a screen point could not be tapped.
            var card = Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null);
            var king = card.Name.Contains("king", StringComparison.Ordinal);
            Tap(card);
            expected.Add(SoundCue.CardLift);
            Step(FlightFrames);
            expected.Add(SoundCue.CardArrive);
            // A tap before the card is ready would discard nothing, and the Discard expected below
            // would be missing.
            WaitUntilTheCardTakesADiscard();
            Tap(card);
            expected.Add(SoundCue.Discard);
            if (king)
            {
                kings++;
                expected.Add(SoundCue.CrownOff);
            }

            // The last card is checked first, so card 52 expects GameOver and no continue dialog
            // to click away, king or not.
            if (drawn == 52)
            {
                expected.Add(SoundCue.GameOver);
            }
            else if (king && kings == 4)
            {
                expected.Add(SoundCue.FourthKing);
                Click(Button("Continue Dialog", "Keep playing"));
                expected.Add(SoundCue.Click);
                // Taps are refused for a while after a dialog closes, so the next card must wait
                // this out.
                Step(50);
            }

            // Comparing the whole list after each card catches extra cues too, and the message
            // names the card where the order first broke.
            Assert.True(expected.SequenceEqual(heard.Played), $"After card {drawn} ({card.Name}): heard {string.Join(", ", heard.Played)}");
        }

        Assert.Equal(4, kings);
        Assert.Equal(1, heard.Played.Count(static c => c == SoundCue.FourthKing));
    }

    [Fact]
    public void NoCardIsHeardWhileTheTapGateIsShutOrStillCooling()
    {
        LoadGame();
        Step();
        // With the panel letting the pointer through, the tap reaches the card, so the silence is
        // the gate's doing.
        Find("Game Start Dialog").GetComponent<Panel>()!.BlocksPointer = false;
        var card = Card("5 of clubs");

        Tap(card);
        Assert.Empty(heard.Played);

        Click(Button("Game Start Dialog", "Start"));
        Step(40);
        Tap(card);
        Assert.Equal([SoundCue.Click], heard.Played);

        // The tap after 40 frames was refused and the one ten frames later is taken, which
        // brackets the end of the cooldown.
        Step(10);
        Tap(card);
        Assert.Equal([SoundCue.Click, SoundCue.CardLift], heard.Played);
    }

    [Fact]
    public void ATapOnTheCardInFlightIsHeardAsNothingAndTheCardArrivesOnce()
    {
        StartGame();
        heard.Clear();
        var card = Card("queen of hearts");

        Tap(card);
        Tap(card);
        Step(FlightFrames);

        Assert.Equal([SoundCue.CardLift, SoundCue.CardArrive], heard.Played);
    }

    [Fact]
    public void TurningTheTableBrushesTheFeltAFewTimesASecondButNotWhileACardIsUpOrTimeStandsStill()
    {
        StartGame();
        heard.Clear();

        Drag(frames: 60);
        Assert.All(heard.Played, static c => Assert.Equal(SoundCue.TableTurn, c));
        // Sixty frames are about a second of turning, so a cue raised on every frame would land
        // far above this range.
        Assert.InRange(heard.Played.Count, 5, 8);

        foreach (var turn in new Action[] { static () => InputFeed.Scroll(1f), static () => InputFeed.KeyDown(Key.PageUp) })
        {
            heard.Clear();
            // Clearing the record does not reset the time since the last cue, so a third of a
            // second passes first.
            Step(20);
            turn();
            Step();
            Assert.Equal([SoundCue.TableTurn], heard.Played);
        }

        var card = Card("9 of spades");
        heard.Clear();
        Tap(card);
        Drag(frames: 30);
        Assert.DoesNotContain(SoundCue.TableTurn, heard.Played);
        // The card is discarded before the pause, so that the silence checked afterwards cannot
        // come from a card being up.
        WaitUntilTheCardTakesADiscard();
        Tap(card);

        GameManager.Pause();
        heard.Clear();
        Drag(frames: 30);
        InputFeed.Scroll(1f);
        Step();
        Assert.Empty(heard.Played);
    }

    /// <summary>Presses in the middle of the table and moves left a few pixels every frame, then lets go.</summary>
    private static void Drag(int frames)
    {
        InputFeed.Press(TableMiddle);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            // The offset grows from the start point: frame 1 is at x 636 and frame 60 at x 400.
            InputFeed.MoveTo(TableMiddle - new Vector2(i * 4f, 0f));
            Step();
        }

        InputFeed.Release();
        Step();
    }
}

/*
 * Feeds scripted controller events through a PadPump and checks which events come out of
 * InputFeed, and on which frame. Play parses the script, pumps once per frame on a made-up clock
 * and returns entries such as "3 A", which the tests compare with what they expect. No real time
 * passes, so the repeat timing comes out the same on any machine. The last test checks the script
 * parser's own refusals.
 */
using PartyDeck.Desktop.Input;
using PartyDeck.Platform.Input;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// The desktop's controller layer, read through a scripted controller standing where raylib's gamepad reads
/// stand: plugging in and out, a press per press, a held direction (cross or stick) repeating like a held key,
/// the stick's margin before it lets go, and nothing left held by a controller pulled out mid-press.
/// </summary>
public class PadPumpTests : EngineTest
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Plays a script for a number of frames and lists what reached the game's input, frame by frame.</summary>
    private static List<string> Play(string script, int frames)
    {
        // A mistake in a test's script stops here with the parser's message, not later as a
        // puzzling list of events.
        var pump = new PadPump(ScriptedPads.Parse(script, out var error) ?? throw new InvalidOperationException(error));
        var seen = new List<string>();
        for (var frame = 1; frame <= frames; frame++)
        {
            pump.Pump(frame * Frame);
            // The feed is emptied after every pump, so each event is listed under the frame that
            // caused it.
            while (InputFeed.TryTake(out var e))
            {
                seen.Add($"{frame} {(e.Kind == InputEventKind.PadPress ? e.Pad.ToString() : e.Kind.ToString())}");
            }
        }

        return seen;
    }

    [Fact]
    public void PluggingInPressingAndUnpluggingReachTheGameOnceEach()
    {
        // Releases leave no entry. Start is still down when the controller goes at frame 13, and
        // its return at 15 brings no second Start.
        var seen = Play("1 plug\n3 down A\n6 up A\n8 press B\n10 press B\n12 down Start\n13 unplug\n15 plug", 16);

        Assert.Equal(["1 PadConnected", "3 A", "8 B", "10 B", "12 Start", "13 PadDisconnected", "15 PadConnected"], seen);
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterADelayAsAHeldArrowKeyDoes()
    {
        var seen = Play("1 plug\n2 down Right\n80 up Right", 90);

        var presses = seen.Where(static s => s.EndsWith("Right", StringComparison.Ordinal)).Select(static s => int.Parse(s.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var delayFrames = (int)Math.Round(PadPump.RepeatDelay / Frame);
        var everyFrames = (int)Math.Round(PadPump.RepeatEvery / Frame);
        // The first press comes on the very frame the direction goes down, the second after the
        // delay, and later ones at the shorter interval.
        Assert.Equal(2, presses[0]);
        Assert.Equal(2 + delayFrames, presses[1]);
        Assert.Equal(everyFrames, presses[2] - presses[1]);
        // Frame 79 is the last one held. If the delay were 24 frames and the interval 6, (79 - 2 -
        // 24) / 6 gives 8 repeats after the second press, so 10 presses; the lower bound of 9
        // forgives one lost to rounding.
        Assert.InRange(presses.Count, 1 + ((79 - 2 - delayFrames) / everyFrames), 2 + ((79 - 2 - delayFrames) / everyFrames));
    }

    /// <summary>
    /// Negative y is up and positive y is down. The smaller axis is ignored, so a slanted push
    /// gives one direction, not two.
    /// </summary>
    [Theory]
    [InlineData("0.7 0", "Right")]
    [InlineData("-0.7 0.2", "Left")]
    [InlineData("0.3 -0.9", "Up")]
    [InlineData("0 1", "Down")]
    public void TheStickPushedWellOverPressesADirectionAlongItsLargerAxis(string stick, string direction)
    {
        Assert.Equal(["1 PadConnected", $"2 {direction}"], Play($"1 plug\n2 stick {stick}\n3 stick 0 0", 4));
    }

    [Fact]
    public void TheStickLetsGoOnlyWellBackSoATremblingThumbPressesOnce()
    {
        // Falling to 0.5 does not let go, or 0.62 would press again. By frame 6 the stick has let
        // go, so 0.61 is a new press at frame 7, and 0.59 merely keeps it held.
        var seen = Play("1 plug\n2 stick 0.65 0\n3 stick 0.5 0\n4 stick 0.62 0\n5 stick 0.4 0\n6 stick 0.3 0\n7 stick 0.61 0\n8 stick 0.59 0", 9);

        Assert.Equal(["1 PadConnected", "2 Right", "7 Right"], seen);
    }

    [Fact]
    public void AControllerPulledOutMidPressLeavesNothingHeldAndItsReturnStartsAfresh()
    {
        // Running on to frame 80 leaves time for a Down still held to repeat, and none does. A
        // presses anew at 41 although the script never released it before the unplugging.
        var seen = Play("1 plug\n2 down Down\n3 down A\n10 unplug\n40 plug\n41 down A\n42 up A", 80);

        Assert.Equal(["1 PadConnected", "2 Down", "3 A", "10 PadDisconnected", "40 PadConnected", "41 A"], seen);
    }

    /// <summary>
    /// A number is no button name, though Enum.TryParse would take one. NaN needs its own row
    /// because it compares false with both limits.
    /// </summary>
    [Theory]
    [InlineData("x plug", "line 1: expected a frame number from 1 first")]
    [InlineData("0 plug", "line 1: expected a frame number from 1 first")]
    [InlineData("3 plug\n2 press A", "line 2: frame 2 comes before frame 3")]
    [InlineData("1 press Z", "line 1: no button \"Z\"")]
    [InlineData("1 press 1", "line 1: no button \"1\"")]
    [InlineData("1 stick 2 0", "line 1: a stick's x and y go from -1 to 1")]
    [InlineData("1 stick NaN 0", "line 1: a stick's x and y go from -1 to 1")]
    [InlineData("1 jump", "line 1: expected plug, unplug")]
    public void AScriptThatCannotBePlayedIsRefusedWithItsLine(string script, string problem)
    {
        Assert.Null(ScriptedPads.Parse(script, out var error));
        Assert.StartsWith(problem, error, StringComparison.Ordinal);
    }
}

using System.Globalization;
using System.Numerics;
using PartyDeck.Platform.Input;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// A controller played from a script, standing where raylib's gamepad reads stand: what a test (or
/// --pad-script) would do with a real controller, frame by frame. A line reads "FRAME WHAT [ARGUMENTS]", the
/// frames counted from 1, one line at a time in frame order; "#" starts a comment. What: plug, unplug,
/// down BUTTON, up BUTTON, press BUTTON (down for that frame, up at the next), stick X Y (the left stick, y down).
/// Buttons: A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, Up, Down, Left, Right. It plays slot 0.
/// </summary>
internal sealed class ScriptedPads : IPadSource
{
    /// <summary>A script longer than this many lines is refused: a test's script is a few dozen.</summary>
    public const int MaxLines = 100_000;

    private readonly List<(int Frame, string What, PadButton Button, Vector2 Stick)> steps;
    private readonly HashSet<PadButton> down = [];
    private readonly List<PadButton> pressedLastFrame = [];
    private int next;
    private int frame;
    private bool connected;
    private Vector2 stick;

    private ScriptedPads(List<(int, string, PadButton, Vector2)> steps) => this.steps = steps;

    public bool WantsFrames => next < steps.Count || pressedLastFrame.Count > 0;

    /// <summary>The script read from text, or null with the first problem in one line.</summary>
    public static ScriptedPads? Parse(string text, out string? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<(int, string, PadButton, Vector2)>();
        var lines = text.Split('\n');
        error = lines.Length > MaxLines ? $"a script of at most {MaxLines} lines" : null;
        var last = 0;
        for (var n = 0; n < lines.Length && error == null; n++)
        {
            var line = lines[n];
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var words = (comment >= 0 ? line[..comment] : line).Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            if (Step(words, out var step) is { } problem)
            {
                error = $"line {n + 1}: {problem}";
            }
            else if (step.Item1 < last)
            {
                error = $"line {n + 1}: frame {step.Item1} comes before frame {last}";
            }
            else
            {
                last = step.Item1;
                steps.Add(step);
            }
        }

        return error == null ? new ScriptedPads(steps) : null;
    }

    public void Poll()
    {
        frame++;
        foreach (var button in pressedLastFrame)
        {
            down.Remove(button);
        }

        pressedLastFrame.Clear();
        for (; next < steps.Count && steps[next].Frame <= frame; next++)
        {
            var (_, what, button, at) = steps[next];
            switch (what)
            {
                case "plug":
                    connected = true;
                    break;
                case "unplug":
                    (connected, stick) = (false, Vector2.Zero);
                    down.Clear();
                    break;
                case "down":
                    down.Add(button);
                    break;
                case "up":
                    down.Remove(button);
                    break;
                case "press":
                    down.Add(button);
                    pressedLastFrame.Add(button);
                    break;
                case "stick":
                    stick = at;
                    break;
            }
        }
    }

    public bool IsConnected(int slot) => slot == 0 && connected;

    public bool IsDown(int slot, PadButton button) => slot == 0 && connected && down.Contains(button);

    public Vector2 LeftStick(int slot) => slot == 0 && connected ? stick : Vector2.Zero;

    private static string? Step(string[] words, out (int, string, PadButton, Vector2) step)
    {
        step = default;
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var at) || at < 1)
        {
            return $"expected a frame number from 1 first, not \"{words[0]}\"";
        }

        var what = words.Length > 1 ? words[1] : "";
        switch (what)
        {
            case "plug" or "unplug" when words.Length == 2:
                step = (at, what, PadButton.None, Vector2.Zero);
                return null;
            case "down" or "up" or "press" when words.Length == 3:
                if (!char.IsLetter(words[2][0]) || !Enum.TryParse<PadButton>(words[2], ignoreCase: false, out var button)
                    || button == PadButton.None)
                {
                    return $"no button \"{words[2]}\"";
                }

                step = (at, what, button, Vector2.Zero);
                return null;
            case "stick" when words.Length == 4:
                if (!Axis(words[2], out var x) || !Axis(words[3], out var y))
                {
                    return "a stick's x and y go from -1 to 1";
                }

                step = (at, what, PadButton.None, new Vector2(x, y));
                return null;
            default:
                return "expected plug, unplug, down BUTTON, up BUTTON, press BUTTON or stick X Y after the frame";
        }
    }

    private static bool Axis(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value is >= -1f and <= 1f;
}

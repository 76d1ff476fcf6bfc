using PartyDeck.Scenes.Game;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Controller;

/// <summary>
/// The real program played from launch to a discarded card by a scripted controller, which stands where
/// raylib's gamepad reads stand: the notice, two names typed on the screen keyboard, a mode, the start
/// dialog and a card drawn and discarded, with no key and no click. Fixed frame times make the run the same
/// every time, however loaded the machine.
/// </summary>
public sealed class ScriptedControllerWindowTests : WindowTest, IDisposable
{
    public ScriptedControllerWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    /// <summary>
    /// The screen keyboard opens on q; a is below it, s and d to its right, m on the row below. A step every
    /// eight frames, and room for the scene loads and the tap gate's fifty frames.
    /// </summary>
    private static readonly string[] Script =
    [
        "5 plug",
        "20 press A", // the notice's "I understand"
        "40 press A", // the name field: the keyboard comes up on q
        "48 press Down", "56 press A", // A
        "64 press Right", "72 press Right", "80 press A", // d
        "88 press Left", "96 press Left", "104 press A", // a
        "112 press Start", // done: Ada is seated and the next field offered
        "120 press Right", "128 press A", // S
        "136 press Left", "144 press A", // a
        "152 press Down", "160 press Right", "168 press Right", "176 press Right", "184 press Right", "192 press Right",
        "200 press Right", "208 press Right", "216 press A", // m
        "224 press Start", // done: Sam is seated
        "232 press B", // the keyboard goes
        "240 press Down", // the way on to the modes
        "248 press A",
        "264 press A", // Classic, which the modes open on
        "300 press A", // the start dialog's Start
        "370 press A", // the card that stands lifted once the gate opens is drawn
        "380 press A", // a second press this soon is ignored
        "460 press A", // and it is discarded, once it has stood a double-click's time before the camera
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-pad-").FullName;

    [WindowFact]
    public void AScriptedControllerPlaysFromTheNoticeToADiscardedCardWithTheControllersHintsShown()
    {
        DesktopProcess.RequireDisplay();
        var script = Path.Combine(folder, "pad.txt");
        File.WriteAllLines(script, Script);

        var (exit, output, errors) = DesktopProcess.Run(
        [
            "--prefs", Path.Combine(folder, "preferences.json"), "--size", "1280x720", "--mute", "--seed", "7",
            "--frame-time", "0.016666667", "--frames", "490", "--print-labels", "--pad-script", script,
        ]);

        Assert.True(exit == 0, errors);
        Assert.Contains("label: Choosing Player: Sam\n", output);
        Assert.Contains("label: Up Next Player: Ada\n", output);
        Assert.Contains("label: Deck Count: 51 cards left", output);
        Assert.Contains($"label: Hint: {GameTexts.HintDrawByPad}\n", output);
    }

    [WindowTheory]
    [InlineData("missing", "there is no file at {0}")]
    [InlineData("folder", "{0} is a folder, not a file")]
    [InlineData("pipe", "{0} is a named pipe (FIFO), not a file")]
    [InlineData("bad line", "{0}, line 2: no button \"Jump\"")]
    public void AScriptThatCannotBePlayedStopsTheStartWithOneLineNamingItAndAPipeIsNeverOpened(string what, string problem)
    {
        var script = Path.Combine(folder, "pad");
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(script);
                break;
            case "pipe":
                Command.Succeed("mkfifo", script);
                break;
            case "bad line":
                File.WriteAllText(script, "1 plug\n2 press Jump\n");
                break;
        }

        var (exit, _, errors) = DesktopProcess.Run(["--pad-script", script, "--frames", "1"]);

        Assert.Equal(2, exit);
        Assert.Equal($"PartyDeck: --pad-script: {string.Format(System.Globalization.CultureInfo.InvariantCulture, problem, script)}", errors.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

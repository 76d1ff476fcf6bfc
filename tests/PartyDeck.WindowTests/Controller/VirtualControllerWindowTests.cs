using PartyDeck.Scenes.Game;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Controller;

/// <summary>
/// A real (virtual) controller plugged in while the game runs, seen through raylib's own gamepad reads: its A
/// starts the game and draws a card, and the hint names its buttons. Skipped where uinput is not to be had.
/// </summary>
public sealed class VirtualControllerWindowTests : WindowTest, IDisposable
{
    public VirtualControllerWindowTests(DisplayFixture display)
        : base(display)
    {
    }

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-uinput-").FullName;

    [UinputFact]
    public void AVirtualControllerPluggedInMidGameStartsItAndDrawsACard()
    {
        DesktopProcess.RequireDisplay();
        using var program = DesktopProcess.Start(
            ["--scene", "Android Game Scene", "--prefs", Path.Combine(folder, "preferences.json"), "--size", "1280x720", "--mute", "--seed", "7",
             "--print-labels"]);
        var window = Xdotool.WindowOf(program.Id);
        Thread.Sleep(500);

        using (var pad = VirtualGamepad.Plug())
        {
            Assert.True(pad.WaitForEventNode(), "The virtual controller's /dev/input node did not come.");
            Thread.Sleep(500);
            pad.Tap(VirtualGamepad.BtnA);
            Thread.Sleep(1200);
            pad.Tap(VirtualGamepad.BtnA);
            pad.Tap(VirtualGamepad.BtnA);
            Thread.Sleep(500);
            WindowCloser.CloseAnyway(window, program);
        }

        var (exit, output, errors) = program.WaitForExit();
        Assert.True(exit == 0, errors);
        Assert.Contains($"label: Hint: {GameTexts.HintDiscardByPad}\n", output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}


namespace PartyDeck.Tests.Support;

/// <summary>
/// Base for tests that start the desktop program in a window: each class gets an X display of its own, 1920x1080,
/// on which every program it starts and every xdotool it runs work, so window test classes run in parallel.
/// </summary>
public abstract class WindowTest : IClassFixture<DisplayFixture>
{
    protected WindowTest(DisplayFixture display)
    {
        Display = display.Display;
        TestDisplay.Name = Display.Name;
    }

    protected PrivateDisplay Display { get; }
}

/*
 * Lays out the menu at twelve window sizes and compares the screen rectangles of its objects. One
 * test takes the visible buttons of the mode screen in pairs and checks the row at its foot; the
 * other checks the version text against everything drawn, on the player screen and then the mode
 * screen. Both set the size before launch and run the layout before reading a rectangle.
 */
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Menu;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// The foot of the menu at every window size: the mode screen's buttons (the Sound button among them) never
/// lie over one another, and the version shows whole, on no screen and under nothing.
/// </summary>
public class MenuFootTests : MenuSceneTest
{
    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 320, 240 }, { 640, 480 }, { 800, 600 }, { 1280, 720 }, { 1920, 1080 }, { 3840, 2160 },
        { 1000, 1000 }, { 900, 1200 }, { 720, 1280 }, { 1080, 1920 }, { 2160, 3840 }, { 2560, 1080 },
    };

    private static ScreenRect Rect(SceneObject obj) => obj.GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// Rectangles must share more than half a pixel on both axes to count as overlapping, so
    /// neighbours that touch or differ by rounding pass. Spans of 0 to 100 and 99.8 to 200 don't
    /// overlap, but 0 to 100 and 99 to 200 do.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// Walks the tree depth first and yields each parent before its children. An inactive child is
    /// left out with all that is under it; the root is yielded without a check.
    /// </summary>
    private static IEnumerable<SceneObject> Shown(SceneObject root) =>
        root.Children.Where(static c => c.ActiveSelf).SelectMany(Shown).Prepend(root);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void NoButtonOfTheModeScreenLiesOverAnotherAndTheSoundButtonKeepsToItsFoot(int width, int height)
    {
        Screen.SetSize(width, height);
        LaunchToPlayers();
        Click("Mode Screen Button");
        UiLayout.Run();

        var screen = Find("Mode Screen")!;
        var buttons = Shown(screen).Where(static o => o.GetComponent<Button>() != null).ToList();
        Assert.Contains(buttons, static b => b.Name == "Sound Button");
        // Ordering by name takes a pair once, not twice, and keeps a button from being compared
        // with itself.
        var overlaps = (from a in buttons
                        from b in buttons
                        where string.CompareOrdinal(a.Name, b.Name) < 0 && Overlap(Rect(a), Rect(b))
                        select $"{a.Name} and {b.Name}").ToList();
        Assert.True(overlaps.Count == 0, $"at {width}x{height}: {string.Join(", ", overlaps)}");

        var sound = Rect(Find("Sound Button")!);
        var back = Rect(Find("Back Button")!);
        var last = Rect(Find("Act It Out Rules Button")!);
        // The Sound and Back buttons must share a row to within a pixel, below the last mode's
        // rules button and inside the screen.
        Assert.Equal(back.Y, sound.Y, 1f);
        Assert.True(sound.Y >= last.Bottom && sound.Bottom <= Rect(screen).Bottom, $"at {width}x{height} the Sound button is not in the foot row");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheVersionShowsWholeInTheWindowOverNoScreenAndUnderNothing(int width, int height)
    {
        Screen.SetSize(width, height);
        LaunchToPlayers();
        // The steps build on each other: the second goes on from the player screen that the first
        // has checked.
        foreach (var step in new[] { "players", "modes" })
        {
            if (step == "modes")
            {
                Click("Mode Screen Button");
            }

            UiLayout.Run();
            var tag = Rect(Find(VersionTag.Name)!);
            Assert.True(tag.X >= 0f && tag.Y >= 0f && tag.Right <= width && tag.Bottom <= height, $"at {width}x{height} the version lies outside the window");
            // Only active objects that would hide or take over the text count: panels with some
            // opacity, and buttons. The background is excepted because the version is meant to lie
            // on it.
            var over = UiLayout.DrawOrder
                .Where(static o => o.ActiveInHierarchy && o.Name != "Background"
                    && (o.GetComponent<Panel>() is { Color.A: > 0f } || o.GetComponent<Button>() != null))
                .Where(o => Overlap(Rect(o), tag))
                .Select(static o => o.Name)
                .ToList();
            Assert.True(over.Count == 0, $"at {width}x{height} on the {step} screen the version lies under {string.Join(", ", over)}");
        }
    }
}

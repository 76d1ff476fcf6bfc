using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>In a portrait window the menu takes the window's height: no empty bands above and below its screens.</summary>
public class PortraitMenuTests : MenuSceneTest
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(600, 1000)]
    public void TheScreensReachFromTheHeaderToTheFootOfAPortraitWindow(int width, int height)
    {
        Screen.SetSize(width, height);
        LaunchToPlayers();
        AddName("Alice");

        // A portrait window is narrower than the design's proportions: its width sets the scale.
        var scale = width / 800f;
        Assert.InRange(Rect("Logo").Y, 0f, 20f * scale);
        Assert.InRange(height - Rect("Player Screen").Bottom, 0f, 20f * scale);
        Assert.InRange(height - Rect("Mode Screen Button").Bottom, 0f, 40f * scale);

        // The rows grow with the screen, as the buttons and the entries of the mode screen do.
        Assert.True(Rect("Name Row 1").Height > 44f * scale * 1.2f);
        Click("Mode Screen Button");
        Assert.InRange(height - Rect("Mode Screen").Bottom, 0f, 20f * scale);
        Assert.True(Rect("Classic Entry").Height > 48f * scale * 1.2f);
        Assert.True(Rect("Act It Out Entry").Bottom <= Rect("Back Button").Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void AModesNameAndLineStandInTheMiddleOfItsEntry(int width, int height)
    {
        Screen.SetSize(width, height);
        LaunchToPlayers();
        Click("Mode Screen Button");

        foreach (var mode in new[] { "Classic", "Cocktail", "Act It Out" })
        {
            var entry = Rect(mode + " Entry");
            var top = TextTop(mode + " Entry/Name");
            var bottom = TextBottom(mode + " Entry/Description");
            var offCentre = ((top + bottom) / 2f) - (entry.Y + (entry.Height / 2f));
            Assert.True(MathF.Abs(offCentre) <= entry.Height * 0.06f,
                $"{mode}'s text stands {offCentre:0.#} px off the middle of its {entry.Height:0.#} px entry");
        }
    }

    private static float TextTop(string path) => TextExtent(path).Top;

    private static float TextBottom(string path) => TextExtent(path).Bottom;

    /// <summary>Where a label's laid-out lines stand in its box, as its vertical alignment places them.</summary>
    private static (float Top, float Bottom) TextExtent(string path)
    {
        var label = Find(path)!.GetComponentInChildren<TextLabel>()!;
        var box = Rect(path);
        var height = LabelFit.AssertFits(label).Height;
        var top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.Y,
            TextVerticalAlign.Bottom => box.Bottom - height,
            _ => box.Y + ((box.Height - height) / 2f),
        };
        return (top, top + height);
    }

    [Fact]
    public void ALandscapeWindowKeepsTheMenuAsDesigned()
    {
        Screen.SetSize(1280, 720);
        LaunchToPlayers();

        Assert.Equal(new ScreenRect(380f, 96f, 520f, 608f), Rect("Player Screen"));
        Assert.Equal(new ScreenRect(490f, 646f, 300f, 46f), Rect("Mode Screen Button"));
        Assert.Equal(44f, Rect("Player Input 0").Height);
    }

    private static ScreenRect Rect(string name) => Find(name)!.GetComponent<UiRect>()!.Rect;
}

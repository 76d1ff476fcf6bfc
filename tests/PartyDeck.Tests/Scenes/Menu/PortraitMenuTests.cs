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

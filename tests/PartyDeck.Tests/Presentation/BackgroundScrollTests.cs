/*
 * Checks how `BackgroundScroll` moves the `UvRect` of the `UiImage` on the same object.
 * `Background` loads a scene with both components and returns the image; the tests then run frames
 * of a chosen length and compare the rectangle.
 */
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Presentation;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Presentation;

public class BackgroundScrollTests : EngineTest
{
    /// <summary>
    /// The offset is scroll times physics steps, so -0.5 over 4 steps gives -2. The values are
    /// exact in binary, which allows comparison without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f, 4, 1f, 0f)]
    [InlineData(0.25f, 0f, 8, 2f, 0f)]
    [InlineData(0f, 0f, 8, 0f, 0f)]
    [InlineData(-0.5f, 0.25f, 4, -2f, 1f)]
    public void EveryPhysicsStepMovesTheShownRectangleOnWithoutWrapping(float scrollX, float scrollY, int steps, float x, float y)
    {
        var image = Background(scrollX, scrollY);

        // One physics step per frame of 0.02 s.
        Step(steps, Time.PhysicsStep);

        Assert.Equal(new TextureRect(x, y, 1f, 1f), image.UvRect);
    }

    [Fact]
    public void ItStandsStillWhileTheTimeScaleIsZero()
    {
        var image = Background(0.25f, 0.5f);
        Step(2, Time.PhysicsStep);

        Time.TimeScale = 0f;
        Step(30, Time.PhysicsStep);

        // Only the two steps before the pause count: 2 × 0.25 = 0.5 and 2 × 0.5 = 1.
        Assert.Equal(new TextureRect(0.5f, 1f, 1f, 1f), image.UvRect);
    }

    [Fact]
    public void ItsSpeedDependsOnPhysicsStepsNotOnFrames()
    {
        var image = Background(0.25f, 0f);

        // Forty frames of a quarter step make ten physics steps, hence 10 × 0.25 = 2.5.
        Step(40, Time.PhysicsStep / 4f);

        Assert.Equal(new TextureRect(2.5f, 0f, 1f, 1f), image.UvRect);
    }

    private static UiImage Background(float scrollX, float scrollY)
    {
        UiImage image = null!;
        LoadScene("Backdrop", scene =>
        {
            var obj = scene.CreateObject("Background");
            image = obj.AddComponent<UiImage>();
            var scroll = obj.AddComponent<BackgroundScroll>();
            scroll.scrollX = scrollX;
            scroll.scrollY = scrollY;
        });
        return image;
    }
}

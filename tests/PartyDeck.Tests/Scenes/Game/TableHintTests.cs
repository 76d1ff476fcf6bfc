/*
 * Tests the hint from two sides: the pointer reaches the cards behind it, and it fades after the
 * second draw. CardBehindTheHint scans the hint's rectangle with raycasts until one meets a card,
 * and the click test then aims at that point. The fade test counts frames at sixty to the second,
 * so its steps follow TableHint.FadeSeconds.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>The hint at the foot of the screen never keeps a click from a card, and goes once the group knows.</summary>
public class TableHintTests : GameSceneTest
{
    public TableHintTests() => SetRoster("Ann", "Bob");

    private static ScreenRect Pill()
    {
        // Layout runs first, so the rectangle fits the current window size.
        UiLayout.Run();
        return Find("Hint Pill").GetComponent<UiRect>()!.Rect;
    }

    /// <summary>A point inside the hint where the raycast takes a card of the ring, and that card.</summary>
    private static (Vector2 Point, SceneObject Card) CardBehindTheHint()
    {
        var pill = Pill();
        // A coarse grid, 3 down and 6 across, is enough, because the first hit on a card ends the
        // search.
        for (var y = pill.Y + 2f; y < pill.Y + pill.Height; y += 3f)
        {
            for (var x = pill.X + 4f; x < pill.X + pill.Width; x += 6f)
            {
                var point = new Vector2(x, y);
                if (Physics.Raycast(Camera.Main!.ScreenPointToRay(point), 100f, out var hit) && hit.Object.Tag == TableNames.CardTag)
                {
                    return (point, hit.Object);
                }
            }
        }

        // Failing here keeps the click test from passing with no card behind the hint.
        throw new InvalidOperationException("No card lies behind the hint.");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void AClickOnACardBehindTheHintDrawsThatCard(int width, int height)
    {
        // The size is set before the search, so the point found belongs to the window that is
        // clicked.
        Screen.SetSize(width, height);
        StartGame();
        var (point, card) = CardBehindTheHint();

        InputFeed.MoveTo(point);
        // The highlight is read only after a frame has taken in the pointer's move.
        Step();
        Assert.True(card.GetComponent<MeshRenderer>()!.Highlight > 0f, "the card behind the hint lights up under the pointer");
        InputFeed.Click(point);
        Step();

        Assert.Same(card, SwipeManager.selectedCard);
    }

    private static SceneObject ACardInReach() => Cards().First(static c => TryScreenPoint(c) != null);

    [Fact]
    public void TheHintFadesAwayOnceTwoCardsHaveBeenDrawnAndStaysAway()
    {
        StartGame();
        var hint = Find("Hint").GetComponent<TextLabel>()!;

        Play(ACardInReach());
        // A full second after one draw the hint is still opaque, so a single card does not start
        // the fade.
        Step(60);
        Assert.True(Shows("Hint Pill"));
        Assert.Equal(1f, hint.Color.A);

        Play(ACardInReach());
        Step((int)(TableHint.FadeSeconds * 60f * 0.5f));
        Assert.True(Shows("Hint Pill"));
        // Halfway through the fade, the wide range asks only that it is under way, whatever its
        // curve.
        Assert.InRange(hint.Color.A, 0.05f, 0.95f);

        // With the half already run, this makes one and a half fade times, well past the end.
        Step((int)(TableHint.FadeSeconds * 60f));
        Assert.False(Shows("Hint Pill"));
        // A third draw must not bring the hint back.
        Tap(ACardInReach());
        Step(30);
        Assert.False(Shows("Hint Pill"));
    }
}

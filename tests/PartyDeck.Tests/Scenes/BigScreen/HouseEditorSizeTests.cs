using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// The house rules' editor writes a rank's body, and its preview the whole face, as the card will at the text size
/// in force, also when the size is changed after the menu opened: the same sizes, line spacing and box.
/// </summary>
public class HouseEditorSizeTests : MenuSceneTest
{
    [Fact]
    public void TheEditorAndThePreviewFollowTheTextSizeAsTheCardWill()
    {
        LaunchToPlayers();
        Click("Mode Screen Button");
        Click("House Rules Button");
        Click("House New");
        Click("Classic Base");

        foreach (var size in new[] { TextSize.Normal, TextSize.Large, TextSize.Normal })
        {
            TextSizeSetting.Set(size);
            Step();
            var sizes = ReadingSizes.For(size);
            foreach (var path in new[] { "Card Preview/Preview Body", "House Editor/Rule Body Box" })
            {
                var element = Find(path)!;
                var label = element.GetComponent<TextLabel>()!;
                Assert.Equal((sizes.CardBody, sizes.CardBodyMin, sizes.CardLineSpacing), (label.FontSize, label.MinFontSize, label.LineSpacing));
                Assert.Equal(CardFace.BodyLayout(sizes), element.GetComponent<LayoutBox>()!.Size);
            }

            var preview = Find("Card Preview")!.GetComponent<UiRect>()!.Rect;
            var body = Find("Card Preview/Preview Body")!.GetComponent<UiRect>()!.Rect;
            Assert.Equal(sizes.CardBodyBox.X / CardFace.Size.X, body.Width / preview.Width, 0.01f);
            Assert.Equal(sizes.CardBodyBox.Y / CardFace.Size.Y, body.Height / preview.Height, 0.01f);
        }
    }
}

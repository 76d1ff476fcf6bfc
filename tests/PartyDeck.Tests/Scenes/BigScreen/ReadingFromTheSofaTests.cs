using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Rules.Drink;
using PartyDeck.Rules.Penalty;
using PartyDeck.Scenes.Game;
using PartyDeck.State;
using PartyDeck.Table;
using PartyDeck.Tests.Support;
using Xunit.Abstractions;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// Large text on a 1920x1080 screen, as a group on the sofa reads it from three metres: the name of the player
/// now choosing stands at least 5 % of the window's height in capitals, and the body of every rule of both
/// catalogues at least 3 %, each measured as drawn: the label's laid-out size, the card's fitted size through
/// the camera, times the capital height the font states.
/// </summary>
public class ReadingFromTheSofaTests(ITestOutputHelper output) : GameSceneTest
{
    private const int Width = 1920;
    private const int Height = 1080;

    public static readonly TheoryData<string> Names = new() { "Ann", "Hana", "Charlotte", "Maximilian" };

    private static void LoadAt(TextSize size, params string[] roster)
    {
        TextSizeSetting.Set(size);
        SetRoster(roster);
        Screen.SetSize(Width, Height);
        LoadGame();
        Step();
        UiLayout.Run();
    }

    /// <summary>The capital height, in screen pixels, of the choosing player's name as the desktop lays it out.</summary>
    private static float ChoosingCapitals()
    {
        var label = Find("Choosing Player").GetComponent<TextLabel>()!;
        var rect = label.Owner.GetComponent<UiRect>()!;
        var block = LabelLayout.Layout(label, rect.Rect.Width, rect.Rect.Height, rect.Scale);
        Assert.False(block.Truncated, $"\"{label.Text}\" is cut");
        return block.Size * CapHeight.ShareOfSize(label.Face);
    }

    /// <summary>Screen pixels per texture pixel of the rule text, on the card before the camera.</summary>
    private static float CardPixelsPerTextPixel()
    {
        var card = BesideTheCard.CardUp(Camera.Main!, Width, Height);
        return card.Height / (CardFace.Size.Y * CardFace.PixelsPerUnit);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AtLargeTheChoosingNamesCapitalsStandAtLeastFivePercentOfTheHeight(string name)
    {
        LoadAt(TextSize.Large, name, "Bob");

        Assert.Equal(name, Find("Choosing Player").GetComponent<TextLabel>()!.Text);
        output.WriteLine($"{name}: capitals {ChoosingCapitals():0.0} px, {ChoosingCapitals() / Height:P2} of the height");
        Assert.True(ChoosingCapitals() >= 0.05f * Height, $"{name}: capitals {ChoosingCapitals():0.0} px of {Height}");
    }

    [Fact]
    public void AtLargeEveryRulesBodyStandsAtLeastThreePercentOfTheHeightInCapitalsAndNormalIsSmaller()
    {
        var capitals = new Dictionary<TextSize, float>();
        foreach (var size in new[] { TextSize.Normal, TextSize.Large })
        {
            LoadAt(size, "Ann");
            var sizes = ReadingSizes.For(size);
            var perTextPixel = CardPixelsPerTextPixel();
            var share = CapHeight.ShareOfSize(FontFace.Regular);
            var smallest = float.MaxValue;
            var smallestRule = "";
            foreach (var catalogue in new[] { DrinkCatalogue.Rules, PenaltyCatalogue.Rules })
            {
                foreach (var set in Enum.GetValues<RuleSet>())
                {
                    foreach (var rule in catalogue.Table(set))
                    {
                        var style = new TextStyle(Fonts.Get(FontFace.Regular), sizes.CardBody, 0f, sizes.CardLineSpacing);
                        var block = TextLayout.Fit(rule.Body, style, sizes.CardBodyMin, sizes.CardBodyBox.X * CardFace.PixelsPerUnit,
                            sizes.CardBodyBox.Y * CardFace.PixelsPerUnit);
                        Assert.True(block.Fits, $"\"{rule.Body}\" does not fit at {size}");
                        if (block.Size * share * perTextPixel < smallest)
                        {
                            (smallest, smallestRule) = (block.Size * share * perTextPixel, $"{set} {rule.Title}, at {block.Size} px");
                        }
                    }
                }
            }

            capitals[size] = smallest;
            output.WriteLine($"{size}: the smallest body's capitals {smallest:0.0} px, {smallest / Height:P2} of the height ({smallestRule})");
        }

        Assert.True(capitals[TextSize.Large] >= 0.03f * Height, $"the smallest body at Large has capitals of {capitals[TextSize.Large]:0.0} px");
        Assert.True(capitals[TextSize.Large] > capitals[TextSize.Normal]);
    }

    [Fact]
    public void TheDealtCardsWriteTheirRuleInTheSizeSetWhenTheGameBegan()
    {
        LoadAt(TextSize.Large, "Ann");
        var body = Cards()[0].FindChild(TableNames.BodyText)!;

        Assert.Equal(ReadingSizes.Large.CardBody, body.GetComponent<TextLabel>()!.FontSize);
        Assert.Equal(ReadingSizes.Large.CardBodyBox, body.GetComponent<WorldText>()!.Size);
        TextSizeSetting.Set(TextSize.Normal);
        Step();
        Assert.Equal(ReadingSizes.Large.CardBody, body.GetComponent<TextLabel>()!.FontSize);
    }
}

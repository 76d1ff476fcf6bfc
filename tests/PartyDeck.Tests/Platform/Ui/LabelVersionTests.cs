using PartyDeck.Desktop.Ui;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Tests.Platform.Ui;

/// <summary>
/// A label's version rises with every change to how it looks, and only then: the desktop lays text out again
/// (and redraws a card's rule texture) only when the version or the box changes.
/// </summary>
public class LabelVersionTests
{
    public static readonly TheoryData<string, Action<TextLabel>> Changes = new()
    {
        { "text", static l => l.Text = "Another rule" },
        { "colour", static l => l.Color = new Rgba(1f, 0f, 0f) },
        { "font size", static l => l.FontSize = 30f },
        { "minimum font size", static l => l.MinFontSize = 10f },
        { "face", static l => l.Face = FontFace.Display },
        { "alignment", static l => l.Align = TextAlign.Left },
        { "vertical alignment", static l => l.VerticalAlign = TextVerticalAlign.Top },
        { "wrapping", static l => l.Wrap = false },
        { "shadow", static l => l.Shadow = true },
        { "line spacing", static l => l.LineSpacing = 1.3f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeToTheLookRaisesTheVersionAndSettingTheSameValueAgainDoesNot(string what, Action<TextLabel> change)
    {
        var label = new TextLabel { Text = "Waterfall: everybody drinks" };
        var before = label.Version;

        change(label);
        var changed = label.Version;
        change(label);

        Assert.True(changed > before, $"changing the {what} kept the version");
        Assert.Equal(changed, label.Version);
    }

    [Fact]
    public void TheLayoutCacheLaysALabelOutAgainOnlyWhenItsLookOrItsBoxChanges()
    {
        var label = new TextLabel { Text = "A long rule that wraps onto a second line in a narrow box", FontSize = 20f };
        var cache = new LayoutCache();
        var box = new ScreenRect(0f, 0f, 200f, 120f);

        var first = cache.Label(label, box, 1f);
        Assert.Same(first, cache.Label(label, box, 1f));

        label.Wrap = false;
        var unwrapped = cache.Label(label, box, 1f);
        Assert.NotSame(first, unwrapped);
        Assert.Single(unwrapped.Lines);
        Assert.NotSame(unwrapped, cache.Label(label, box with { Width = 300f }, 1f));
    }

    [Fact]
    public void TheLayoutCacheLaysAFieldOutAgainWhenItsTextPlaceholderOrSizeChanges()
    {
        var field = new TextInputField { Placeholder = "Type a name" };
        var cache = new LayoutCache();

        var placeholder = cache.Field(field, field.Placeholder, 300f, 40f, 1f);
        Assert.Same(placeholder, cache.Field(field, field.Placeholder, 300f, 40f, 1f));

        field.Text = "Alice";
        var alice = cache.Field(field, field.Text, 300f, 40f, 1f);
        Assert.Equal("Alice", alice.Lines[0].Text);

        field.FontSize = 40f;
        Assert.NotSame(alice, cache.Field(field, field.Text, 300f, 40f, 1f));
    }
}

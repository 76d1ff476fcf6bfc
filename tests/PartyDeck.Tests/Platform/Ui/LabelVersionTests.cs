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

        var placeholder = cache.Field(field, field.Placeholder, 300f, 40f, 1f, end: false);
        Assert.Same(placeholder, cache.Field(field, field.Placeholder, 300f, 40f, 1f, end: false));

        field.Text = "Alice";
        var alice = cache.Field(field, field.Text, 300f, 40f, 1f, end: false);
        Assert.Equal("Alice", alice.Lines[0].Text);

        field.FontSize = 40f;
        Assert.NotSame(alice, cache.Field(field, field.Text, 300f, 40f, 1f, end: false));
    }

    /// <summary>
    /// Typed into, a field too narrow for its text shows its end after an ellipsis, whole characters only, so the
    /// caret after the last letter stays in view; a text that fits is shown whole, and at rest the start is.
    /// </summary>
    [Theory]
    [InlineData("No pointing with fingers at anyone, ever, at all, all night", "ght")]
    [InlineData("Gro\u00dfe B\u00e4ren e\u0301e\u0301e\u0301 \U0001F1EB\U0001F1F7\U0001F1EB\U0001F1F7 \U0001F1EB\U0001F1F7", "\U0001F1EB\U0001F1F7")]
    public void AFieldTypedIntoKeepsTheEndOfALongTextInView(string text, string end)
    {
        var field = new TextInputField { FontSize = 15f };
        field.Fill(text);
        var cache = new LayoutCache();

        var atRest = cache.Field(field, field.Text, 120f, 30f, 1f, end: false);
        var typing = cache.Field(field, field.Text, 120f, 30f, 1f, end: true);

        Assert.True(atRest.Truncated);
        Assert.StartsWith(text[..2], atRest.Lines[0].Text, StringComparison.Ordinal);
        var shown = Assert.Single(typing.Lines).Text;
        Assert.False(typing.Truncated);
        Assert.StartsWith("\u2026", shown, StringComparison.Ordinal);
        Assert.EndsWith(end, shown, StringComparison.Ordinal);
        Assert.EndsWith(shown[1..], text, StringComparison.Ordinal);
        Assert.InRange(typing.Width, 60f, 120f);

        // One character more from the front would not have fitted: as much of the end shows as the box holds.
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        var from = text.Length - (shown.Length - 1);
        var longer = "\u2026" + text[starts[Array.IndexOf(starts, from) - 1]..];
        Assert.True(LabelSetting.Layout(longer, FontFace.Regular, 15f, 0f, 1f, false, 120f, 30f).Truncated);
        Assert.Same(typing, cache.Field(field, field.Text, 120f, 30f, 1f, end: true));

        field.Fill("Ann");
        Assert.Equal("Ann", cache.Field(field, field.Text, 120f, 30f, 1f, end: true).Lines[0].Text);
    }
}

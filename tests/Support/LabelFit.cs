using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Lays a label out as the desktop draws it, in the box the UI layout gave it, and checks what would appear:
/// within the box, cut with an ellipsis when too wide, and every glyph one of the label's face or its
/// fallbacks that the desktop's glyph atlases hold.
/// </summary>
public static class LabelFit
{
    public static TextBlock AssertFits(TextLabel label)
    {
        UiLayout.Run();
        var rect = label.Owner.GetComponent<UiRect>()!;
        var box = rect.Rect;
        var block = LabelLayout.Layout(label, box.Width, box.Height, rect.Scale);
        var what = $"\"{label.Text}\" in {label.Owner.Name}";

        Assert.True(block.Width <= box.Width + 0.01f, $"{what} is {block.Width} px wide in a {box.Width} px box.");
        Assert.True(block.Height <= box.Height + 0.01f, $"{what} is {block.Height} px high in a {box.Height} px box.");
        if (block.Truncated)
        {
            Assert.EndsWith("\u2026", block.Lines[^1].Text, StringComparison.Ordinal);
        }

        var face = Fonts.Get(label.Face);
        var missing = Glyphs(block).Where(g => (g.Font != face && !face.Fallbacks.Contains(g.Font)) || GlyphGroups.Of(g.Font).GroupOf(g.Glyph) < 0)
            .ToList();
        Assert.True(missing.Count == 0, $"{what} draws glyphs no atlas of its face holds: {string.Join(", ", missing.Select(g => g.Glyph))}.");
        return block;
    }

    public static IEnumerable<PlacedGlyph> Glyphs(TextBlock block) => block.Lines.SelectMany(l => l.Glyphs);

    /// <summary>Whether the face's placeholder shows anywhere, standing for a character no font has.</summary>
    public static bool ShowsPlaceholder(TextBlock block) =>
        Glyphs(block).Any(g => g.Font == block.Style.Font && g.Glyph == block.Style.Font.PlaceholderGlyph);
}

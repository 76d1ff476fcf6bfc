using PartyDeck.Desktop.Text;
using PartyDeck.Platform;
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Hostile;

/// <summary>
/// Lays a label out as the desktop draws it, in the box the UI layout gave it, and checks what would appear:
/// within the box, cut with an ellipsis when too wide, and every glyph one the desktop's font atlas holds.
/// </summary>
public static class LabelFit
{
    private static readonly Dictionary<FontFace, HashSet<int>> Atlas = Enum.GetValues<FontFace>()
        .ToDictionary(face => face, face => Fonts.Get(face).SupportedCodepoints().ToHashSet());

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

        var missing = Glyphs(block).Where(c => !Atlas[label.Face].Contains(c)).ToList();
        Assert.True(missing.Count == 0, $"{what} draws codepoints the atlas lacks: {string.Join(", ", missing.Select(c => $"U+{c:X4}"))}.");
        return block;
    }

    public static IEnumerable<int> Glyphs(TextBlock block) => block.Lines.SelectMany(l => l.Glyphs).Select(g => g.Codepoint);
}

using System.Numerics;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Lines of a dialog's content in two columns that share its width, a gap between them: a caption line on
/// top, then rows, all of one height so that the two columns line up.
/// </summary>
internal static class TwoColumns
{
    public const float CaptionHeight = 26f;
    public const float RowHeight = 26f;

    /// <summary>A row's own height: a little less than its step, so that rows stand apart.</summary>
    public const float LineHeight = RowHeight - 4f;

    private const float Gap = 20f;

    /// <summary>The top of a row counted from the content's top, below the caption.</summary>
    public static float RowTop(int index) => CaptionHeight + (index * RowHeight);

    /// <summary>Places the caption of a column.</summary>
    public static void PlaceCaption(UiRect r, int column) => Place(r, column, 0f, CaptionHeight - 6f);

    public static void PlaceRow(UiRect r, int column, int index) => Place(r, column, RowTop(index), LineHeight);

    private static void Place(UiRect r, int column, float top, float height)
    {
        var gap = Gap;
        r.AnchorMin = new Vector2(column * 0.5f, 0f);
        r.AnchorMax = new Vector2((column + 1) * 0.5f, 0f);
        r.OffsetMin = new Vector2(column == 0 ? 0f : gap * 0.5f, top);
        r.OffsetMax = new Vector2(column == 0 ? -gap * 0.5f : 0f, top + height);
    }
}

/*
 * Builds the rules panel once as a hidden tree of scene objects, with empty labels that are filled
 * later. Build puts a RulesPanelControls on the cover and hands it the heading labels, the rows
 * that Row makes and the page buttons. From then on that component does the work: its Show fills
 * the labels and activates the cover, Turn repaints the same rows for another page, and Close
 * hides the cover again. Its painting expects the labels and both page buttons to be set, so Build
 * assigns them all before returning.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>The rules panel: a dimmed full-screen cover holding a sheet of five rule rows, paged.</summary>
internal static class RulesPanel
{
    public const string Close = "Close";
    public const int RowsPerPage = 5;

    /// <summary>
    /// Row i starts at 128 + 92 * i, so the fifth spans 496 to 582 and ends 30 above the buttons at
    /// 612.
    /// </summary>
    private const float RowTop = 128f;
    private const float RowStep = 92f;

    public static RulesPanelControls Build(SceneObject canvas, string name = "Rules Panel")
    {
        var cover = UiKit.Shade(canvas, name);
        cover.AddComponent<TabGroup>();
        var controls = cover.AddComponent<RulesPanelControls>();

        var sheet = canvas.Scene.CreateObject("Rules Sheet", cover);
        sheet.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(760f, 680f));
        var solid = UiKit.Sheet(sheet);
        solid.Color = Theme.SolidSheet;
        solid.BlocksPointer = true;

        controls.Heading = UiKit.Line(UiKit.At(sheet, "Rules Heading", 24f, 16f, 480f, 46f), "", 34f, 20f, FontFace.Display);
        controls.EditionName = UiKit.Line(UiKit.At(sheet, "Rules Edition", 500f, 24f, 236f, 32f), "", 18f, 12f, align: TextAlign.Right);
        controls.EditionName.Color = Theme.Gold;
        controls.Summary = UiKit.Label(UiKit.At(sheet, "Rules Summary", 24f, 64f, 712f, 58f), "", 17f, align: TextAlign.Left);
        controls.Summary.Color = Theme.Muted;
        controls.Summary.MinFontSize = 12f;
        controls.Summary.VerticalAlign = TextVerticalAlign.Top;

        for (var i = 0; i < RowsPerPage; i++)
        {
            // The order matters: painting puts rule Page * Rows.Count + i into Rows[i], and the
            // page count comes from this list's length, so 13 rules make 3 pages.
            controls.Rows.Add(Row(sheet, i));
        }

        controls.Previous = UiKit.GlassButton(sheet, "Previous Page", "\u2039", 24f, 612f, 56f, 48f, 30f);
        controls.Previous.Shortcut = Key.Left;
        // Turn clamps the page, so a step before the first or past the last page stays put.
        controls.Previous.Then(() => controls.Turn(-1));
        controls.PageNumber = UiKit.Label(UiKit.At(sheet, "Page Number", 84f, 612f, 100f, 48f), "", 19f, FontFace.Bold);
        controls.Next = UiKit.GlassButton(sheet, "Next Page", "\u203a", 188f, 612f, 56f, 48f, 30f);
        controls.Next.Shortcut = Key.Right;
        controls.Next.Then(() => controls.Turn(1));

        var close = UiKit.GoldButton(sheet, "Close Rules", Close, 556f, 612f, 180f, 48f, 22f);
        close.Shortcut = Key.Escape;
        close.Then(controls.Close);

        cover.SetActive(false);
        return controls;
    }

    private static RulesRow Row(SceneObject sheet, int i)
    {
        // The box is 86 high, exactly what the body below fills (28 + 58), which leaves 6 between
        // rows.
        var row = UiKit.At(sheet, "Rule Row " + (i + 1), 24f, RowTop + (RowStep * i), 712f, RowStep - 6f);

        var card = UiKit.At(row, "Rank Card", 0f, 6f, 50f, 70f);
        UiKit.Tile(card, Theme.CardFace, 8f);
        var rank = UiKit.Label(card, "", 26f, FontFace.Bold);
        // Only a starting colour: painting sets red or dark again for each rule shown.
        rank.Color = Theme.Dark;

        var title = UiKit.Line(UiKit.At(row, "Rule Title", 66f, 0f, 646f, 28f), "", 21f, 14f, FontFace.Bold);
        title.Color = Theme.Gold;
        var body = UiKit.Label(UiKit.At(row, "Rule Body", 66f, 28f, 646f, 58f), "", 18f, align: TextAlign.Left);
        body.MinFontSize = 14f;
        body.VerticalAlign = TextVerticalAlign.Top;
        var by = UiKit.Line(UiKit.At(row, "Rule By", 452f, 0f, 260f, 28f), "", 19f, 13f, FontFace.Bold, TextAlign.Right);
        return new RulesRow(row, rank, title, body, by);
    }
}

using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>The rules panel: a dimmed full-screen cover holding a sheet of five rule rows, paged.</summary>
internal static class RulesPanel
{
    public const string Close = "Close";
    public const int RowsPerPage = 5;

    private const float RowTop = 128f;
    private const float RowStep = 92f;

    public static RulesPanelControls Build(SceneObject canvas)
    {
        var cover = MenuUi.Fill(canvas, "Rules Panel");
        var dim = cover.AddComponent<Panel>();
        dim.Color = MenuLook.Dim;
        dim.BlocksPointer = true;
        var controls = cover.AddComponent<RulesPanelControls>();

        var sheet = canvas.Scene.CreateObject("Rules Sheet", cover);
        sheet.AddComponent<UiRect>().Centered(new Vector2(0.5f, 0.5f), new Vector2(760f, 680f));
        var solid = MenuUi.Sheet(sheet);
        solid.Color = MenuLook.SolidSheet;
        solid.BlocksPointer = true;

        controls.Heading = MenuUi.Line(MenuUi.At(sheet, "Rules Heading", 24f, 16f, 480f, 46f), "", 34f, 20f, FontFace.Display);
        controls.EditionName = MenuUi.Line(MenuUi.At(sheet, "Rules Edition", 500f, 24f, 236f, 32f), "", 18f, 12f, align: TextAlign.Right);
        controls.EditionName.Color = MenuLook.Gold;
        controls.Summary = MenuUi.Label(MenuUi.At(sheet, "Rules Summary", 24f, 64f, 712f, 58f), "", 17f, align: TextAlign.Left);
        controls.Summary.Color = MenuLook.Muted;
        controls.Summary.MinFontSize = 12f;
        controls.Summary.VerticalAlign = TextVerticalAlign.Top;

        for (var i = 0; i < RowsPerPage; i++)
        {
            controls.Rows.Add(Row(sheet, i));
        }

        controls.Previous = MenuUi.GlassButton(sheet, "Previous Page", "\u2039", 24f, 612f, 56f, 48f, 30f);
        controls.Previous.Shortcut = Key.Left;
        controls.Previous.Then(() => controls.Turn(-1));
        controls.PageNumber = MenuUi.Label(MenuUi.At(sheet, "Page Number", 84f, 612f, 100f, 48f), "", 19f, FontFace.Bold);
        controls.Next = MenuUi.GlassButton(sheet, "Next Page", "\u203a", 188f, 612f, 56f, 48f, 30f);
        controls.Next.Shortcut = Key.Right;
        controls.Next.Then(() => controls.Turn(1));

        var close = MenuUi.GoldButton(sheet, "Close Rules", Close, 556f, 612f, 180f, 48f, 22f);
        close.Shortcut = Key.Escape;
        close.Then(controls.Close);

        cover.SetActive(false);
        return controls;
    }

    private static RulesRow Row(SceneObject sheet, int i)
    {
        var row = MenuUi.At(sheet, "Rule Row " + (i + 1), 24f, RowTop + (RowStep * i), 712f, RowStep - 6f);

        var card = MenuUi.At(row, "Rank Card", 0f, 6f, 50f, 70f);
        var face = card.AddComponent<Panel>();
        face.Color = MenuLook.CardFace;
        face.CornerRadius = 8f;
        var rank = MenuUi.Label(card, "", 26f, FontFace.Bold);
        rank.Color = MenuLook.Dark;

        var title = MenuUi.Line(MenuUi.At(row, "Rule Title", 66f, 0f, 646f, 28f), "", 21f, 14f, FontFace.Bold);
        title.Color = MenuLook.Gold;
        var body = MenuUi.Label(MenuUi.At(row, "Rule Body", 66f, 28f, 646f, 58f), "", 18f, align: TextAlign.Left);
        body.MinFontSize = 14f;
        body.VerticalAlign = TextVerticalAlign.Top;
        return new RulesRow(row, rank, title, body);
    }
}

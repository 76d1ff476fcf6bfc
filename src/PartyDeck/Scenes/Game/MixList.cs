using System.Numerics;
using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// This game's Cocktail mix, rank by rank: which mode's rule each rank plays. It is laid out in a dialog's
/// content; the picks are drawn as the scene is made, so the names are written when the scene starts.
/// </summary>
internal sealed class MixList : Component
{
    private const int RowsPerColumn = 7;

    /// <summary>The room the list takes in a dialog.</summary>
    public static float Height => TwoColumns.RowTop(RowsPerColumn);

    private readonly List<TextLabel> modes = [];

    public Func<int, int>? pick;

    /// <summary>Lays the list out in a dialog's content: a caption, then the ranks in two columns.</summary>
    public MixList Into(SceneObject content)
    {
        UiKit.Label(content, "Mix Caption", static r => TwoColumns.PlaceCaption(r, 0),
            GameTexts.MixCaption, 15f, FontFace.Bold, TextAlign.Left, Theme.Gold);
        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            var (column, row) = (rank / RowsPerColumn, rank % RowsPerColumn);
            var cell = UiKit.Element(content, "Mix " + RankLabels.Short[rank], r => TwoColumns.PlaceRow(r, column, row));
            var card = UiKit.At(cell, "Rank Card", 0f, 0f, 30f, TwoColumns.LineHeight);
            UiKit.Tile(card, Theme.CardFace, 5f);
            UiKit.Label(card, RankLabels.Short[rank], 15f, FontFace.Bold).Color = Theme.Dark;
            var mode = UiKit.Line(UiKit.Element(cell, "Mode", static r => r.Stretch(Vector2.Zero, Vector2.One, 40f, 0f, 0f, 0f)),
                "", 18f, 12f);
            modes.Add(mode);
        }

        return this;
    }

    public static string SourceName(int pick)
    {
        if (pick < 0 || pick >= CocktailMix.PickCount)
        {
            return "";
        }

        var source = CocktailMix.Sources[pick];
        foreach (var mode in MenuModes.All)
        {
            if (mode.Rules == source)
            {
                return mode.DisplayName;
            }
        }

        return "";
    }

    protected override void OnStart()
    {
        for (var i = 0; i < modes.Count; i++)
        {
            modes[i].Text = pick == null ? "" : SourceName(pick(i % Ranks.Count));
        }
    }
}

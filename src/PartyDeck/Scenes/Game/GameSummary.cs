using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The game over dialog's summary: who drew each king, in the order they came, and how many cards each player
/// drew, the names in their seat colours. Written from the tally when the dialog comes up.
/// </summary>
internal sealed class GameSummary : Component
{
    private const int Kings = 4;
    private const float KingTileWidth = 40f;
    private const float KingNameLeft = KingTileWidth + 10f;
    private const float CountWidth = 84f;

    /// <summary>
    /// A name's box is as wide in both columns, the king's tile on the left of one matched by room on the right,
    /// so a long name takes the same size wherever it shows.
    /// </summary>
    private const float KingNameRight = CountWidth - KingNameLeft;

    private readonly List<(TextLabel Card, TextLabel Name)> kingRows = [];
    private readonly List<(SceneObject Row, TextLabel Name, TextLabel Count)> playerRows = [];
    private bool written;

    public DrawTally? tally;
    public SceneObject? dialog;

    /// <summary>The room the summary takes for a roster of this many players.</summary>
    public static float HeightFor(int players) => TwoColumns.RowTop(Math.Max(Kings, players));

    /// <summary>Lays the summary out in the dialog's content: the kings on the left, the players' cards on the right.</summary>
    public GameSummary Into(SceneObject content)
    {
        Caption(content, "Kings Caption", 0, GameTexts.KingsCaption);
        Caption(content, "Cards Caption", 1, GameTexts.CardsCaption);
        for (var i = 0; i < Kings; i++)
        {
            var row = Row(content, "King " + (i + 1), 0, i);
            var card = UiKit.At(row, "King Card", 0f, 0f, KingTileWidth, TwoColumns.LineHeight);
            UiKit.Tile(card, Theme.CardFace, 5f);
            var suit = UiKit.Label(card, "", 15f, FontFace.Bold);
            kingRows.Add((suit, Cell(row, "Drawn By", 0f, KingNameLeft, TextAlign.Left, FontFace.Bold, right: KingNameRight)));
        }

        for (var i = 0; i < PreferenceKeys.MaxPlayers; i++)
        {
            var row = Row(content, "Player " + (i + 1), 1, i);
            var name = Cell(row, "Name", 0f, 0f, TextAlign.Left, FontFace.Bold, right: CountWidth);
            var count = Cell(row, "Count", 1f, -CountWidth, TextAlign.Right, FontFace.Regular);
            count.Color = Theme.Muted;
            playerRows.Add((row, name, count));
            row.SetActive(false);
        }

        return this;
    }

    protected override void OnUpdate()
    {
        var shown = dialog is { ActiveSelf: true };
        if (shown && !written && tally != null)
        {
            Write(tally);
        }

        written = shown;
    }

    private void Write(DrawTally counts)
    {
        for (var i = 0; i < kingRows.Count; i++)
        {
            var (card, name) = kingRows[i];
            var drawn = i < counts.Kings.Count;
            var (face, red) = drawn ? CardDeck.KingFace(counts.Kings[i].Suit) : ("", false);
            card.Text = face;
            card.Color = red ? Theme.CardRed : Theme.Dark;
            Name(name, counts, drawn ? counts.Kings[i].Seat : 0, drawn);
        }

        // With no names entered, the whole table drew every card.
        var seats = Math.Max(1, counts.Players);
        for (var seat = 0; seat < playerRows.Count; seat++)
        {
            var (row, name, count) = playerRows[seat];
            row.SetActive(seat < seats);
            Name(name, counts, seat, true);

            count.Text = GameTexts.CardCount(counts.CardsDrawnBy(seat));
        }
    }

    /// <summary>A seat's name in its colour; with no names entered, the whole table in plain ink.</summary>
    private static void Name(TextLabel label, DrawTally counts, int seat, bool named)
    {
        var everyone = counts.Players == 0;
        label.Text = !named ? "" : everyone ? GameTexts.Everyone : Bidi.Isolate(counts.NameOf(seat));
        label.Color = everyone ? Theme.Text : GameManager.SeatColour(GameManager.SeatColourCodes[seat]);
    }

    private static void Caption(SceneObject content, string name, int column, string text)
    {
        var place = UiKit.Element(content, name, r => TwoColumns.PlaceCaption(r, column));
        UiKit.Label(place, text, 15f, FontFace.Bold, TextAlign.Left).Color = Theme.Gold;
    }

    private static SceneObject Row(SceneObject content, string name, int column, int index) =>
        UiKit.Element(content, name, r => TwoColumns.PlaceRow(r, column, index));

    /// <summary>A one-line cell of a row, from a share of its width (plus an offset) to its right end (less an inset).</summary>
    private static TextLabel Cell(SceneObject row, string name, float fromShare, float fromOffset, TextAlign align, FontFace face,
        float right = 0f) =>
        UiKit.Line(UiKit.Element(row, name, r =>
        {
            r.AnchorMin = new Vector2(fromShare, 0f);
            r.AnchorMax = Vector2.One;
            r.OffsetMin = new Vector2(fromOffset, 0f);
            r.OffsetMax = new Vector2(-right, 0f);
        }), "", 18f, 12f, face, align);
}

using PartyDeck.Flow;
using PartyDeck.Menu;
using PartyDeck.Platform.Text;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The sheet of the cards drawn this game, in order: each card's corner, its rule, and who drew it; with what was
/// picked at the table: a mate beside the drawer, a king's rule's words before its text.
/// </summary>
internal static class DrawnSheet
{
    public static ModeSheet For(DrawHistory history, Roster roster)
    {
        var rows = history.Draws.Select(draw =>
        {
            var (face, red) = CardDeck.Corner(draw.Card);
            var named = roster.Count > 0;
            var by = !named ? "" : draw.Mate is { } mate ? GameTexts.Mates(roster.SeatName(draw.Seat), roster.SeatName(mate))
                : Bidi.Isolate(roster.NameOf(draw.Seat));
            var colour = GameManager.SeatColour(GameManager.SeatColourCodes[named ? draw.Seat : 0]);
            var title = draw.Discarded ? draw.Rule.Title : $"{draw.Rule.Title}  ({GameTexts.InHand})";
            var body = draw.Written.Length > 0 ? GameTexts.WrittenBeforeBody(draw.Written, draw.Rule.Body) : draw.Rule.Body;
            return new SheetRow(face, title, body, red, by, colour);
        });
        var count = history.Draws.Count;
        return new ModeSheet(GameTexts.CardsDrawnHeading, GameTexts.CardsDrawnCount(count),
            count == 0 ? GameTexts.NoCardsDrawn : GameTexts.CardsDrawnSummary, [.. rows]);
    }
}

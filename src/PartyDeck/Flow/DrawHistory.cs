using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.State;

namespace PartyDeck.Flow;

/// <summary>
/// Every card drawn this game, in order, with who drew it and what it said. The table input tells it of each
/// card it turns up, and each discarded card's <see cref="DiscardWatch"/> of its discard. Reading it changes
/// nothing; it keeps to itself and touches none of the game's counters.
/// </summary>
public sealed class DrawHistory : Component
{
    private readonly List<DrawnCard> draws = [];

    /// <summary>The players the game seated.</summary>
    public Roster roster = Roster.Empty;

    /// <summary>The seat that started this game, which the turn counter's 0 stands for.</summary>
    public int firstSeat;

    /// <summary>The number of players the game seated, 0 to 8.</summary>
    public int Players => roster.Count;

    public IReadOnlyList<DrawnCard> Draws => draws;

    /// <summary>Goes up with every change, so what shows or keeps the history knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>The card before the camera, when the last card drawn is still up.</summary>
    public DrawnCard? CardUp => draws.Count > 0 && !draws[^1].Discarded ? draws[^1] : null;

    /// <summary>A copy's name without what the engine adds to it, which is the template's name.</summary>
    public static string CardOf(string copyName) =>
        copyName.EndsWith(ObjectTemplate.CopySuffix, StringComparison.Ordinal) ? copyName[..^ObjectTemplate.CopySuffix.Length] : copyName;

    /// <summary>
    /// A card was turned up with this rule: the player choosing now drew it. A pointer that ran past the last
    /// player stands for the first, as the turn labels wrap it.
    /// </summary>
    public void Drawn(string cardName, Rule rule)
    {
        var pointer = GameManager.PLAYER_POINTER;
        var seat = TurnOrder.SeatOf(pointer >= Players || pointer < 0 ? 0 : pointer, firstSeat, Players);
        draws.Add(new DrawnCard(CardOf(cardName), seat, rule));
        Version++;
    }

    /// <summary>The card in hand was discarded.</summary>
    public void Discarded(string cardName)
    {
        var card = CardOf(cardName);
        var last = draws.FindLastIndex(d => d.Card == card);
        if (last >= 0 && !draws[last].Discarded)
        {
            draws[last] = draws[last] with { Discarded = true };
            Version++;
        }
    }

    /// <summary>
    /// Gives the player who drew a mate's rule a mate, another seat at the table, or takes the mate away (null).
    /// Anything else (no such card, not a mate's rule, the drawer's own seat, no such seat) changes nothing.
    /// </summary>
    public void PickMate(int draw, int? mate)
    {
        if (draw < 0 || draw >= draws.Count || draws[draw].Rule.Lasting != LastingKind.Mate
            || (mate is { } seat && (seat < 0 || seat >= Players || seat == draws[draw].Seat)) || draws[draw].Mate == mate)
        {
            return;
        }

        draws[draw] = draws[draw] with { Mate = mate };
        Version++;
    }

    /// <summary>
    /// Keeps the words the players gave a king's new rule ("" takes them away), as a field would have taken them
    /// typed in; other cards keep theirs.
    /// </summary>
    public void Write(int draw, string words)
    {
        words = TextInputField.AsTyped(words, StandingRule.WordsLength);
        if (draw < 0 || draw >= draws.Count || draws[draw].Rule.Lasting != LastingKind.KingsRule
            || string.Equals(draws[draw].Written, words, StringComparison.Ordinal))
        {
            return;
        }

        draws[draw] = draws[draw] with { Written = words };
        Version++;
    }

    /// <summary>A saved game's history, put back as it was before its cards are dealt out again.</summary>
    public void Restore(IEnumerable<DrawnCard> saved)
    {
        draws.Clear();
        draws.AddRange(saved);
        Version++;
    }
}

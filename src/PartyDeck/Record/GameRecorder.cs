using System.Collections.Immutable;
using PartyDeck.Flow;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Rules;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Record;

/// <summary>
/// Keeps the game of its scene in <see cref="SavedGames"/> from its first card on, after every card turned up
/// or discarded and when the players go on past the fourth king, so that the window closing, a crash or a
/// power cut loses nothing. A game played to its end, or left on purpose, ends the saved game; a game left
/// before its first card leaves the one kept before as it was.
/// </summary>
public sealed class GameRecorder : Component
{
    public DrawHistory? history;
    public CardManager? deck;

    /// <summary>The players the game seated.</summary>
    public Roster roster = Roster.Empty;

    /// <summary>The seat that started this game.</summary>
    public int firstSeat;

    /// <summary>The id of the house set the game plays, or "".</summary>
    public string houseSet = "";

    /// <summary>This game's Cocktail pick of a rank.</summary>
    public Func<int, int>? pick;

    public SceneObject? continueDialog;

    private SavedGame? setUp;
    private int keptVersion = -1;
    private bool keptPassed;
    private bool sawFourthKing;
    private bool passed;
    private bool owns;
    private bool ended;

    /// <summary>The game is a saved one dealt again: it is the saved game from the start.</summary>
    public void Adopt() => owns = true;

    /// <summary>The players left the game on purpose: it is over, unless it never began and another waits.</summary>
    public void EndOnPurpose()
    {
        if (owns && !ended)
        {
            SavedGames.End();
        }

        ended = true;
    }

    protected override void OnUpdate()
    {
        _ = SavedGames.TakeResults();
        if (ended || history == null)
        {
            return;
        }

        // The first frame runs after every start: the deck is dealt and the mix drawn.
        setUp ??= SetUp();
        NoticeTheFourthKing();
        if (CardManager.CARDS_DRAWN == -1)
        {
            EndOnPurpose();
            return;
        }

        if ((history.Draws.Count == 0 && !owns) || (history.Version == keptVersion && passed == keptPassed))
        {
            return;
        }

        (keptVersion, keptPassed, owns) = (history.Version, passed, true);
        SavedGames.Keep(setUp with { History = [.. history.Draws], FourthKingPassed = passed });
    }

    /// <summary>The players went on past the fourth king once its dialog came up and went while its mark stands.</summary>
    private void NoticeTheFourthKing()
    {
        if (continueDialog is { ActiveSelf: true })
        {
            sawFourthKing = true;
        }
        else if (sawFourthKing && GameManager.KINGS_REMAINING == -1)
        {
            passed = true;
        }
    }

    private SavedGame SetUp()
    {
        var cards = deck?.cards ?? [];
        return new SavedGame(
            Owner.Scene.Name,
            PreferenceStore.GetInt(PreferenceKeys.GameMode),
            roster,
            firstSeat,
            houseSet,
            [.. GameRandom.Drawn],
            [.. cards.Take(Math.Min(cards.Length, SavedGame.DeckSize)).Select(static t => t.Name)],
            [.. Enumerable.Range(0, Ranks.Count).Select(r => pick?.Invoke(r) ?? 0)],
            ImmutableArray<DrawnCard>.Empty,
            FourthKingPassed: false);
    }
}

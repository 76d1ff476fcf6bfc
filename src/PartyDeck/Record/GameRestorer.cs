using PartyDeck.Audio;
using PartyDeck.Flow;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Rules;
using PartyDeck.Table;

namespace PartyDeck.Record;

/// <summary>
/// Deals a saved game out again behind the start dialog. The scene's own set-up has dealt the table from the
/// saved draws; this checks it is the same table and mix, puts the history back, and then plays the cards drawn
/// through the table's own discard, one a frame as a tap would, so the counters, the crowns and the turn reach
/// where they stood by the game's own steps. The card that was up is turned up again; the fourth king's dialog
/// comes back only if the players had not gone on past it. None of it is heard.
/// </summary>
public sealed class GameRestorer : Component
{
    public SavedGame? game;
    public DrawHistory? history;
    public CardManager? deck;
    public GameRecorder? recorder;

    /// <summary>This game's Cocktail pick of a rank.</summary>
    public Func<int, int>? pick;

    /// <summary>The table input's way of dealing a card again: discarded, or turned up.</summary>
    public Action<SceneObject, bool>? playAgain;

    public SceneObject? startDialog;
    public SceneObject? continueDialog;

    /// <summary>What "Keep playing" does to the screen, the tap gate aside: the start dialog still holds it.</summary>
    public Action? passFourthKing;

    private int next = -1;

    /// <summary>True while the saved game is being dealt out.</summary>
    public bool IsDealing => game != null;

    protected override void OnStart() => Sounds.Hushed = game != null;

    protected override void OnUpdate()
    {
        if (game == null)
        {
            return;
        }

        if (next < 0)
        {
            Begin(game);
        }
        else if (next < game.Discarded)
        {
            playAgain?.Invoke(CardOnTable(game.History[next].Card), true);
            next++;
        }
        else if (next == game.Discarded && game.CardUp)
        {
            playAgain?.Invoke(CardOnTable(game.History[next].Card), false);
            next++;
        }
        else if (FourthKingSettled(game))
        {
            Finish();
        }
    }

    protected override void OnDestroy() => Finish();

    private void Begin(SavedGame saved)
    {
        if (!SameTable(saved))
        {
            SavedGames.GiveUp("could not be dealt again the same way by this version of the game");
            Finish();
            return;
        }

        history?.Restore(saved.History);
        recorder?.Adopt();
        next = 0;
    }

    /// <summary>
    /// The fourth king's dialog rises the frame after its king: back on screen alone if the players were
    /// still looking at it, gone again as "Keep playing" takes it if they had gone on.
    /// </summary>
    private bool FourthKingSettled(SavedGame saved)
    {
        if (saved.KingsLeft > 0 || CardManager.CARDS_DRAWN == -1)
        {
            return true;
        }

        if (GameManager.KINGS_REMAINING != -1)
        {
            return false;
        }

        if (continueDialog is { ActiveSelf: true })
        {
            if (saved.FourthKingPassed)
            {
                passFourthKing?.Invoke();
            }
            else
            {
                startDialog?.SetActive(false);
            }
        }

        return true;
    }

    private bool SameTable(SavedGame saved)
    {
        if (!GameRandom.ReplayHeld || GameRandom.ReplayLeft > 0 || deck == null || deck.cards.Length < saved.Deck.Length)
        {
            return false;
        }

        for (var i = 0; i < saved.Deck.Length; i++)
        {
            if (deck.cards[i].Name != saved.Deck[i] || World.Find(deck.cards[i].CopyName) == null)
            {
                return false;
            }
        }

        for (var rank = 0; rank < Ranks.Count; rank++)
        {
            if (pick?.Invoke(rank) != saved.Picks[rank])
            {
                return false;
            }
        }

        return true;
    }

    private SceneObject CardOnTable(string card) =>
        World.Find(card + ObjectTemplate.CopySuffix) ?? throw new InvalidOperationException($"{card} is not on the table.");

    private void Finish()
    {
        game = null;
        Sounds.Hushed = false;
    }
}

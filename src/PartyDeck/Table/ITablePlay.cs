using System.Numerics;

namespace PartyDeck.Table;

/// <summary>What the scene's screens read of the play at the table, whichever edition's input it is.</summary>
public interface ITablePlay : IKeyboardPlay
{
    /// <summary>Rises by one for every tap on the table that took nothing: no card there, and none in hand.</summary>
    int Misses { get; }

    /// <summary>Where, in screen pixels, the last of those taps landed.</summary>
    Vector2 LastMiss { get; }
}

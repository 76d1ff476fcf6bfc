using System.Collections.Immutable;
using PartyDeck.Platform.Input;

namespace PartyDeck.Table;

/// <summary>
/// The keys that play at the table, one list per action. They reach the table only when no dialog's button
/// and no text field took them first.
/// </summary>
public static class TableKeys
{
    /// <summary>Move the keyboard's card one place on round the ring, to the right at the near side.</summary>
    public static readonly ImmutableArray<Key> Next = [Key.Tab, Key.Right];

    public static readonly ImmutableArray<Key> Previous = [Key.Left];

    /// <summary>Draw the keyboard's card or, with a card up, discard it: what a click on it does.</summary>
    public static readonly ImmutableArray<Key> Take = [Key.Enter, Key.Space];

    /// <summary>Turn the table three places, the cards at the near side moving left or right.</summary>
    public static readonly ImmutableArray<Key> TurnLeft = [Key.PageUp];

    public static readonly ImmutableArray<Key> TurnRight = [Key.PageDown];

    public static bool AnyPressed(ImmutableArray<Key> keys)
    {
        foreach (var key in keys)
        {
            if (Keyboard.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }
}

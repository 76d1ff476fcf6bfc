using System.Collections.Immutable;
using PartyDeck.Platform.Preferences;

namespace PartyDeck.State;

/// <summary>
/// The players the menu handed the game: the stored count and the eight name slots, read from the preference
/// keys in one place. The count is clamped to the eight slots, so a hand-edited file cannot break the turns.
/// </summary>
public sealed record Roster(int Count, ImmutableArray<string> Names)
{
    public static Roster Empty { get; } = new(0, [.. Enumerable.Repeat("", PreferenceKeys.MaxPlayers)]);

    /// <summary>The roster as the menu last stored it: "Number Of Players" and "Player 1" to "Player 8".</summary>
    public static Roster Stored() => new(
        Math.Clamp(PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers), 0, PreferenceKeys.MaxPlayers),
        [.. PreferenceKeys.Players.Select(PreferenceStore.GetString)]);

    /// <summary>The name in a seat's slot, "" for an empty one.</summary>
    public string NameOf(int seat) => Names[seat];

    /// <summary>The name a seat goes by: its player's, or for a seat no name was typed for, its default name.</summary>
    public string SeatName(int seat) => Names[seat].Length > 0 ? Names[seat] : DefaultName(seat);

    /// <summary>What a seat is called when no name was given for it: "Player 1" to "Player 8".</summary>
    public static string DefaultName(int seat) => "Player " + (seat + 1);
}

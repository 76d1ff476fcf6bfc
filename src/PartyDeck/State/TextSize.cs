namespace PartyDeck.State;

/// <summary>How large the game writes what a group reads from across the room: Normal, or Large for a TV seen from the sofa.</summary>
public enum TextSize
{
    Normal,
    Large,
}

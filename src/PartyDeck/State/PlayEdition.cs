namespace PartyDeck.State;

/// <summary>Which edition the mode screen's entries start: penalties as drinks, or penalties needing no alcohol.</summary>
public enum PlayEdition
{
    Drinks,
    Penalties,
}

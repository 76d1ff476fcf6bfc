namespace PartyDeck.Desktop.Textures;

internal enum CardBackDesign
{
    /// <summary>Burgundy with a gold lattice and the four suits in a medallion.</summary>
    Drink,

    /// <summary>Midnight blue with rings of diamonds and a gold star.</summary>
    Penalty,
}

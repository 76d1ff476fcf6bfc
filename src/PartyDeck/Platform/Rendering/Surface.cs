namespace PartyDeck.Platform;

/// <summary>The painted surfaces the desktop makes for meshes and images; a card's face is a <see cref="TextureKey.Face"/>.</summary>
public enum Surface
{
    /// <summary>No texture: the element's plain colour.</summary>
    None,

    /// <summary>Green baize; tiles.</summary>
    GreenFelt,

    /// <summary>Red baize, the penalty edition's table; tiles.</summary>
    RedFelt,

    /// <summary>Blue baize; tiles.</summary>
    BlueFelt,

    /// <summary>Warm polished grain; tiles.</summary>
    Wood,

    /// <summary>A darker grain; tiles.</summary>
    DarkWood,

    /// <summary>Brushed gold for crowns; tiles.</summary>
    CrownGold,

    /// <summary>
    /// A seamless 512 × 512 tile of faint suits on plum, repeating outside 0 to 1; keep the image square (or its
    /// UvRect in the image's proportions) to keep the suits round.
    /// </summary>
    MenuBackground,

    /// <summary>Burgundy with a gold lattice and the four suits in a medallion.</summary>
    DrinkCardBack,

    /// <summary>Midnight blue with rings of diamonds and a gold star.</summary>
    PenaltyCardBack,
}

namespace PartyDeck.Scenes.Kit;

/// <summary>The painted surfaces the desktop makes for meshes and images (as a <see cref="SurfaceTexture"/>); a card's face is a <see cref="CardFaceTexture"/>.</summary>
public enum Surface
{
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

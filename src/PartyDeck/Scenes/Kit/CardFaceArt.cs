namespace PartyDeck.Scenes.Kit;

/// <summary>
/// What a card face's art leaves clear: the desktop paints each corner index within these shares of the
/// card's width and height, and the scenes keep the rule texts out of those corners.
/// </summary>
public static class CardFaceArt
{
    public const float IndexWidthShare = 0.24f;

    public const float IndexHeightShare = 0.27f;
}

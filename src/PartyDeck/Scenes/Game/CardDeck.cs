using System.Collections.Immutable;
using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The 52 card templates. A name holds its own rank token and no earlier one, and only the kings hold "king",
/// so the rule lookup and the king test read every card right; the suits hold no token at all.
/// </summary>
internal static class CardDeck
{
    /// <summary>The rank tokens in the order of <see cref="CardRank"/>, so a token's index is its face's rank.</summary>
    public static readonly ImmutableArray<string> Ranks =
        ["2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace"];

    public static readonly ImmutableArray<string> Suits = ["hearts", "diamonds", "clubs", "spades"];

    /// <summary>The suits as the face art knows them, in the order of <see cref="Suits"/>.</summary>
    private static readonly ImmutableArray<CardSuit> SuitArt = [CardSuit.Hearts, CardSuit.Diamonds, CardSuit.Clubs, CardSuit.Spades];

    public static readonly ImmutableArray<Card> Cards = [.. Suits.SelectMany((suit, s) => Ranks.Select((rank, r) =>
        new Card { rank = rank, suit = suit, texture = TextureKey.Face((CardRank)r, SuitArt[s]) }))];

    /// <summary>The suits' signs in the order of <see cref="Suits"/>, and which are printed red.</summary>
    private static readonly ImmutableArray<string> SuitSigns = ["\u2665", "\u2666", "\u2663", "\u2660"];

    public static string NameOf(Card card) => $"{card.rank} of {card.suit}";

    /// <summary>A king's corner as printed, "K" and its suit's sign, and whether it is red; read from the card's name.</summary>
    public static (string Face, bool Red) KingFace(string cardName)
    {
        for (var s = 0; s < Suits.Length; s++)
        {
            if (cardName.Contains(Suits[s], StringComparison.Ordinal))
            {
                return ("K" + SuitSigns[s], SuitArt[s] is CardSuit.Hearts or CardSuit.Diamonds);
            }
        }

        return ("K", false);
    }

    public static ObjectTemplate[] Templates(TextureKey cardBack) =>
        [.. Cards.Select(card => new ObjectTemplate(NameOf(card), obj => Build(obj, card, cardBack)))];

    private static void Build(SceneObject obj, Card card, TextureKey cardBack)
    {
        obj.Tag = TableNames.CardTag;
        obj.AddComponent(new MeshRenderer
        {
            Shape = Shape.Card,
            Size = CardFace.Size,
            Color = Rgba.White,
            FaceTexture = card.texture,
            BackTexture = cardBack,
        });
        obj.AddComponent(new BoxCollider { Size = CardFace.Size with { Z = 0.002f } });
        obj.AddComponent<DiscardWatch>();
        AddRuleText(obj, TableNames.TitleText, CardFace.TitleCentre, CardFace.TitleBox, CardFace.TitleLabel());
        AddRuleText(obj, TableNames.BodyText, CardFace.BodyCentre, CardFace.BodyBox, CardFace.BodyLabel());
    }

    /// <summary>
    /// World text reads from its own −z side; turned half round about y it reads from the face (+z) side, and
    /// sits a hair in front of the face.
    /// </summary>
    private static void AddRuleText(SceneObject card, string name, Vector2 centre, Vector2 box, TextLabel label)
    {
        var text = card.Scene.CreateObject(name, card);
        text.LocalPosition = new Vector3(centre.X, centre.Y, (CardFace.Size.Z * 0.5f) + 0.0002f);
        text.LocalRotation = Euler.FromDegrees(0f, 180f, 0f);
        text.AddComponent(label);
        text.AddComponent(new WorldText { Size = box, PixelsPerUnit = CardFace.PixelsPerUnit });
    }
}

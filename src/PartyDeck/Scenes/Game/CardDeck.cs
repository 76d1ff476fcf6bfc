using System.Collections.Immutable;
using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Menu;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The 52 card templates. A name holds its own rank token (from the one table of tokens, <see cref="Ranks"/>)
/// and no earlier one, and only the kings hold "king", so the rule lookup and the king test read every card
/// right; the suits hold no token at all. Each card also carries its rank and suit in a <see cref="CardIdentity"/>.
/// </summary>
internal static class CardDeck
{
    /// <summary>The suits in deal order, as the names spell them, printed with their signs.</summary>
    private static readonly ImmutableArray<(CardSuit Suit, string Name, string Sign)> Suits =
    [
        (CardSuit.Hearts, "hearts", "\u2665"),
        (CardSuit.Diamonds, "diamonds", "\u2666"),
        (CardSuit.Clubs, "clubs", "\u2663"),
        (CardSuit.Spades, "spades", "\u2660"),
    ];

    /// <summary>Every card, suit by suit and rank by rank; the token order is the order of <see cref="CardRank"/>.</summary>
    private static readonly ImmutableArray<(Card Card, CardRank Rank, CardSuit Suit)> Deck = [.. Suits.SelectMany(suit => Ranks.Tokens.Select((token, r) =>
        (new Card { rank = token, suit = suit.Name, texture = new CardFaceTexture((CardRank)r, suit.Suit) }, (CardRank)r, suit.Suit)))];

    public static readonly ImmutableArray<Card> Cards = [.. Deck.Select(static d => d.Card)];

    public static string NameOf(Card card) => $"{card.rank} of {card.suit}";

    /// <summary>A king's corner as printed, "K" and its suit's sign, and whether it is red.</summary>
    public static (string Face, bool Red) KingFace(CardSuit suit) =>
        ("K" + Suits.First(s => s.Suit == suit).Sign, suit is CardSuit.Hearts or CardSuit.Diamonds);

    /// <summary>A card's corner as printed, its rank and its suit's sign, and whether it is red; by the template's name.</summary>
    public static (string Face, bool Red) Corner(string cardName)
    {
        foreach (var (card, rank, suit) in Deck)
        {
            if (NameOf(card) == cardName)
            {
                return (RankLabels.Short[(int)rank] + Suits.First(s => s.Suit == suit).Sign, suit is CardSuit.Hearts or CardSuit.Diamonds);
            }
        }

        return ("", false);
    }

    public static ObjectTemplate[] Templates(TextureKey? cardBack) =>
        [.. Deck.Select(d => new ObjectTemplate(NameOf(d.Card), obj => Build(obj, d.Card, new CardIdentity { Rank = d.Rank, Suit = d.Suit }, cardBack)))];

    private static void Build(SceneObject obj, Card card, CardIdentity identity, TextureKey? cardBack)
    {
        obj.Tag = TableNames.CardTag;
        obj.AddComponent(identity);
        obj.AddComponent(new MeshRenderer
        {
            Shape = CardShape.Instance,
            Size = CardFace.Size,
            Color = Rgba.White,
            FaceTexture = card.texture,
            BackTexture = cardBack,
        });
        obj.AddComponent(new BoxCollider { Size = CardFace.Size with { Z = 0.002f } });
        obj.AddComponent<DiscardWatch>();

        // Read as the card is dealt, so every game is written in the text size set when it began.
        var sizes = ReadingSizes.Current;
        AddRuleText(obj, TableNames.TitleText, CardFace.TitleCentre, CardFace.TitleBox, CardFace.TitleLabel(sizes));
        AddRuleText(obj, TableNames.BodyText, CardFace.BodyCentre, sizes.CardBodyBox, CardFace.BodyLabel(sizes));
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

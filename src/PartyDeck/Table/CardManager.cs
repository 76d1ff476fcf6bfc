using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Tweening;
using PartyDeck.Audio;

namespace PartyDeck.Table;

/// <summary>
/// Owns the deck: shuffles the card templates, deals them in a ring around its own object, stands the crowns
/// inside it, and offers the table input the flight to the camera, the crown removal and the drawn-card count.
/// </summary>
public sealed class CardManager : Component
{
    private const float Pi = 3.1415927f;
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>How far from this object's origin the cards of the ring lie.</summary>
    public const float RingRadius = 0.225f;

    /// <summary>How far above this object's origin the crowns stand; the crown's model sits its base on the felt from there.</summary>
    public const float CrownHeight = 0.033f;

    internal static int DECK_SIZE;
    internal static int CROWNS;
    public static int CARDS_DRAWN;

    public ObjectTemplate[] cards = [];
    public ObjectTemplate[] crowns = [];

    /// <summary>Wired in the scene for completeness; the rings are centred on this component's own object.</summary>
    public SceneObject? centerOfTable;

    /// <summary>Where a drawn card flies to, in world coordinates; the scene's camera is placed to face it.</summary>
    public static Vector3 FlightTarget => new(0f, 0.27f, -0.36f);

    /// <summary>The world orientation a drawn card turns to on its flight.</summary>
    public static Vector3 FlightEuler => new(-35f, 180f, 0f);

    public static void MoveCardToCamera(SceneObject cardToMove)
    {
        cardToMove.SetParent(World.Find(TableNames.SwipeManager));
        Tweens.RotateTo(cardToMove, FlightEuler, 0.5f, Ease.Linear);
        Tweens.MoveTo(cardToMove, FlightTarget, 0.5f, Ease.InQuad).WhenDone(static () => Sounds.Raise(SoundCue.CardArrive));
    }

    public static void RemoveCrownFromTable()
    {
        World.Destroy(World.Find(TableNames.CrownCopy));
        Sounds.Raise(SoundCue.CrownOff);
    }

    public static void DrawCard() => CARDS_DRAWN = CARDS_DRAWN + 1;

    static CardManager() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        DECK_SIZE = 0;
        CROWNS = 0;
        CARDS_DRAWN = 0;
    }

    protected override void OnStart()
    {
        DECK_SIZE = 52;
        CROWNS = 4;
        CARDS_DRAWN = 0;
        ShuffleCards();
        DealCards();
        InstantiateCrowns();
    }

    /// <summary>Each step swaps with any place in the whole array (not Fisher–Yates); every template stays once.</summary>
    private void ShuffleCards()
    {
        for (var i = 0; i < cards.Length; i++)
        {
            var j = GameRandom.Range(0, cards.Length);
            var kept = cards[j];
            cards[j] = cards[i];
            cards[i] = kept;
        }
    }

    private void DealCards() => LayRing(cards, DECK_SIZE, radius: RingRadius, tilt: 90f, stepHeight: 0.0001f, height: 0.0275f);

    private void InstantiateCrowns() => LayRing(crowns, CROWNS, radius: 0.1125f, tilt: 0f, stepHeight: 0f, height: CrownHeight);

    /// <summary>
    /// Copies the first count templates into a ring around this object, starting on +x and going towards +z,
    /// each turned so that its y angle follows its place on the ring, and puts them under "Environment".
    /// </summary>
    private void LayRing(ObjectTemplate[] templates, int count, float radius, float tilt, float stepHeight, float height)
    {
        for (var i = 0; i < count; i++)
        {
            // Single precision, in this order, so the ring lands on the same floats every time.
            var theta = i * Pi * 2f / count;
            var p = Owner.Position;
            var position = new Vector3(
                p.X + (radius * MathF.Cos(theta)),
                p.Y + height + (i * stepHeight),
                p.Z + (radius * MathF.Sin(theta)));
            var orientation = Euler.FromDegrees(tilt, 90f - (theta * DegreesPerRadian), 0f);
            var copy = World.Instantiate(templates[i], position, orientation);
            copy.SetParent(World.Find(TableNames.Environment));
        }
    }
}

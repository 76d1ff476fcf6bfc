using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Table;

/// <summary>
/// The keyboard's card of the ring: which card the keys picked out, where on the ring they last aimed, how the
/// table turns to keep that card near the players, and the small lift that shows it above its overlapping
/// neighbours. One per table input, so a new scene starts with nothing picked.
/// </summary>
internal sealed class RingAim(SceneObject table)
{
    /// <summary>How far either side of the near side the card may stand before the table turns after it.</summary>
    public const float FrontArc = 25f;

    /// <summary>How quickly the table turns after the card: the share of the way left it closes per second, as a rate.</summary>
    private const float FollowRate = 12f;

    /// <summary>The picked card stands this far above the ring and this far in towards the middle, clear of its neighbours.</summary>
    private const float Lift = 0.006f;

    private const float Inward = 0.012f;

    private float angle = float.NaN;
    private SceneObject? lifted;
    private Vector3 restingAt;

    public SceneObject? Card { get; private set; }

    public bool HasCard => Card.Exists() && Card.Parent == table;

    /// <summary>Picks a card, or none.</summary>
    public void AimAt(SceneObject? card)
    {
        Card = card;
        if (card != null)
        {
            angle = TableRing.AngleOf(table, card.Position);
        }
    }

    /// <summary>Picks the card nearest where the keys last aimed (beside a discarded card), or the near side's at first.</summary>
    public void AimNearTheLastPlace() =>
        AimAt(TableRing.Nearest(table, float.IsNaN(angle) ? TableRing.FrontAngle(table) : angle));

    /// <summary>Picks the next card round the ring, one way or the other.</summary>
    public void Step(int direction)
    {
        if (HasCard)
        {
            AimAt(TableRing.Neighbour(table, Card!, direction));
        }
    }

    /// <summary>How far the card stands from the near side now, or NaN with none picked.</summary>
    public float OffsetFromFront => HasCard ? TableRing.OffsetFromFront(table, Card!) : float.NaN;

    /// <summary>After the table turned under it, picks the card that now stands where the picked one stood.</summary>
    public void KeepPlace(float offset)
    {
        if (!float.IsNaN(offset))
        {
            AimAt(TableRing.Nearest(table, TableRing.FrontAngle(table) + offset));
        }
    }

    /// <summary>
    /// The turn about the table's own up axis that brings the card back within the arc this frame, easing in
    /// as it gets there; 0 while it stands within it. A turn lowers every card's angle, so a card past the
    /// arc's right end takes a positive one.
    /// </summary>
    public float FollowTurn(float deltaTime)
    {
        var offset = OffsetFromFront;
        var beyond = MathF.Abs(offset) - FrontArc;
        if (float.IsNaN(offset) || beyond <= 0f || deltaTime == 0f)
        {
            return 0f;
        }

        var degrees = beyond < 0.05f ? beyond : beyond * (1f - MathF.Exp(-FollowRate * deltaTime));
        return MathF.Sign(offset) * degrees;
    }

    /// <summary>Lifts this card (or none) out of the ring and lays the one lifted before back in its place, if it is still there.</summary>
    public void ShowLifted(SceneObject? card)
    {
        if (card == lifted)
        {
            return;
        }

        if (lifted.Exists() && lifted.Parent == table)
        {
            lifted.LocalPosition = restingAt;
        }

        lifted = card;
        if (card == null)
        {
            return;
        }

        restingAt = card.LocalPosition;
        var inward = -Vector3.Normalize(restingAt with { Y = 0f });
        card.LocalPosition = restingAt + (Vector3.UnitY * Lift) + (inward * Inward);
    }
}

using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Dev;

/// <summary>Turns the next card of a list face up where it lies, or back down, with the tweening facility.</summary>
public sealed class CardFlipper : Component
{
    private readonly List<SceneObject> cards = [];
    private readonly HashSet<SceneObject> faceUp = [];
    private int next;

    public TextLabel? Status { get; set; }

    public void Add(SceneObject card) => cards.Add(card);

    public void FlipNext()
    {
        if (cards.Count == 0)
        {
            return;
        }

        var card = cards[next];
        next = (next + 1) % cards.Count;
        var angles = card.LocalEulerAngles;
        var up = faceUp.Add(card);
        if (!up)
        {
            faceUp.Remove(card);
        }

        // Lying down is x = 90 (face to the cloth); x = 270 shows the face. The y turn keeps its place in the ring.
        var parent = card.Parent;
        var local = Euler.FromDegrees(new Vector3(up ? 270f : 90f, angles.Y, 0f));
        var world = parent == null ? local : Quaternion.Normalize(parent.Rotation * local);
        Tweens.RotateTo(card, Euler.ToDegrees(world), 0.45f, Ease.InOutQuad);
        if (Status != null)
        {
            Status.Text = faceUp.Count == 1 ? "1 card face up" : $"{faceUp.Count} cards face up";
        }
    }
}

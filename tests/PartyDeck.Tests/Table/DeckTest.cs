/*
 * Builds the small scene that the table tests share and gives them helpers to find a card's copy
 * and check its pose. The manager stands at P, away from the origin, so a position that leaves out
 * its offset fails.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Scenes;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Table;

/// <summary>A bare table: "Environment", "SwipeManager" and a CardManager off the origin with plain templates.</summary>
public abstract class DeckTest : EngineTest
{
    protected static readonly Vector3 P = new(0.1f, 0.05f, -0.2f);

    protected static CardManager LoadDeck(int templates = 52, Action<SceneObject>? turnManager = null)
    {
        CardManager manager = null!;
        LoadScene("Deck", s =>
        {
            s.CreateObject(TableNames.Environment);
            s.CreateObject(TableNames.SwipeManager);
            var obj = s.CreateObject("Card Manager");
            obj.Position = P;
            // Runs before the component is added, so the manager already has its turn when it sets
            // up.
            turnManager?.Invoke(obj);
            manager = obj.AddComponent(new CardManager
            {
                cards = [.. Enumerable.Range(0, templates).Select(static i => new ObjectTemplate($"card {i}", static _ => { }))],
                crowns = [.. Enumerable.Range(0, 4).Select(static _ => new ObjectTemplate(TableNames.Crown, static _ => { }))],
            });
        });
        return manager;
    }

    protected static SceneObject CopyOf(ObjectTemplate template) => World.Find(template.Name + "(Clone)")!;

    protected static void AssertPose(SceneObject obj, Vector3 position, Vector3 euler)
    {
        Assert.True(Vector3.Distance(position, obj.Position) < 1e-6f, $"{obj.Name} at {obj.Position}, expected {position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.FromDegrees(euler), obj.Rotation)) > 0.99999f,
            $"{obj.Name} turned {obj.EulerAngles}, expected {euler}");
    }
}

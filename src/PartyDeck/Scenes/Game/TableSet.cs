using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Scenes.Kit;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The 3D part of the game scene: camera, light, the round table under "Environment" (so a drag turns the
/// whole table), the deck and the crowns.
/// </summary>
internal static class TableSet
{
    /// <summary>
    /// The camera stands a hand's breadth behind the drawn card's flight target and looks straight at its face:
    /// turned half round from the card and tipped the other way (35° down).
    /// </summary>
    public static Vector3 CameraEuler =>
        new(-CardManager.FlightEuler.X, CardManager.FlightEuler.Y - 180f, CardManager.FlightEuler.Z);

    public const float CameraDistance = 0.12f;

    /// <summary>The felt's surface: the cards lie on it, the lowest a hair above it.</summary>
    public const float FeltTop = 0.0272f;

    public const float TableRadius = 0.3f;

    public const string StandName = "Table Stand";

    public static SceneObject AddCamera(Scene scene, Rgba background)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Position = TableFraming.CameraPosition(CameraDistance);
        camera.EulerAngles = CameraEuler;

        // A tall window widens the vertical view until the whole ring still fits across.
        camera.AddComponent(new Camera
        {
            FieldOfView = 50f,
            MinHorizontalFieldOfView = 58f,
            NearClip = 0.01f,
            FarClip = 20f,
            Background = background,
        });
        return camera;
    }

    /// <summary>The lamp stands with the table, so a table tipped for a tall window is lit as a level one is.</summary>
    public static void AddLight(Scene scene, SceneObject stand)
    {
        var sun = scene.CreateObject("Lamp", stand);
        sun.LocalEulerAngles = new Vector3(62f, 24f, 0f);
        sun.AddComponent(new Light
        {
            Color = new Rgba(1f, 0.95f, 0.86f),
            Intensity = 1.05f,
            Ambient = new Rgba(0.3f, 0.3f, 0.36f),
        });
    }

    /// <summary>The table under "Environment", which stands on a stand of its own that the framing tips in a tall window.</summary>
    public static SceneObject AddEnvironment(Scene scene, GameEdition edition)
    {
        var stand = scene.CreateObject(StandName);
        var environment = scene.CreateObject(TableNames.Environment, stand);
        var table = scene.CreateObject("Table", environment);
        Mesh(table, "Felt", new Vector3(0f, FeltTop - 0.01f, 0f), new MeshRenderer
        {
            Shape = Shape.Cylinder,
            Size = new Vector3(TableRadius * 2f, 0.02f, TableRadius * 2f),
            Texture = SurfaceTexture.Of(edition.Felt),
            Color = edition.FeltColour,
        });
        Mesh(table, "Rim", new Vector3(0f, FeltTop, 0f), new MeshRenderer
        {
            Shape = Shape.Ring,
            Size = new Vector3((TableRadius * 2f) + 0.03f, 0.036f, (TableRadius * 2f) + 0.03f),
            Texture = SurfaceTexture.Of(Surface.Wood),
            Color = new Rgba(0.55f, 0.34f, 0.2f),
        });
        Mesh(table, "Apron", new Vector3(0f, FeltTop - 0.045f, 0f), new MeshRenderer
        {
            Shape = Shape.Cylinder,
            Size = new Vector3((TableRadius * 2f) + 0.02f, 0.07f, (TableRadius * 2f) + 0.02f),
            Texture = SurfaceTexture.Of(Surface.Wood),
            Color = new Rgba(0.42f, 0.25f, 0.15f),
        });
        return environment;
    }

    public static CardManager AddDeck(Scene scene, GameEdition edition, SceneObject centre)
    {
        var deck = scene.CreateObject("Card Manager");
        return deck.AddComponent(new CardManager
        {
            cards = CardDeck.Templates(SurfaceTexture.Of(edition.CardBack)),
            crowns = [CrownTemplate, CrownTemplate, CrownTemplate, CrownTemplate],
            centerOfTable = centre,
        });
    }

    /// <summary>A gold crown standing on the felt; one template serves all four places.</summary>
    private static readonly ObjectTemplate CrownTemplate = new(TableNames.Crown, static crown =>
        crown.AddComponent(new MeshRenderer
        {
            Shape = CrownShape.Instance,
            Size = new Vector3(0.05f, 0.034f, 0.05f),
            Offset = new Vector3(0f, FeltTop - CardManager.CrownHeight + 0.017f, 0f),
            Texture = SurfaceTexture.Of(Surface.CrownGold),
            Color = new Rgba(1f, 0.78f, 0.26f),
        }));

    private static void Mesh(SceneObject parent, string name, Vector3 localPosition, MeshRenderer renderer)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.LocalPosition = localPosition;
        obj.AddComponent(renderer);
    }
}

/*
 * Builds a complete test scene in code: camera, lamp, a table with cards and a crown, and a canvas
 * with a button. Build does the work in order and hands repeated pieces to Part, Card and Rule,
 * which hang each new object under the table or a card, so that it moves with its parent. The
 * CardFlipper made along the way ties the two halves together: Build gives it the ring cards, then
 * Screen gives it the status label and lets the button call it. ReloadLoopScene runs the same
 * Build again on every load.
 */
using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Dev;

/// <summary>
/// The engine at work until the real menu exists: a table turning under a lamp with a ring of cards face
/// down, three face up and a crown in the middle; the card under the pointer lights up; a button turns
/// cards over.
/// </summary>
public static class PlaceholderMenuScene
{
    public const int RingCards = 16;

    private static readonly (CardRank Rank, CardSuit Suit)[] Shown =
        [(CardRank.Queen, CardSuit.Hearts), (CardRank.Ace, CardSuit.Spades), (CardRank.Ten, CardSuit.Diamonds)];

    /// <summary>
    /// Build indexes this with 0 to RingCards - 1, so it must hold at least RingCards entries; a
    /// shorter list throws while the scene is being built.
    /// </summary>
    private static readonly (CardRank Rank, CardSuit Suit)[] Ring =
    [
        (CardRank.Two, CardSuit.Clubs), (CardRank.King, CardSuit.Hearts), (CardRank.Seven, CardSuit.Spades),
        (CardRank.Jack, CardSuit.Diamonds), (CardRank.Ace, CardSuit.Clubs), (CardRank.Five, CardSuit.Hearts),
        (CardRank.Queen, CardSuit.Spades), (CardRank.Nine, CardSuit.Diamonds), (CardRank.Three, CardSuit.Hearts),
        (CardRank.King, CardSuit.Clubs), (CardRank.Eight, CardSuit.Spades), (CardRank.Four, CardSuit.Diamonds),
        (CardRank.Jack, CardSuit.Hearts), (CardRank.Six, CardSuit.Clubs), (CardRank.Ten, CardSuit.Spades),
        (CardRank.Ace, CardSuit.Diamonds),
    ];

    /// <summary>
    /// Width, height and thickness of a card. The mesh, the collider and the offset of the labels
    /// all use it, so they change together; the positions and height steps in Build are plain
    /// numbers and do not follow.
    /// </summary>
    public static readonly Vector3 CardSize = new(0.063f, 0.088f, 0.0006f);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        // Looking down 36 degrees from a height of 0.36, the view meets y = 0 about 0.36 / tan 36°
        // = 0.496 ahead, which is almost exactly the table's axis.
        camera.Position = new Vector3(0f, 0.36f, -0.5f);
        camera.EulerAngles = new Vector3(36f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 48f, MinHorizontalFieldOfView = 50f, Background = new Rgba(0.09f, 0.07f, 0.13f) });

        var lamp = scene.CreateObject("Lamp");
        lamp.EulerAngles = new Vector3(58f, 25f, 0f);
        lamp.AddComponent(new Light { Color = new Rgba(1f, 0.95f, 0.86f), Intensity = 0.95f, Ambient = new Rgba(0.3f, 0.28f, 0.34f) });

        var table = scene.CreateObject("Table");
        // Turning this one object carries the parts, cards and crown with it, because they are its
        // children and are placed in its local space. At the default 12 degrees a second a full
        // turn takes 30 seconds.
        table.AddComponent(new Turntable());
        Part(scene, table, "Leg", new Vector3(0f, -0.21f, 0f), Shape.Cylinder, new Vector3(0.11f, 0.4f, 0.11f), Surface.Wood);
        Part(scene, table, "Top", new Vector3(0f, 0f, 0f), Shape.Cylinder, new Vector3(0.66f, 0.04f, 0.66f), Surface.Wood);
        // The table top ends at 0.02 and the felt at 0.0215, so the felt shows above the wood and
        // the cards, from 0.0225 up, lie clear of it.
        Part(scene, table, "Felt", new Vector3(0f, 0.0205f, 0f), Shape.Cylinder, new Vector3(0.6f, 0.002f, 0.6f), Surface.GreenFelt);
        Part(scene, table, "Rim", new Vector3(0f, 0.022f, 0f), Shape.Ring, new Vector3(0.67f, 0.03f, 0.67f), Surface.Wood);

        var flipper = table.AddComponent(new CardFlipper());
        for (var i = 0; i < RingCards; i++)
        {
            var theta = 2f * MathF.PI * i / RingCards;
            var card = Card(scene, table, Ring[i]);
            // Neighbouring cards overlap a little at their inner corners, so each lies 0.0002
            // higher than the one before and no two share a plane. The last one is at 0.0255.
            card.LocalPosition = new Vector3(0.2f * MathF.Cos(theta), 0.0225f + (i * 0.0002f), 0.2f * MathF.Sin(theta));
            // Pitch 90 lays the card face down, and the yaw undoes the angle on the ring so that
            // its long side points at the centre: card 4 has theta = 90°, sits at (0, 0.2) in x
            // and z, and gets yaw 0.
            card.LocalEulerAngles = new Vector3(90f, 90f - (theta * 180f / MathF.PI), 0f);
            flipper.Add(card);
        }

        for (var i = 0; i < Shown.Length; i++)
        {
            var card = Card(scene, table, Shown[i]);
            // With i - 1 running -1, 0, 1 the cards fan out at x = -0.05, 0, 0.05 with yaws 168,
            // 180 and 192. They are 0.063 wide but only 0.05 apart, so they overlap and need the
            // height step. Pitch 270 turns them face up, and they are not given to the flipper.
            card.LocalPosition = new Vector3((i - 1) * 0.05f, 0.0235f + (i * 0.0002f), -0.07f + (MathF.Abs(i - 1) * 0.006f));
            card.LocalEulerAngles = new Vector3(270f, 180f + ((i - 1) * 12f), 0f);
            if (i == Shown.Length - 1)
            {
                Rule(scene, card, "TitleText", "Engine check", new Vector3(0f, 0.018f, 0f), new Vector2(0.046f, 0.012f), 30f, FontFace.Bold);
                Rule(scene, card, "BodyText", "Text on a card is drawn once and kept until it changes.", new Vector3(0f, -0.006f, 0f),
                    new Vector2(0.044f, 0.03f), 22f, FontFace.Regular);
            }
        }

        var crown = scene.CreateObject("Crown", table);
        crown.LocalPosition = new Vector3(0f, 0.048f, 0.05f);
        crown.AddComponent(new MeshRenderer { Shape = CrownShape.Instance, Size = new Vector3(0.07f, 0.05f, 0.07f), Texture = SurfaceTexture.Of(Surface.CrownGold), Color = new Rgba(1f, 0.86f, 0.5f) });

        scene.CreateObject("Pointer").AddComponent(new HoverGlow());
        Screen(scene, flipper);
    }

    private static void Screen(Scene scene, CardFlipper flipper)
    {
        var canvas = UiKit.Canvas(scene);
        var title = UiKit.Label(UiKit.Element(canvas, "Title", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 0f, 26f, 0f, -120f)),
            "PartyDeck", 72f, FontFace.Display);
        title.Shadow = true;
        title.Color = Theme.Gold;
        var tagline = UiKit.Label(UiKit.Element(canvas, "Tagline", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 0f, 118f, 0f, -160f)),
            "The pass-and-play party card game", 24f);
        tagline.Shadow = true;

        // The negative top and positive bottom are measured from the screen's lower edge: the
        // label runs from 142 to 104 above it, just clear of the button, which reaches 90.
        var status = UiKit.Label(UiKit.Element(canvas, "Status", static r => r.Stretch(new Vector2(0f, 1f), new Vector2(1f, 1f), 0f, -142f, 0f, 104f)),
            "Point at a card to light it up", 20f);
        status.Shadow = true;
        status.Color = Theme.Muted;
        // The flipper was made with the table, before there was a canvas, so it gets its label
        // only here.
        flipper.Status = status;
        UiKit.Button(canvas, "Flip Button", static r => r.Centered(new Vector2(0.5f, 1f), new Vector2(300f, 64f), new Vector2(0f, -58f)),
            "Turn a card over", primary: true)
            .Then(flipper.FlipNext);
    }

    private static SceneObject Card(Scene scene, SceneObject table, (CardRank Rank, CardSuit Suit) card)
    {
        var obj = scene.CreateObject($"{card.Rank} of {card.Suit}", table);
        obj.Tag = "Card";
        obj.AddComponent(new MeshRenderer
        {
            Shape = CardShape.Instance,
            Size = CardSize,
            FaceTexture = new CardFaceTexture(card.Rank, card.Suit),
            BackTexture = SurfaceTexture.Of(Surface.DrinkCardBack),
        });
        // Same size as the mesh, so a ray hits the card just where it is drawn.
        obj.AddComponent(new BoxCollider { Size = CardSize });
        return obj;
    }

    /// <summary>A label on a card's face: it reads from its own −z side, so it is turned to face the way the face does.</summary>
    private static void Rule(Scene scene, SceneObject card, string name, string text, Vector3 at, Vector2 size, float fontSize, FontFace face)
    {
        var label = scene.CreateObject(name, card);
        // Half the thickness moves the label from the card's centre plane out to its +z face.
        label.LocalPosition = at + new Vector3(0f, 0f, CardSize.Z * 0.5f);
        label.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // World size times 4000 gives the room for the text in pixels: the title's 0.046 by 0.012
        // becomes 184 by 48, which its font size of 30 has to fit.
        label.AddComponent(new WorldText { Size = size, PixelsPerUnit = 4000f });
        label.AddComponent(new TextLabel { Text = text, FontSize = fontSize, MinFontSize = fontSize * 0.6f, Face = face, Color = new Rgba(0.12f, 0.1f, 0.1f) });
    }

    private static void Part(Scene scene, SceneObject table, string name, Vector3 position, Shape shape, Vector3 size, Surface texture)
    {
        var obj = scene.CreateObject(name, table);
        obj.LocalPosition = position;
        obj.AddComponent(new MeshRenderer { Shape = shape, Size = size, Texture = SurfaceTexture.Of(texture) });
    }
}

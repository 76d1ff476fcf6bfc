/*
 * Builds a fixed scene whose left and right halves differ, so a picture flipped sideways swaps the
 * red and blue boxes and reverses the word on the sign. Build places everything from the public
 * position fields, so code that reads them gets the same world points the scene uses.
 */
using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Dev;

/// <summary>
/// For the mirroring test: the camera at the origin looks along +z; a red box stands at +x, a blue one at
/// −x; below them a left-aligned world text in a wide white box; a screen label at the top.
/// </summary>
public static class OrientationTestScene
{
    /// <summary>
    /// The boxes are 0.8 wide, so they span x from 0.8 to 1.6 on either side, leaving the middle
    /// empty; their lower edge at y = 0 clears the sign's top at -0.6.
    /// </summary>
    public static readonly Vector3 RedBox = new(1.2f, 0.4f, 5f);
    public static readonly Vector3 BlueBox = new(-1.2f, 0.4f, 5f);
    public static readonly Vector3 Sign = new(0f, -0.9f, 5f);
    public static readonly Vector2 SignSize = new(3.2f, 0.6f);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.AddComponent(new Camera { FieldOfView = 50f, Background = new Rgba(0.12f, 0.12f, 0.14f) });

        var light = scene.CreateObject("Light");
        light.EulerAngles = new Vector3(30f, 0f, 0f);
        light.AddComponent(new Light { Ambient = new Rgba(0.5f, 0.5f, 0.5f) });

        Box(scene, "Red Box", RedBox, new Rgba(0.9f, 0.1f, 0.1f));
        Box(scene, "Blue Box", BlueBox, new Rgba(0.1f, 0.2f, 0.95f));

        var board = scene.CreateObject("Sign Board");
        // Set back so the text isn't buried: the board is 0.02 thick, so its near face lies at z =
        // 5.04, just behind the text at z = 5.
        board.Position = Sign + new Vector3(0f, 0f, 0.05f);
        board.AddComponent(new MeshRenderer { Shape = Shape.Box, Size = new Vector3(SignSize.X, SignSize.Y, 0.02f), Color = Rgba.White, Unlit = true });

        var text = scene.CreateObject("Sign Text");
        text.Position = Sign;
        text.AddComponent(new WorldText { Size = SignSize, PixelsPerUnit = 200f });
        text.AddComponent(new TextLabel { Text = "Left", FontSize = 80f, Align = TextAlign.Left, Color = new Rgba(0.05f, 0.05f, 0.05f) });

        var canvas = UiKit.Canvas(scene);
        UiKit.Label(UiKit.Element(canvas, "Heading", static r => r.Stretch(Vector2.Zero, new Vector2(1f, 0f), 0f, 10f, 0f, -70f)),
            "Orientation Test", 40f, FontFace.Bold);
    }

    private static void Box(Scene scene, string name, Vector3 position, Rgba color)
    {
        var box = scene.CreateObject(name);
        box.Position = position;
        box.AddComponent(new MeshRenderer { Shape = Shape.Box, Size = new Vector3(0.8f, 0.8f, 0.8f), Color = color });
    }
}

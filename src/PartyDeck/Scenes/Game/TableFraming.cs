using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Frames the table for the window's shape. A wide window sees it from the camera's own slant; a tall one
/// would leave the round table in a band across the middle, so there the table is tipped towards the camera
/// (seen more from above, it grows taller on the screen) and the camera comes closer, and the table fills the
/// width with the whole ring in view. The camera stays on the line through the drawn card's face, so the card
/// still faces it. The tip is set from the first frame on, after the deck is dealt flat.
/// </summary>
internal sealed class TableFraming : Component
{
    /// <summary>The window's height over its width at which a window counts as fully tall (9:16), and where tipping begins.</summary>
    private const float TallShape = 16f / 9f;
    private const float SquareShape = 1f;

    /// <summary>How far a fully tall window tips the table towards the camera, in degrees.</summary>
    public const float TallTip = 30f;

    /// <summary>The camera's distance behind the drawn card in a fully tall window, where the card can take more of the height.</summary>
    public const float TallCameraDistance = 0.09f;

    private int framedWidth;
    private int framedHeight;

    /// <summary>The object above "Environment" that tips; a drag still turns the table within it.</summary>
    public SceneObject? stand;

    /// <summary>
    /// The camera's distance behind the drawn card in a window of 16:10 or wider: nearer for large text. A squarer
    /// window goes back towards the usual distance, down to it at 5:4, so that the card stays clear of the buttons
    /// in the corners, which then stand closer to it.
    /// </summary>
    public float wideDistance = TableSet.CameraDistance;

    private const float WideShape = 16f / 10f;
    private const float SquarishShape = 5f / 4f;

    /// <summary>How tall the window is, from 0 (square or wide) to 1 (9:16 or taller).</summary>
    public static float Tallness(int width, int height) =>
        Math.Clamp(((height / (float)Math.Max(1, width)) - SquareShape) / (TallShape - SquareShape), 0f, 1f);

    /// <summary>Where the camera stands for a distance behind the drawn card's flight target, looking at its face.</summary>
    public static Vector3 CameraPosition(float distance) =>
        CardManager.FlightTarget + (Vector3.Transform(-Vector3.UnitZ, Euler.FromDegrees(TableSet.CameraEuler)) * distance);

    /// <summary>Where the camera stands and how the table's stand is tipped, for a window of this size.</summary>
    public static (Vector3 Camera, Quaternion Tip) For(int width, int height, float wideDistance = TableSet.CameraDistance)
    {
        var tall = Tallness(width, height);
        var wide = Math.Clamp(((width / (float)Math.Max(1, height)) - SquarishShape) / (WideShape - SquarishShape), 0f, 1f);
        var landscape = TableSet.CameraDistance + ((wideDistance - TableSet.CameraDistance) * wide);

        // A positive turn about x lowers the far side (+z); a negative one lifts it towards the camera.
        return (CameraPosition(landscape + ((TallCameraDistance - landscape) * tall)),
            Euler.FromDegrees(-TallTip * tall, 0f, 0f));
    }

    protected override void OnUpdate()
    {
        if (Screen.Width == framedWidth && Screen.Height == framedHeight)
        {
            return;
        }

        framedWidth = Screen.Width;
        framedHeight = Screen.Height;
        var (camera, tip) = For(framedWidth, framedHeight, wideDistance);
        Owner.Position = camera;
        if (stand != null)
        {
            stand.LocalRotation = tip;
        }
    }
}

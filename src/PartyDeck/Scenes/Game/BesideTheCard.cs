using System.Numerics;
using PartyDeck.Platform.Geometry;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Table;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// Keeps an element that stays up during play (the player panel, the deck count) clear of the card that stands
/// before the camera: where the element is level with that card, it narrows to the room between the window's
/// edge and the card on its side, and its text shrinks to fit. Wide windows leave it its full width; a squarer
/// window takes some; a tall one puts the card below it, and a narrow one leaves it what the row across from it
/// does not take. It fits itself again whenever the window changes, and whenever it grows or shrinks in height
/// ("At the table" gains rows during play), as a panel that only now reaches down level with the card must narrow.
/// </summary>
internal sealed class BesideTheCard : Component
{
    /// <summary>Canvas units kept between the element and the card's edge.</summary>
    public const float Gap = 12f;

    /// <summary>The narrowest the element gets, whatever the room: a window too small for both lets them meet.</summary>
    public const float MinWidth = 120f;

    private int fittedWidth;
    private int fittedHeight;
    private float fittedTop;
    private float fittedBottom;

    /// <summary>True for an element at the window's left edge, false for one at its right.</summary>
    public bool OnLeft { get; set; }

    public float DesignWidth { get; set; }

    /// <summary>Canvas units the row keeps at the window's other edge (the buttons and the mark across from the panel).</summary>
    public float ReservedAcross { get; set; }

    /// <summary>The card before the camera, in screen pixels, for a camera placed as the window's shape places it.</summary>
    public static ScreenRect CardUp(Camera camera, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var rotation = Euler.FromDegrees(CardManager.FlightEuler);
        var half = new Vector2(CardFace.Size.X, CardFace.Size.Y) * 0.5f;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (Vector2[])[new(-half.X, -half.Y), new(half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y)])
        {
            var world = CardManager.FlightTarget + Vector3.Transform(new Vector3(corner, 0f), rotation);
            if (camera.WorldToScreenPoint(world, width, height) is { } pixel)
            {
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        return min.X > max.X ? default : new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    protected override void OnUpdate()
    {
        if (Owner.GetComponent<UiRect>() is not { } rect
            || (Screen.Width == fittedWidth && Screen.Height == fittedHeight && rect.OffsetMin.Y == fittedTop && rect.OffsetMax.Y == fittedBottom)
            || Camera.Main is not { } camera || Owner.Parent?.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        (fittedWidth, fittedHeight, fittedTop, fittedBottom) = (Screen.Width, Screen.Height, rect.OffsetMin.Y, rect.OffsetMax.Y);
        var scale = canvas.ScaleFor(Screen.Width, Screen.Height);
        var card = CardUp(camera, Screen.Width, Screen.Height);
        var top = rect.OffsetMin.Y * scale;
        var bottom = rect.OffsetMax.Y * scale;
        var width = MathF.Max(MinWidth, MathF.Min(DesignWidth, (Screen.Width / scale) - (2f * Theme.Margin) - ReservedAcross - Gap));
        if (card.Height > 0f && bottom > card.Y && top < card.Bottom)
        {
            var room = (OnLeft ? card.X : Screen.Width - card.Right) / scale - Theme.Margin - Gap;
            width = Math.Clamp(room, MinWidth, width);
        }

        if (OnLeft)
        {
            rect.OffsetMax = rect.OffsetMax with { X = rect.OffsetMin.X + width };
        }
        else
        {
            rect.OffsetMin = rect.OffsetMin with { X = rect.OffsetMax.X - width };
        }
    }
}

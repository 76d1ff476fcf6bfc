using System.Numerics;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Places a UI element inside its parent's rectangle: anchors are fractions of the parent (0,0 top left,
/// 1,1 bottom right); offsets are canvas units added to the anchored corners.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 offsetMin;
    private Vector2 offsetMax;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Place(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Place(ref anchorMax, value);
    }

    public Vector2 OffsetMin
    {
        get => offsetMin;
        set => Place(ref offsetMin, value);
    }

    public Vector2 OffsetMax
    {
        get => offsetMax;
        set => Place(ref offsetMax, value);
    }

    /// <summary>The rectangle in pixels from the last layout.</summary>
    public ScreenRect Rect { get; internal set; }

    /// <summary>Pixels per canvas unit from the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>A fixed-size box centred on an anchor point of the parent, moved by an offset.</summary>
    public UiRect Centered(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - (size * 0.5f);
        OffsetMax = offset + (size * 0.5f);
        return this;
    }

    /// <summary>Stretches between two anchor points with insets (positive insets shrink the box).</summary>
    public UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    /// <summary>Only a real move makes the layout run again: some elements are placed anew every frame.</summary>
    private void Place(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            MarkSceneChanged();
        }
    }

    internal void Layout(in ScreenRect parent, float scale)
    {
        Scale = scale;
        var x0 = parent.X + (anchorMin.X * parent.Width) + (offsetMin.X * scale);
        var y0 = parent.Y + (anchorMin.Y * parent.Height) + (offsetMin.Y * scale);
        var x1 = parent.X + (anchorMax.X * parent.Width) + (offsetMax.X * scale);
        var y1 = parent.Y + (anchorMax.Y * parent.Height) + (offsetMax.Y * scale);
        Rect = new ScreenRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}

/*
 * Stores only position and size; edges and centre are computed from them on each read.
 */
using System.Numerics;

namespace PartyDeck.Platform.Ui;

/// <summary>A rectangle in screen pixels, origin top left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not: X 0, Width 10 takes 0 but not
    /// 10.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;
}

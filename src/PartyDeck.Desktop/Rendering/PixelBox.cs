namespace PartyDeck.Desktop.Rendering;

/// <summary>A rectangle of whole pixels, from its left and top edge up to (not including) its right and bottom.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Overlaps(PixelBox other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>Adds to pieces what is left of this box with the hole cut out: up to four boxes, none when the hole covers it.</summary>
    public void CutAround(PixelBox hole, List<PixelBox> pieces)
    {
        if (!Overlaps(hole))
        {
            pieces.Add(this);
            return;
        }

        var top = Math.Max(Top, hole.Top);
        var bottom = Math.Min(Bottom, hole.Bottom);
        AddIfAny(pieces, this with { Bottom = top });
        AddIfAny(pieces, this with { Top = bottom });
        AddIfAny(pieces, new PixelBox(Left, top, Math.Max(Left, hole.Left), bottom));
        AddIfAny(pieces, new PixelBox(Math.Min(Right, hole.Right), top, Right, bottom));
    }

    private static void AddIfAny(List<PixelBox> pieces, PixelBox box)
    {
        if (!box.IsEmpty)
        {
            pieces.Add(box);
        }
    }
}

using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// Where a drifting image shows: the window less what opaque panels drawn over it cover for certain (a panel's
/// rounded corners, its smoothed edge and its border left out). When only the drift moved, only these boxes are
/// drawn again; everything under the panels is still on the screen as it was last drawn.
/// </summary>
internal sealed class DriftRegions
{
    /// <summary>Only panels this large are cut out: every cut adds boxes to draw, each drawn on its own.</summary>
    private const float LeastCoverShare = 1f / 16f;

    private const int MostCovers = 3;

    private readonly List<PixelBox> boxes = [];
    private readonly List<PixelBox> pieces = [];
    private readonly List<(long Area, PixelBox Bar, PixelBox Cross)> covers = [];

    public IReadOnlyList<PixelBox> Boxes => boxes;

    /// <summary>True when the drifting image covers the whole window opaquely, so nothing under it needs clearing.</summary>
    public bool Covered { get; private set; }

    /// <summary>Works out the boxes for a window of the given size from the UI in its drawing order.</summary>
    public void Find(IReadOnlyList<SceneObject> order, int width, int height)
    {
        boxes.Clear();
        boxes.Add(new PixelBox(0, 0, width, height));
        covers.Clear();
        Covered = false;
        var drifting = false;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (obj.IsDestroyed || obj.GetComponent<UiRect>() is not { } place)
            {
                continue;
            }

            if (!drifting && obj.GetComponent<UiImage>() is { } image && image.Drift != System.Numerics.Vector2.Zero)
            {
                drifting = true;
                var rect = place.Rect;
                Covered = image.Tint.A >= 1f && rect.X <= 0f && rect.Y <= 0f && rect.Right >= width && rect.Bottom >= height;
            }

            if (drifting && obj.GetComponent<Panel>() is { Color.A: >= 1f } panel)
            {
                Cover(place, panel, width, height);
            }
        }

        covers.Sort(static (a, b) => b.Area.CompareTo(a.Area));
        for (var c = 0; c < Math.Min(MostCovers, covers.Count); c++)
        {
            Cut(covers[c].Bar);
            Cut(covers[c].Cross);
        }
    }

    /// <summary>A rounded panel covers a cross for certain: its box less the corners' squares, inside its edge and border.</summary>
    private void Cover(UiRect place, Panel panel, int width, int height)
    {
        var rect = place.Rect;
        if (rect.Width * rect.Height < LeastCoverShare * width * height)
        {
            return;
        }

        var edge = 1f + (panel.BorderWidth * place.Scale);
        var corner = MathF.Max(edge, panel.CornerRadius * place.Scale);
        var bar = Inside(rect, corner, edge);
        var cross = Inside(rect, edge, corner);
        if (!bar.IsEmpty && !cross.IsEmpty)
        {
            covers.Add((bar.Area + cross.Area, bar, cross));
        }
    }

    private static PixelBox Inside(ScreenRect rect, float across, float down) => new(
        (int)MathF.Ceiling(rect.X + across), (int)MathF.Ceiling(rect.Y + down),
        (int)MathF.Floor(rect.Right - across), (int)MathF.Floor(rect.Bottom - down));

    private void Cut(PixelBox hole)
    {
        pieces.Clear();
        foreach (var box in boxes)
        {
            box.CutAround(hole, pieces);
        }

        boxes.Clear();
        boxes.AddRange(pieces);
    }
}

/*
 * Checks the boxes in which the menu background is redrawn, and the cut that splits a box around a
 * hole. The first test opens a screen at a given size, runs DriftRegions over the UI draw order
 * and samples pixels against the boxes. The second works on plain numbers, comparing piece count,
 * area and overlap after CutAround.
 */
using PartyDeck.Desktop.Rendering;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Menu;

/// <summary>
/// Where the menu's drift is drawn again when only it moved: every pixel the background shows on is in a box,
/// and no box reaches into what a screen's opaque sheet covers, at landscape, portrait and small sizes.
/// </summary>
public class DriftRegionTests : MenuSceneTest
{
    [Theory]
    [InlineData(1280, 720, "Notice Sheet")]
    [InlineData(1920, 1080, "Player Screen")]
    [InlineData(720, 1280, "Mode Screen")]
    [InlineData(320, 240, "Mode Screen")]
    public void TheBoxesHoldEveryPixelOutsideTheSheetAndNoneInsideIt(int width, int height, string sheetName)
    {
        Screen.SetSize(width, height);
        Launch();
        // Confirming the notice leads to the player screen; from there Escape and then Enter lead
        // on to the mode screen.
        if (sheetName != "Notice Sheet")
        {
            Click("Confirm Button");
            if (sheetName == "Mode Screen")
            {
                Press(Key.Escape);
                Press(Key.Enter);
            }
        }

        Step();
        var sheet = World.Find(sheetName)!.GetComponent<UiRect>()!;
        var panel = sheet.Owner.GetComponent<Panel>()!;
        Assert.True(panel.Color.A >= 1f, "The menu's sheets are opaque.");

        var regions = new DriftRegions();
        regions.Find(UiLayout.DrawOrder, width, height);
        Assert.True(regions.Covered);
        var boxes = regions.Boxes;
        Assert.InRange(boxes.Count, 4, 12);
        Assert.All(boxes, box => Assert.True(box.Left >= 0 && box.Top >= 0 && box.Right <= width && box.Bottom <= height && !box.IsEmpty));
        for (var a = 0; a < boxes.Count; a++)
        {
            for (var b = a + 1; b < boxes.Count; b++)
            {
                Assert.False(boxes[a].Overlaps(boxes[b]), $"{boxes[a]} overlaps {boxes[b]}.");
            }
        }

        var rect = sheet.Rect;
        // The corner radius is in layout units, so it is scaled to pixels before it is compared
        // with the sheet's rect.
        var radius = panel.CornerRadius * sheet.Scale;
        for (var y = 0; y < height; y += 3)
        {
            for (var x = 0; x < width; x += 3)
            {
                var inBox = boxes.Any(box => x >= box.Left && x < box.Right && y >= box.Top && y < box.Bottom);
                // Pixels within 1 of the edge count as neither outside nor inside, and deepInside
                // starts only 4 beyond the corner radius. The band between may be in a box or not,
                // which leaves room for rounding and edge smoothing.
                var outside = x < rect.X - 1 || x > rect.Right + 1 || y < rect.Y - 1 || y > rect.Bottom + 1;
                var deepInside = x > rect.X + radius + 4 && x < rect.Right - radius - 4 && y > rect.Y + radius + 4 && y < rect.Bottom - radius - 4;
                Assert.False((outside || InCornerGap(rect, radius, x, y)) && !inBox, $"({x}, {y}) shows the background but is in no box.");
                Assert.False(deepInside && inBox, $"({x}, {y}) lies under the sheet but is drawn again.");
            }
        }
    }

    /// <summary>Inside the sheet's box but outside its rounded corner: the background shows there.</summary>
    private static bool InCornerGap(ScreenRect rect, float radius, int x, int y)
    {
        // Clamping gives the nearest point of the sheet shrunk by the radius, which near a corner
        // is the centre of its arc. With the sheet at (0, 0) and radius 20, pixel (2, 2) clamps to
        // (20, 20), is about 25.5 away and so lies in the gap. Beside a straight edge the distance
        // is at most the radius.
        var cx = Math.Clamp(x, rect.X + radius, rect.Right - radius);
        var cy = Math.Clamp(y, rect.Y + radius, rect.Bottom - radius);
        var inBox = x >= rect.X && x <= rect.Right && y >= rect.Y && y <= rect.Bottom;
        return inBox && MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) > radius + 1.5f;
    }

    /// <summary>
    /// The cases are a hole apart from the box, one equal to it, one in its middle, a band across
    /// its full width and one over its top left corner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 20, 20, 30, 30, 1)]
    [InlineData(0, 0, 10, 10, 0, 0, 10, 10, 0)]
    [InlineData(0, 0, 10, 10, 2, 2, 8, 8, 4)]
    [InlineData(0, 0, 10, 10, 0, 2, 10, 8, 2)]
    [InlineData(0, 0, 10, 10, -5, -5, 5, 5, 2)]
    public void CuttingAHoleLeavesTheRestInBoxesThatDoNotOverlap(int l, int t, int r, int b, int hl, int ht, int hr, int hb, int pieces)
    {
        var box = new PixelBox(l, t, r, b);
        var hole = new PixelBox(hl, ht, hr, hb);
        var left = new List<PixelBox>();
        box.CutAround(hole, left);

        Assert.Equal(pieces, left.Count);
        // The hole is clipped to the box, so only the shared area is subtracted: the middle hole
        // leaves 100 - 36 = 64. For the hole that lies apart, left exceeds right, and the sum
        // counts on Area being 0 there.
        var holeInside = new PixelBox(Math.Max(l, hl), Math.Max(t, ht), Math.Min(r, hr), Math.Min(b, hb));
        Assert.Equal(box.Area - holeInside.Area, left.Sum(p => p.Area));
        Assert.All(left, p => Assert.False(p.Overlaps(hole)));
    }
}

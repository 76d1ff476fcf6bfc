/*
 * Runs the real menu for a few frames with no window, so that the engine's own layout places
 * everything, then opens a window of the same size. Capture flattens the laid-out objects into one
 * image, a list of boxes and a list of text lines. The timed loop only replays those, so nothing
 * is laid out while the clock runs, and the resulting rate goes back to BareRun for printing.
 */
using System.Diagnostics;
using System.Numerics;
using PartyDeck.Desktop.Host;
using PartyDeck.Desktop.Options;
using PartyDeck.Desktop.Text;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Kit;
using PartyDeck.Scenes.Menu;
using PartyDeck.State;
using Raylib_cs;

namespace PartyDeck.Bench.Figures;

/// <summary>
/// The yardstick for the menu: a bare raylib loop drawing what the menu's first screen draws, from rectangles
/// and lines laid out once: the drifting background texture, the panels and buttons as rounded boxes, and
/// every line of text. No engine, no layout, no caches: what the menu costs on top of this is our overhead.
/// </summary>
internal static class BareMenuLoop
{
    /// <summary>
    /// Roundness is raylib's fraction from 0 to 1, not a radius; an EdgeWidth of 0 means no
    /// outline, and Drop adds a shadow.
    /// </summary>
    private readonly record struct Box(Rectangle Rect, float Roundness, Color Fill, Color Edge, float EdgeWidth, bool Drop);

    private readonly record struct Line(string Text, Vector2 At, float Size, Color Ink);

    public static double Run(int width, int height, int frames)
    {
        ClassState.ResetToProcessStart();
        GameSetup.RegisterScenes();
        // Size comes before the load and the frames, because Capture takes the rectangles they
        // leave behind as window pixels.
        Screen.SetSize(width, height);
        SceneManager.LoadNow(SceneNames.MainMenu);
        for (var i = 0; i < 3; i++)
        {
            Engine.Frame(1f / 60f);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        GameWindow.Open(new LaunchOptions { Width = width, Height = height, SizeGiven = true, Uncapped = true });
        // Null and 0 ask raylib for its default character set.
        var font = Raylib.LoadFontEx(Fonts.PathOf(FontFace.Regular), Fonts.AtlasSize, null, 0);
        var background = TextureFactory.Paint(SurfaceTexture.Of(Surface.MenuBackground))!.Upload();
        var (image, tint, boxes, lines) = Capture();

        var clock = new Stopwatch();
        // The 60 negative frames warm up untimed; the clock starts at frame 0, so exactly the
        // requested number is measured.
        for (var frame = -60; frame < frames; frame++)
        {
            if (frame == 0)
            {
                clock.Start();
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            // The source rectangle keeps the texture's full size and slides by a thousandth of its
            // width per frame, half that in height: at frame 600 it is 0.6 across and 0.3 down. It
            // therefore reaches past the texture's edge, where the wrap mode decides what shows.
            var drift = frame * 0.001f;
            var source = new Rectangle(drift * background.Width, drift * 0.5f * background.Height, background.Width, background.Height);
            Raylib.DrawTexturePro(background, source, image, Vector2.Zero, 0f, tint);
            foreach (var box in boxes)
            {
                if (box.Drop)
                {
                    // The shadow goes first, 2 pixels lower, so the box covers all but its bottom
                    // rim.
                    Raylib.DrawRectangleRounded(box.Rect with { Y = box.Rect.Y + 2f }, box.Roundness, 10, new Color(0, 0, 0, 70));
                }

                Raylib.DrawRectangleRounded(box.Rect, box.Roundness, 10, box.Fill);
                if (box.EdgeWidth > 0f)
                {
                    Raylib.DrawRectangleRoundedLinesEx(box.Rect, box.Roundness, 10, box.EdgeWidth, box.Edge);
                }
            }

            // Text is drawn after all the boxes, whatever its place in the draw order.
            foreach (var line in lines)
            {
                Raylib.DrawTextEx(font, line.Text, line.At, line.Size, 0f, line.Ink);
            }

            Raylib.EndDrawing();
        }

        // Read before the window closes, so tearing it down is not counted.
        var fps = frames / clock.Elapsed.TotalSeconds;
        Raylib.CloseWindow();
        return fps;
    }

    /// <summary>The menu's elements as the headless layout placed them, in drawing order.</summary>
    private static (Rectangle Image, Color Tint, List<Box> Boxes, List<Line> Lines) Capture()
    {
        // Stays empty if no image is found; if there are several, the last one wins.
        var image = default(Rectangle);
        var tint = Color.White;
        var boxes = new List<Box>();
        var lines = new List<Line>();
        foreach (var obj in UiLayout.DrawOrder)
        {
            var place = obj.GetComponent<UiRect>()!;
            var r = place.Rect;
            var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
            // Raylib's corner radius is roundness times half the shorter side, so this solves for
            // a radius of 12 scaled units. A 300 by 64 box at scale 1 gives 24 / 64 = 0.375, and
            // 0.375 × 32 = 12. The floor of 1 avoids dividing by zero on an empty rectangle.
            var roundness = Math.Clamp(2f * 12f * place.Scale / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
            if (obj.GetComponent<UiImage>() is { } shown)
            {
                image = rect;
                tint = shown.Tint.ToColor();
            }

            // A fully transparent panel is skipped, border included.
            if (obj.GetComponent<Panel>() is { Color.A: > 0f } panel)
            {
                boxes.Add(new Box(rect, roundness, panel.Color.ToColor(), panel.BorderColor.ToColor(), panel.BorderWidth * place.Scale, Drop: false));
            }

            if (obj.GetComponent<Button>() is { } button)
            {
                boxes.Add(new Box(rect, roundness, button.Color.ToColor(), default, 0f, Drop: true));
            }

            if (obj.GetComponent<TextLabel>() is { Text.Length: > 0 } label)
            {
                var block = LabelLayout.Layout(label, r.Width, r.Height, place.Scale);
                // Centres the block vertically, and below each line horizontally: a 40-high block
                // in a 64-high rectangle starts 12 down.
                var top = r.Y + ((r.Height - block.Height) * 0.5f);
                foreach (var line in block.Lines)
                {
                    lines.Add(new Line(line.Text, new Vector2(r.X + ((r.Width - line.Width) * 0.5f), top + line.Y), block.Size, label.Color.ToColor()));
                }
            }
        }

        return (image, tint, boxes, lines);
    }
}

using System.Numerics;
using Raylib_cs;
using PartyDeck.Desktop.Text;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Ui;

/// <summary>
/// Draws the screen UI in the order and the rectangles the game's frame laid it out (later on top), and
/// never lays it out itself. Within one element the panel or image goes first, then the button or field,
/// then its text.
/// </summary>
internal sealed class UiPass(TextureCache textures, TextPainter painter) : IDisposable
{
    /// <summary>The ring round the button that has the keyboard focus: gold, a little outside the button, in canvas units.</summary>
    private static readonly Color FocusRing = new(250, 196, 61, 255);

    private const float FocusRingGap = 3f;
    private const float FocusRingWidth = 2.5f;

    /// <summary>Pixels an element may draw outside its box (a text's shadow, a button's drop, the focus ring), in canvas units.</summary>
    private const float Overhang = 16f;

    private readonly LayoutCache layouts = new();
    private readonly RoundedShapes shapes = new();
    private readonly DriftTile driftTile = new();

    /// <summary>Whether rounded shapes smooth their own edges (the window is not multisampled).</summary>
    public bool SmoothEdges
    {
        get => shapes.Smooth;
        set => shapes.Smooth = value;
    }

    public void Draw() => Draw(null);

    /// <summary>Draws the elements that may reach into the clip, or all of them; the caller clips the pixels.</summary>
    public void Draw(ScreenRect? clip)
    {
        var order = UiLayout.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (obj.IsDestroyed || obj.GetComponent<UiRect>() is not { } place)
            {
                continue;
            }

            var rect = place.Rect;
            if (rect.Width <= 0f || rect.Height <= 0f || (clip is { } c && !Reaches(rect, Overhang * place.Scale, c)))
            {
                continue;
            }

            if (obj.GetComponent<Panel>() is { } panel)
            {
                DrawPanel(panel, rect, place.Scale);
            }

            if (obj.GetComponent<UiImage>() is { } image)
            {
                DrawImage(image, rect);
            }

            if (obj.GetComponent<Button>() is { } button)
            {
                DrawButton(button, rect, place.Scale);
            }

            if (obj.GetComponent<TextInputField>() is { } field)
            {
                DrawField(field, rect, place.Scale);
            }

            var area = obj.GetComponent<TextArea>();
            if (area != null)
            {
                DrawArea(area, rect, place.Scale);
            }

            if (obj.GetComponent<TextLabel>() is { } label && obj.GetComponent<WorldText>() == null)
            {
                var ink = label.Color.ToColor();

                // The caption of a button that cannot be pressed now is greyed with it.
                if (obj.Parent?.GetComponent<Button>() is { Interactable: false })
                {
                    ink = ink.Fade(0.45f);
                }

                if (area != null || obj.GetComponent<LayoutBox>() != null)
                {
                    // Set in its own box and scaled to the screen, so its lines break as they will where it is really shown.
                    var (size, shown, scale) = LayoutBox.For(obj);
                    var block = area?.Layout ?? layouts.Boxed(label, size);
                    painter.Draw(block, new ScreenRect(shown.X / scale, shown.Y / scale, size.X, size.Y), label.Face, label.Align,
                        label.VerticalAlign, ink, label.Shadow, scale);
                }
                else
                {
                    painter.Draw(layouts.Label(label, rect, place.Scale), rect, label.Face, label.Align, label.VerticalAlign, ink, label.Shadow);
                }
            }

            if (area is { IsFocused: true } && Caret.ShownNow)
            {
                DrawCaret(area, place.Scale);
            }
        }

        layouts.Sweep();
    }

    /// <summary>
    /// Paints the tile of the drifting image shown, if it is missing or stale, so that this drawing and the
    /// next lay the drift down from it; outside any clip.
    /// </summary>
    public void PaintDriftTile()
    {
        var order = UiLayout.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (!obj.IsDestroyed && obj.GetComponent<UiImage>() is { } image && image.Drift != Vector2.Zero
                && obj.GetComponent<UiRect>() is { } place && textures.Get(image.Texture) is { } texture)
            {
                driftTile.Prepare(image, texture, place.Rect);
            }
        }
    }

    public void Clear()
    {
        layouts.Clear();
        driftTile.Clear();
    }

    public void Dispose()
    {
        shapes.Dispose();
        driftTile.Dispose();
    }

    private void DrawPanel(Panel panel, ScreenRect rect, float scale)
    {
        var radius = panel.CornerRadius * scale;
        if (panel.Color.A > 0f)
        {
            shapes.Fill(ToRectangle(rect), radius, panel.Color.ToColor());
        }

        if (panel.BorderWidth > 0f && panel.BorderColor.A > 0f)
        {
            shapes.Outline(ToRectangle(rect), radius, MathF.Max(1f, panel.BorderWidth * scale), panel.BorderColor.ToColor());
        }
    }

    private void DrawImage(UiImage image, ScreenRect rect)
    {
        var tint = image.Tint.ToColor();
        if (textures.Get(image.Texture) is not { } texture)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), tint);
            return;
        }

        var uv = Snapped(image, rect);
        if (image.Drift != Vector2.Zero && driftTile.TryDraw(image, rect, uv))
        {
            return;
        }

        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
    }

    private void DrawButton(Button button, ScreenRect rect, float scale)
    {
        var color = !button.Interactable ? button.DisabledColor
            : button.IsPressed ? button.PressedColor
            : button.IsHovered ? button.HoverColor
            : button.Color;
        var radius = button.CornerRadius * scale;
        var face = ToRectangle(rect);
        if (button.Interactable && color.A > 0f && !button.IsPressed)
        {
            // A soft drop under the button, gone while it is held down.
            var drop = MathF.Max(1f, 3f * scale);
            shapes.Fill(face with { Y = face.Y + drop }, radius, new Color(0, 0, 0, (int)(70 * color.A)));
        }

        shapes.Fill(face, radius, color.ToColor());
        if (button.IsHovered && button.Interactable)
        {
            shapes.Outline(face, radius, MathF.Max(1f, 1.5f * scale), new Color(255, 250, 235, 150));
        }

        if (button.IsFocused)
        {
            var gap = FocusRingGap * scale;
            var ring = new Rectangle(face.X - gap, face.Y - gap, face.Width + (2f * gap), face.Height + (2f * gap));
            shapes.Outline(ring, (button.CornerRadius + FocusRingGap) * scale, MathF.Max(1.5f, FocusRingWidth * scale), FocusRing);
        }
    }

    private void DrawField(TextInputField field, ScreenRect rect, float scale)
    {
        var radius = field.CornerRadius * scale;
        var background = field.IsFocused ? field.FocusedBackground : field.Background;
        shapes.Fill(ToRectangle(rect), radius, background.ToColor());
        if (field.IsFocused || field.IsHovered)
        {
            var edge = field.IsFocused ? field.Accent.ToColor() : field.Accent.ToColor().Fade(0.45f);
            shapes.Outline(ToRectangle(rect), radius, MathF.Max(1f, 2f * scale), edge);
        }

        var padding = 14f * scale;
        var inner = new ScreenRect(rect.X + padding, rect.Y, MathF.Max(1f, rect.Width - (2f * padding) - (field.EndInset * scale)), rect.Height);
        var empty = field.Text.Length == 0;
        var textWidth = 0f;

        // An empty field being typed into shows only its caret; otherwise its text, or the placeholder greyed.
        if (!empty || !field.IsFocused)
        {
            var block = layouts.Field(field, empty ? field.Placeholder : field.Text, inner.Width, inner.Height, scale, end: field.IsFocused && !empty);
            textWidth = block.Lines.Count > 0 && !empty ? block.Lines[0].Width : 0f;
            if (field.IsFocused && field.AllSelected && !empty)
            {
                var height = block.Height;
                var selection = new Rectangle(inner.X - 3f, inner.Y + ((inner.Height - height) * 0.5f), textWidth + 6f, height);
                shapes.Fill(selection, MathF.Min(selection.Width, selection.Height) * 0.1f, field.Accent.ToColor().Fade(0.35f));
            }

            var ink = empty ? field.TextColor.WithAlpha(field.TextColor.A * 0.45f) : field.TextColor;
            painter.Draw(block, inner, FontFace.Regular, TextAlign.Left, TextVerticalAlign.Middle, ink.ToColor(), shadow: false);
        }

        if (field.IsFocused && Caret.ShownNow)
        {
            var size = field.FontSize * scale;
            var x = MathF.Round(inner.X + textWidth + (1f * scale));
            var top = inner.Y + ((inner.Height - size) * 0.5f);
            Raylib.DrawRectangleRec(new Rectangle(x, top, MathF.Max(1f, 2f * scale), size), field.Accent.ToColor());
        }
    }

    /// <summary>A text box: its back and edge as a field's, and the selection under the text that its label draws next.</summary>
    private void DrawArea(TextArea area, ScreenRect rect, float scale)
    {
        var radius = area.CornerRadius * scale;
        shapes.Fill(ToRectangle(rect), radius, (area.IsFocused ? area.FocusedBackground : area.Background).ToColor());
        if (area.IsFocused || area.IsHovered)
        {
            var edge = area.IsFocused ? area.Accent.ToColor() : area.Accent.ToColor().Fade(0.45f);
            shapes.Outline(ToRectangle(rect), radius, MathF.Max(1f, 2f * scale), edge);
        }

        var selection = area.SelectionBoxes;
        if (selection.Count == 0 || !area.IsFocused)
        {
            return;
        }

        var (_, shown, boxScale) = area.LabelBox;
        var tint = area.Accent.ToColor().Fade(0.35f);
        for (var i = 0; i < selection.Count; i++)
        {
            var box = selection[i];
            Raylib.DrawRectangleRec(new Rectangle(shown.X + (box.X * boxScale), shown.Y + (box.Y * boxScale), box.Width * boxScale,
                box.Height * boxScale), tint);
        }
    }

    private static void DrawCaret(TextArea area, float scale)
    {
        var (_, shown, boxScale) = area.LabelBox;
        var box = area.CaretBox;
        var x = MathF.Round(shown.X + (box.X * boxScale));
        Raylib.DrawRectangleRec(new Rectangle(x, shown.Y + (box.Y * boxScale), MathF.Max(1f, 2f * scale), box.Height * boxScale),
            area.Accent.ToColor());
    }

    /// <summary>A drifting image is drawn at the whole pixel its picture was taken at, so every drawing of it is one step of the drift.</summary>
    private static TextureRect Snapped(UiImage image, ScreenRect rect)
    {
        var uv = image.UvRect;
        if (image.Drift == Vector2.Zero || rect.Width <= 0f || rect.Height <= 0f)
        {
            return uv;
        }

        var across = MathF.Round(uv.X * rect.Width / uv.Width) * uv.Width / rect.Width;
        var down = MathF.Round(uv.Y * rect.Height / uv.Height) * uv.Height / rect.Height;
        return uv with { X = across, Y = down };
    }

    private static bool Reaches(ScreenRect rect, float overhang, ScreenRect clip) =>
        rect.X - overhang < clip.Right && clip.X < rect.Right + overhang && rect.Y - overhang < clip.Bottom && clip.Y < rect.Bottom + overhang;

    private static Rectangle ToRectangle(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}

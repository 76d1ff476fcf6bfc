using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Tests.Scenes.BigScreen;

/// <summary>
/// Checks the screen as the last layout placed it, the way a player sees it: what is on top (a dialog over its
/// shade, the screen keyboard, or else the whole screen) lies inside the window, each label's text fits its box
/// uncut, and no two of its buttons, fields, panels and texts overlap, unless one holds the other or lies wholly
/// on the other drawn before it (a label on its sheet). A text counts where its letters are, not its whole box.
/// </summary>
public static class ScreenCheck
{
    /// <summary>Rounding of the layout, in pixels.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// Elements left out of the overlap check among what is on top: a passing notice that stands over whatever is
    /// there for a few seconds, and the mark of the sound off, made to stand over every screen and shade. The
    /// game's own check still keeps the mark off the card.
    /// </summary>
    private static readonly string[] Passing = ["Pad Notice", "Muted Mark"];

    public static List<string> Problems(string where)
    {
        UiLayout.Run();
        var shown = TopLayer();
        var problems = new List<string>();
        foreach (var element in shown)
        {
            var rect = Rect(element);
            if (rect.X < -Slack || rect.Y < -Slack || rect.Right > Screen.Width + Slack || rect.Bottom > Screen.Height + Slack)
            {
                problems.Add($"{where}: {Path(element)} at {rect} leaves the {Screen.Width}x{Screen.Height} window");
            }

            if (element.GetComponent<TextLabel>() is { Text.Length: > 0 } label)
            {
                var (block, box, _) = Laid(element, label);
                if (block.Truncated || !block.Fits || block.Width > box.X + Slack || block.Height > box.Y + Slack)
                {
                    problems.Add($"{where}: \"{label.Text}\" in {Path(element)} does not fit its {box.X:0}x{box.Y:0} box");
                }
            }
        }

        var solid = shown.Where(static e => !Array.Exists(Passing, p => Holds(e, p))).ToList();
        var drawn = solid.Select(Drawn).ToList();
        for (var a = 0; a < solid.Count; a++)
        {
            for (var b = a + 1; b < solid.Count; b++)
            {
                // Drawing order: b is drawn after a, so b may lie wholly on a when a is a plain sheet.
                if (!IsWithin(solid[a], solid[b]) && !IsWithin(solid[b], solid[a]) && Overlap(drawn[a], drawn[b])
                    && !(IsSheet(solid[a]) && Contains(drawn[a], drawn[b])))
                {
                    problems.Add($"{where}: {Path(solid[a])} and {Path(solid[b])} overlap");
                }
            }
        }

        return problems;
    }

    /// <summary>Where an element shows: a label's letters as laid out in its box, anything else its box.</summary>
    public static ScreenRect Drawn(SceneObject element)
    {
        var rect = Rect(element);
        if (element.GetComponent<TextLabel>() is not { Text.Length: > 0 } label || element.GetComponent<Button>() != null
            || element.GetComponent<Panel>() != null || element.GetComponent<TextInputField>() != null)
        {
            return rect;
        }

        var (block, _, scale) = Laid(element, label);
        var (width, height) = (MathF.Min(block.Width * scale, rect.Width), MathF.Min(block.Height * scale, rect.Height));
        var x = label.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.Right - width,
            _ => rect.X + ((rect.Width - width) * 0.5f),
        };
        var y = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => rect.Y,
            TextVerticalAlign.Bottom => rect.Bottom - height,
            _ => rect.Y + ((rect.Height - height) * 0.5f),
        };
        return new ScreenRect(x, y, width, height);
    }

    /// <summary>A panel that only lies behind: no button, no field, no text of its own.</summary>
    private static bool IsSheet(SceneObject element) =>
        element.GetComponent<Panel>() != null && element.GetComponent<Button>() == null && element.GetComponent<TextInputField>() == null
        && element.GetComponent<TextLabel>() == null;

    /// <summary>
    /// A label laid out as the desktop draws it: in its element's box at the canvas scale, or, set in a box of its
    /// own size (a text box, a preview of the card), in that box, scaled to where it is shown. The box is in the
    /// block's own units; the scale takes them to screen pixels.
    /// </summary>
    private static (PartyDeck.Platform.Text.TextBlock Block, System.Numerics.Vector2 Box, float Scale) Laid(SceneObject element, TextLabel label)
    {
        if (element.GetComponent<TextArea>() is { } area || element.GetComponent<LayoutBox>() != null)
        {
            var (size, _, scale) = LayoutBox.For(element);
            area = element.GetComponent<TextArea>();
            return (area?.Layout ?? LabelLayout.Layout(label, size.X, size.Y, 1f), size, scale);
        }

        var rect = Rect(element);
        return (LabelLayout.Layout(label, rect.Width, rect.Height, element.GetComponent<UiRect>()!.Scale), new(rect.Width, rect.Height), 1f);
    }

    private static bool Contains(in ScreenRect outer, in ScreenRect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>The elements on top that a player sees and reads: those with a look, within the topmost layer.</summary>
    public static List<SceneObject> TopLayer()
    {
        // A layer's own content is drawn after it: a dialog's box inside its shade, the notice's box beside its shade.
        var order = UiLayout.DrawOrder;
        var after = 0;
        for (var i = 0; i < order.Count; i++)
        {
            if (IsLayer(order[i]))
            {
                after = i + 1;
            }
        }

        return [.. order.Skip(after).Where(static e => HasLook(e) && Rect(e) is { Width: > 0f, Height: > 0f })];
    }

    public static ScreenRect Rect(SceneObject element) => element.GetComponent<UiRect>()!.Rect;

    public static bool Overlap(in ScreenRect a, in ScreenRect b) =>
        a.X < b.Right - Slack && b.X < a.Right - Slack && a.Y < b.Bottom - Slack && b.Y < a.Bottom - Slack;

    /// <summary>A shade over the whole window, or the screen keyboard's board: what lies under it is not read.</summary>
    private static bool IsLayer(SceneObject element) =>
        element.Name == "Keyboard Board"
        || (element.GetComponent<Panel>() is { BlocksPointer: true } && Rect(element) is var r && r.X <= 0f && r.Y <= 0f
            && r.Right >= Screen.Width && r.Bottom >= Screen.Height);

    private static bool HasLook(SceneObject element) =>
        !IsLayer(element) && (element.GetComponent<TextLabel>() is { Text.Length: > 0 } || element.GetComponent<Button>() != null
            || element.GetComponent<TextInputField>() != null || element.GetComponent<Panel>() is { Color.A: > 0f });

    private static bool IsWithin(SceneObject inner, SceneObject outer)
    {
        for (var o = inner.Parent; o != null; o = o.Parent)
        {
            if (o == outer)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Holds(SceneObject element, string name)
    {
        for (var o = element; o != null; o = o.Parent)
        {
            if (o.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(SceneObject element) => element.Parent is { } parent && parent.GetComponent<UiRect>() != null
        ? $"{parent.Name}/{element.Name}"
        : element.Name;
}

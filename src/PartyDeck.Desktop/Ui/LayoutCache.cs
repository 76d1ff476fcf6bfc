using PartyDeck.Desktop.Text;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Ui;

/// <summary>The laid-out text of every screen label and field, kept until its text, style or box changes.</summary>
internal sealed class LayoutCache
{
    private const int SweepEvery = 120;

    private readonly Dictionary<Component, (LabelKey Key, TextBlock Block)> blocks = [];
    private readonly List<Component> gone = [];
    private int framesToSweep = SweepEvery;

    public TextBlock Label(TextLabel label, ScreenRect rect, float scale)
    {
        var key = new LabelKey(label.Version, rect.Width, rect.Height, scale);
        if (blocks.TryGetValue(label, out var cached) && cached.Key.Holds(key))
        {
            return cached.Block;
        }

        var block = LabelLayout.Layout(label, rect.Width, rect.Height, scale);
        blocks[label] = (key, block);
        return block;
    }

    /// <summary>A label set in a box of its own size (see <see cref="LayoutBox"/>), whatever the window.</summary>
    public TextBlock Boxed(TextLabel label, System.Numerics.Vector2 size)
    {
        var key = new LabelKey(label.Version, size.X, size.Y, 1f);
        if (blocks.TryGetValue(label, out var cached) && cached.Key == key)
        {
            return cached.Block;
        }

        var block = LabelLayout.Layout(label, size.X, size.Y, 1f);
        blocks[label] = (key, block);
        return block;
    }

    /// <summary>
    /// A field's one line of text (or its placeholder while it is empty), cut with an ellipsis if it is too
    /// long; while it is typed into, its end stays in view instead (<see cref="LabelSetting.LayoutEnd"/>).
    /// Whatever changes what it shows raises the field's version, as it does a label's.
    /// </summary>
    public TextBlock Field(TextInputField field, string shown, float width, float height, float scale, bool end)
    {
        var key = new LabelKey(field.Version, width, height, scale, end);
        if (blocks.TryGetValue(field, out var cached) && cached.Key.Holds(key))
        {
            return cached.Block;
        }

        var size = field.FontSize * scale;
        var block = end ? LabelSetting.LayoutEnd(shown, FontFace.Regular, size, width, height)
            : LabelLayout.Layout(shown, FontFace.Regular, size, 0f, 1f, false, width, height);
        blocks[field] = (key, block);
        return block;
    }

    /// <summary>Now and then drops the layouts of destroyed elements.</summary>
    public void Sweep()
    {
        if (--framesToSweep > 0)
        {
            return;
        }

        framesToSweep = SweepEvery;
        foreach (var component in blocks.Keys)
        {
            if (component.Owner.IsDestroyed)
            {
                gone.Add(component);
            }
        }

        foreach (var component in gone)
        {
            blocks.Remove(component);
        }

        gone.Clear();
    }

    public void Clear() => blocks.Clear();
}

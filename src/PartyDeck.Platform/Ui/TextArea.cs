using System.Globalization;
using System.Numerics;
using System.Text;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// A text box that edits text in place: a caret between characters, a selection, Home/End, Up/Down between
/// lines, Ctrl+A/C/X/V, undo and redo. The text is shown by the <see cref="TextLabel"/> on the same element,
/// set as that label is set (in its <see cref="LayoutBox"/> when it has one), so what is typed wraps exactly
/// as the label would show it. Limits count user-perceived characters, as a name field's do, and the caret
/// only ever stands between two of them.
/// </summary>
public sealed class TextArea : Component, ILimitedText
{
    private readonly EditHistory history = new();
    private readonly List<ScreenRect> selectionBoxes = [];
    private string text = "";
    private int caret;
    private int anchor;
    private int geometryVersion = -1;
    private int labelVersion = -1;
    private Vector2 measuredSize;
    private TextBlock? block;
    private ScreenRect caretBox;
    private float goalX = float.NaN;

    /// <summary>The text; setting it puts the caret at its end and forgets the undo history.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = Clean(value ?? "");
            (caret, anchor) = (text.Length, text.Length);
            history.Clear();
            Changed();
        }
    }

    /// <summary>Most user-perceived characters the box holds; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Enter types a line break; without it Enter ends the edit, as in a one-line field.</summary>
    public bool Multiline { get; set; }

    /// <summary>What else the box refuses to take, typed or pasted, beyond control characters and stray line breaks.</summary>
    public Func<Rune, bool>? Refuses { get; set; }

    public bool Interactable { get; set; } = true;

    public Rgba Background { get; set; } = new(1f, 1f, 1f, 0.1f);

    public Rgba FocusedBackground { get; set; } = new(1f, 1f, 1f, 0.2f);

    public Rgba Accent { get; set; } = new(0.95f, 0.75f, 0.2f);

    public float CornerRadius { get; set; } = 12f;

    /// <summary>Run after every change of the text, typed, pasted, undone or set.</summary>
    public List<Action> OnChange { get; } = [];

    /// <summary>Run when the edit ends: Enter (one-line), Escape, Tab, a press elsewhere or the game.</summary>
    public List<Action> OnEndEdit { get; } = [];

    public bool IsFocused { get; internal set; }

    public bool IsHovered { get; internal set; }

    /// <summary>The key that ended the last edit, as for a <see cref="TextInputField"/>.</summary>
    public Key EndKey { get; private set; }

    public int Caret => caret;

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionEnd => Math.Max(caret, anchor);

    public bool HasSelection => caret != anchor;

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Rises each time typing or a paste is refused at the limit.</summary>
    public int Refusals { get; private set; }

    /// <summary>Rises with every change of the text, the caret or the selection: what drawing follows.</summary>
    public int Version { get; private set; }

    /// <summary>Not used: a box's counter stands outside it.</summary>
    float ILimitedText.EndInset { get => 0f; set { } }

    /// <summary>The text as laid out for showing, in the pixels of the label's box.</summary>
    public TextBlock? Layout
    {
        get
        {
            Measure();
            return block;
        }
    }

    /// <summary>Where the caret stands, in the pixels of the label's box (see <see cref="LabelBox"/>).</summary>
    public ScreenRect CaretBox
    {
        get
        {
            Measure();
            return caretBox;
        }
    }

    /// <summary>The selected stretches of the lines, in the pixels of the label's box.</summary>
    public IReadOnlyList<ScreenRect> SelectionBoxes
    {
        get
        {
            Measure();
            return selectionBoxes;
        }
    }

    /// <summary>The label's box in its own units, and where that lies on the screen with how much it is scaled.</summary>
    public (Vector2 Size, ScreenRect Shown, float Scale) LabelBox => LayoutBox.For(Owner);

    /// <summary>Types one code point at the caret, over the selection.</summary>
    public void Type(int codepoint)
    {
        if (!Rune.IsValid(codepoint))
        {
            return;
        }

        var rune = new Rune(codepoint);
        if (!Takes(rune))
        {
            return;
        }

        Insert(rune.ToString(), coalesce: true);
    }

    /// <summary>Pastes text at the caret: line breaks made plain (or spaces in a one-line box), what the box refuses left out, as much as fits.</summary>
    public void Paste(string pasted)
    {
        ArgumentNullException.ThrowIfNull(pasted);
        Insert(Clean(pasted), coalesce: false);
    }

    /// <summary>Handles an editing key; false for a key the box has no use for.</summary>
    public bool Edit(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                MoveTo(shift || !HasSelection ? Previous(caret) : SelectionStart, shift);
                return true;
            case Key.Right:
                MoveTo(shift || !HasSelection ? Next(caret) : SelectionEnd, shift);
                return true;
            case Key.Home:
                MoveTo(LineEdge(start: true), shift);
                return true;
            case Key.End:
                MoveTo(LineEdge(start: false), shift);
                return true;
            case Key.Up or Key.Down:
                MoveVertically(key == Key.Up ? -1 : 1, shift);
                return true;
            case Key.Backspace:
                Erase(HasSelection ? SelectionStart : Previous(caret), HasSelection ? SelectionEnd : caret);
                return true;
            case Key.Delete:
                Erase(HasSelection ? SelectionStart : caret, HasSelection ? SelectionEnd : Next(caret));
                return true;
            case Key.SelectAll:
                (anchor, caret) = (0, text.Length);
                Moved();
                return true;
            case Key.Copy:
                if (HasSelection)
                {
                    Clipboard.Copy(SelectedText);
                }

                return true;
            case Key.Cut:
                if (HasSelection)
                {
                    Clipboard.Copy(SelectedText);
                    Erase(SelectionStart, SelectionEnd);
                }

                return true;
            case Key.Undo:
                if (history.Undo(State, out var back))
                {
                    Restore(back);
                }

                return true;
            case Key.Redo:
                if (history.Redo(State, out var forth))
                {
                    Restore(forth);
                }

                return true;
            case Key.Enter when Multiline:
                Insert("\n", coalesce: false);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Puts the caret at the character boundary nearest a point on the screen; with extend, the selection follows it.</summary>
    public void PlaceCaretAt(Vector2 screenPoint, bool extend)
    {
        var (_, shown, scale) = LabelBox;
        var local = (screenPoint - new Vector2(shown.X, shown.Y)) / scale;
        MoveTo(IndexAt(local), extend);
    }

    internal void EndEdit(Key endKey)
    {
        EndKey = endKey;
        IsFocused = false;
        history.Break();
        anchor = caret;
        Version++;
        for (var i = 0; i < OnEndEdit.Count; i++)
        {
            OnEndEdit[i]();
        }
    }

    internal void Focused()
    {
        IsFocused = true;
        history.Break();
        Version++;
    }

    private bool Takes(Rune rune) =>
        (rune.Value == '\n' ? Multiline : !Rune.IsControl(rune))
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
        && Refuses?.Invoke(rune) != true;

    /// <summary>Line breaks of every kind made one, tabs made spaces, and everything the box refuses left out.</summary>
    private string Clean(string value)
    {
        var kept = new StringBuilder(Math.Min(value.Length, 4096));
        var rest = value.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) == System.Buffers.OperationStatus.Done)
            {
                if (rune.Value == '\r' && rest.Length > 1 && rest[1] == '\n')
                {
                    used = 2;
                }

                rune = rune.Value is '\r' or '\n' or 0x2028 or 0x2029 ? new Rune(Multiline ? '\n' : ' ') : rune.Value == '\t' ? new Rune(' ') : rune;
                if (Takes(rune))
                {
                    kept.Append(rune.ToString());
                }
            }

            rest = rest[used..];
        }

        var clean = TextElements.Cut(kept.ToString(), int.MaxValue);
        return MaxLength > 0 ? TextElements.Cut(clean, MaxLength) : clean;
    }

    private void Insert(string piece, bool coalesce)
    {
        var (before, after) = (text[..SelectionStart], text[SelectionEnd..]);
        var fitted = piece;
        if (MaxLength > 0)
        {
            var room = MaxLength - TextElements.Count(before + after);
            fitted = room <= 0 ? "" : TextElements.Cut(piece, room);

            // A mark or a joiner that would grow the character before the caret counts as nothing: keep it when the total fits.
            while (fitted.Length > 0 && TextElements.Count(before + fitted + after) > MaxLength)
            {
                fitted = fitted[..TextElements.LastStart(fitted)];
            }

            if (fitted.Length < piece.Length)
            {
                Refusals++;
            }
        }

        if (fitted.Length == 0 && !HasSelection)
        {
            Version++;
            return;
        }

        history.Record(State, typing: coalesce);
        var joined = TextElements.Cut(before + fitted + after, int.MaxValue);
        var at = Snap(joined, Math.Min(joined.Length, before.Length + fitted.Length));
        text = joined;
        (caret, anchor) = (at, at);
        Changed();
    }

    private void Erase(int from, int to)
    {
        if (from >= to)
        {
            return;
        }

        history.Record(State, typing: false);
        text = text[..from] + text[to..];
        (caret, anchor) = (from, from);
        Changed();
    }

    private EditState State => new(text, caret, anchor);

    private void Restore(EditState back)
    {
        (text, caret, anchor) = (back.Text, back.Caret, back.Anchor);
        Changed();
    }

    private void MoveTo(int index, bool extend)
    {
        caret = Snap(text, Math.Clamp(index, 0, text.Length));
        if (!extend)
        {
            anchor = caret;
        }

        goalX = float.NaN;
        Moved();
    }

    private void Moved()
    {
        history.Break();
        Version++;
    }

    private void Changed()
    {
        goalX = float.NaN;
        Version++;
        if (Owner?.GetComponent<TextLabel>() is { } label)
        {
            label.Text = text;
        }

        for (var i = 0; i < OnChange.Count; i++)
        {
            OnChange[i]();
        }
    }

    private int Previous(int index)
    {
        var last = 0;
        for (var at = 0; at < index; at += StringInfo.GetNextTextElementLength(text, at))
        {
            last = at;
        }

        return index == 0 ? 0 : last;
    }

    private int Next(int index) => index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    /// <summary>The nearest character boundary at or before index.</summary>
    private static int Snap(string value, int index)
    {
        var at = 0;
        while (at < value.Length)
        {
            var next = at + StringInfo.GetNextTextElementLength(value, at);
            if (next > index)
            {
                return at;
            }

            at = next;
        }

        return value.Length;
    }

    private int LineEdge(bool start)
    {
        var lines = Layout?.Lines;
        if (lines == null)
        {
            return start ? 0 : text.Length;
        }

        var line = LineOf(lines, caret);
        return start ? lines[line].Start : lines[line].Start + lines[line].Length;
    }

    private void MoveVertically(int step, bool extend)
    {
        var shown = Layout;
        if (shown == null)
        {
            return;
        }

        var x = float.IsNaN(goalX) ? CaretBox.X : goalX;
        var line = LineOf(shown.Lines, caret) + step;
        int target;
        if (line < 0)
        {
            target = 0;
        }
        else if (line >= shown.Lines.Count)
        {
            target = text.Length;
        }
        else
        {
            target = IndexAt(new Vector2(x, Top(shown) + shown.Lines[line].Y + (shown.Style.LineStep * 0.5f)));
        }

        MoveTo(target, extend);
        goalX = x;
    }

    /// <summary>Brings the layout, the caret and the selection boxes up to date with the text and the label.</summary>
    private void Measure()
    {
        var label = Owner?.GetComponent<TextLabel>();
        if (label == null)
        {
            block = null;
            return;
        }

        var size = LabelBox.Size;
        if (block == null || labelVersion != label.Version || measuredSize != size)
        {
            // Font sizes are in the box's own units, so the layout does not change with the window.
            block = LabelSetting.Layout(label, size.X, size.Y, 1f);
            (labelVersion, measuredSize, geometryVersion) = (label.Version, size, -1);
        }

        if (geometryVersion == Version)
        {
            return;
        }

        geometryVersion = Version;
        var lines = block.Lines;
        var step = block.Style.LineStep;
        var top = Top(block);
        var at = LineOf(lines, caret);
        caretBox = new ScreenRect(LineLeft(lines[at]) + PrefixWidth(block, lines[at], caret), top + lines[at].Y, 0f, step);

        selectionBoxes.Clear();
        if (!HasSelection)
        {
            return;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var end = i + 1 < lines.Count ? lines[i + 1].Start : text.Length;
            var (from, to) = (Math.Max(SelectionStart, line.Start), Math.Min(SelectionEnd, end));
            if (from >= to)
            {
                continue;
            }

            var left = LineLeft(line);
            var x0 = left + PrefixWidth(block, line, from);
            var x1 = left + PrefixWidth(block, line, to);

            // A selection that runs on past the line's end shows a sliver for the break it takes in.
            if (SelectionEnd > line.Start + line.Length && i + 1 < lines.Count)
            {
                x1 = MathF.Max(x1, left + line.Width) + (block.Size * 0.25f);
            }

            selectionBoxes.Add(new ScreenRect(x0, top + line.Y, MathF.Max(0f, x1 - x0), step));
        }
    }

    /// <summary>Where the first line's top lies in the box, as the label's vertical alignment puts it.</summary>
    private float Top(TextBlock shown) => Owner!.GetComponent<TextLabel>()!.VerticalAlign switch
    {
        TextVerticalAlign.Top => 0f,
        TextVerticalAlign.Bottom => LabelBox.Size.Y - shown.Height,
        _ => (LabelBox.Size.Y - shown.Height) * 0.5f,
    };

    private float LineLeft(TextLine line)
    {
        var width = LabelBox.Size.X;
        return Owner!.GetComponent<TextLabel>()!.Align switch
        {
            TextAlign.Left => 0f,
            TextAlign.Right => width - line.Width,
            _ => (width - line.Width) * 0.5f,
        };
    }

    /// <summary>How far into its line the text up to index reaches: the width of that stretch set alone.</summary>
    private float PrefixWidth(TextBlock shown, TextLine line, int index)
    {
        var end = Math.Clamp(index, line.Start, line.Start + line.Length);
        if (end <= line.Start)
        {
            return 0f;
        }

        var prefix = TextLayout.Wrap(shown.Source[line.Start..end], shown.Style, float.PositiveInfinity);
        return MathF.Min(line.Width, prefix.Lines.Count == 0 ? 0f : prefix.Lines[0].Width);
    }

    /// <summary>The line the caret at index stands on: the last that starts at or before it.</summary>
    private static int LineOf(IReadOnlyList<TextLine> lines, int index)
    {
        var at = 0;
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i].Start <= index && lines[i].Start > lines[at].Start)
            {
                at = i;
            }
            else if (lines[i].Start > index)
            {
                break;
            }
        }

        return at;
    }

    /// <summary>The character boundary nearest a point in the label box's pixels.</summary>
    private int IndexAt(Vector2 local)
    {
        var shown = Layout;
        if (shown == null)
        {
            return text.Length;
        }

        var lines = shown.Lines;
        var row = (int)MathF.Floor((local.Y - Top(shown)) / MathF.Max(1f, shown.Style.LineStep));
        var line = lines[Math.Clamp(row, 0, lines.Count - 1)];
        var left = LineLeft(line);
        var (best, bestDistance) = (line.Start, float.PositiveInfinity);
        for (var at = line.Start; ; at += StringInfo.GetNextTextElementLength(text, at))
        {
            var distance = MathF.Abs(left + PrefixWidth(shown, line, at) - local.X);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (at, distance);
            }

            if (at >= line.Start + line.Length || at >= text.Length)
            {
                break;
            }
        }

        return best;
    }
}

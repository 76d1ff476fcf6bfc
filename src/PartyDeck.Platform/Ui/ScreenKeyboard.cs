using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// The keyboard a controller types with. A on a field or text box being edited opens it; the cross or the stick
/// moves the cursor from key to key (round from one edge to the other), A presses the key, X deletes, Y types a
/// space, LB turns capitals on and off, RB the accented letters, Start is Done (Enter) and B puts the keyboard
/// away, the field still open for typing; Back selects the whole text, to type it anew. It types into whichever field or text box has the keyboard, so after
/// Done moves on to the next field it stays up for that one; it goes when nothing is being edited, or when a key
/// or the mouse is used. It stands at the foot of the screen, or at its top when the field (a text box's caret)
/// is in the lower half, so what is typed stays in view. Every word starts with a capital.
/// </summary>
public sealed class ScreenKeyboard : Component
{
    private readonly List<(ScreenKey Key, Panel Face, TextLabel Caption)> keys = [];
    private readonly List<ScreenRect> rects = [];
    private bool open;
    private bool capitals;
    private bool accented;

    /// <summary>The keyboard's board, shown while it types; a child of this object, placed by it.</summary>
    public UiRect? Board { get; set; }

    /// <summary>The board's size in canvas units, and its distance from the screen's edge.</summary>
    public Vector2 Size { get; set; } = new(720f, 340f);

    public float Margin { get; set; } = 12f;

    public Rgba KeyColour { get; set; } = new(1f, 1f, 1f, 0.1f);

    public Rgba KeyInk { get; set; } = Rgba.White;

    public Rgba CursorColour { get; set; } = new(0.98f, 0.77f, 0.24f);

    public Rgba CursorInk { get; set; } = new(0.08f, 0.07f, 0.12f);

    /// <summary>Runs after a key is pressed (its sound), as a button's does after a click.</summary>
    public Action? Feedback { get; set; }

    /// <summary>The key the cursor is on, in the order the keys were added.</summary>
    public int Cursor { get; private set; }

    public bool Capitals => capitals;

    public bool Accented => accented;

    /// <summary>The keyboard of the current scene, shown or not.</summary>
    public static ScreenKeyboard? InScene => World.FindComponent<ScreenKeyboard>();

    /// <summary>The keyboard of the current scene while it is up.</summary>
    public static ScreenKeyboard? Shown => InScene is { IsUp: true } keyboard ? keyboard : null;

    public bool IsUp => open && UiInput.Editing != null && InputMethod.PadLeads;

    /// <summary>Adds the next key of <see cref="ScreenKeyboardLayout.Rows"/>, drawn by its face and its caption.</summary>
    public void Add(ScreenKey key, Panel face, TextLabel caption)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(caption);
        keys.Add((key, face, caption));
    }

    /// <summary>Brings the keyboard up for the field being edited, the cursor on its first letter.</summary>
    public void Open()
    {
        if (!open)
        {
            open = true;
            Cursor = Math.Clamp(ScreenKeyboardLayout.Columns, 0, Math.Max(0, keys.Count - 1));
            accented = false;
        }

        capitals = StartsAWord();
        Show();
    }

    /// <summary>A controller's button while the keyboard is up.</summary>
    internal void Press(PadButton button)
    {
        if (keys.Count == 0)
        {
            return;
        }

        switch (button)
        {
            case PadButton.A:
                Activate(keys[Cursor].Key);
                Feedback?.Invoke();
                break;
            case PadButton.B:
                open = false;
                break;
            case PadButton.X:
                Activate(ScreenKey.Special(ScreenKeyKind.Backspace, 1));
                break;
            case PadButton.Y:
                Activate(ScreenKey.Special(ScreenKeyKind.Space, 1));
                break;
            case PadButton.LeftShoulder:
                capitals = !capitals;
                break;
            case PadButton.RightShoulder:
                accented = !accented;
                break;
            case PadButton.Start:
                Activate(ScreenKey.Special(ScreenKeyKind.Done, 1));
                break;
            case PadButton.Back:
                SelectAll();
                break;
            default:
                if (Compass.IsDirection(button))
                {
                    Move(Compass.StepOf(button));
                }

                break;
        }

        Show();
    }

    protected internal override void OnStart() => Show();

    protected internal override void OnUpdate()
    {
        if (open && (UiInput.Editing == null || !InputMethod.PadLeads))
        {
            open = false;
        }

        Show();
    }

    private void Activate(ScreenKey key)
    {
        switch (key.Kind)
        {
            case ScreenKeyKind.Character:
                TypeText(CharacterOf(key));
                capitals = StartsAWord();
                break;
            case ScreenKeyKind.Space:
                TypeText(" ");
                capitals = StartsAWord();
                break;
            case ScreenKeyKind.Backspace:
                if (UiInput.FocusedArea is { } area)
                {
                    area.Edit(Key.Backspace, shift: false);
                }
                else
                {
                    UiInput.Focused?.Backspace();
                }

                capitals = StartsAWord();
                break;
            case ScreenKeyKind.Shift:
                capitals = !capitals;
                break;
            case ScreenKeyKind.Accents:
                accented = !accented;
                break;
            case ScreenKeyKind.Done:
                UiInput.EndEdit(Key.Enter);
                capitals = StartsAWord();
                break;
        }
    }

    /// <summary>Selects the whole text, so that what is typed next replaces it (Ctrl+A on the keys).</summary>
    private void SelectAll()
    {
        if (UiInput.FocusedArea is { } area)
        {
            area.Edit(Key.SelectAll, shift: false);
        }
        else if (UiInput.Focused is { } field)
        {
            field.AllSelected = true;
        }

        capitals = StartsAWord();
    }

    private static void TypeText(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (UiInput.FocusedArea is { } area)
            {
                area.Type(rune.Value);
            }
            else
            {
                UiInput.Focused?.Type(rune.Value);
            }
        }
    }

    private string CharacterOf(ScreenKey key)
    {
        var letter = accented ? key.Accented : key.Letter;
        return capitals ? letter.ToUpperInvariant() : letter;
    }

    /// <summary>True when the next letter begins a word: in an empty field or one about to be typed over, after a space, a hyphen or a line's end.</summary>
    private static bool StartsAWord()
    {
        if (UiInput.FocusedArea is { } area)
        {
            return area.SelectionStart == 0 || area.Text[area.SelectionStart - 1] is ' ' or '-' or '\n';
        }

        return UiInput.Focused is not { } field || field.AllSelected || field.Text.Length == 0 || field.Text[^1] is ' ' or '-';
    }

    /// <summary>Where on the screen the typing goes: a text box's caret (the box may be taller than the screen's half), a field's middle.</summary>
    public static float TypingHeight()
    {
        if (UiInput.FocusedArea is { } area)
        {
            var (_, shown, scale) = area.LabelBox;
            var caret = area.CaretBox;
            return shown.Y + ((caret.Y + (caret.Height * 0.5f)) * scale);
        }

        return UiInput.Editing?.GetComponent<UiRect>() is { } place ? place.Rect.Center.Y : 0f;
    }

    /// <summary>The cursor goes to the next key that way, or round to the far side of the board.</summary>
    private void Move(Vector2 step)
    {
        rects.Clear();
        foreach (var (_, face, _) in keys)
        {
            rects.Add(face.Owner.GetComponent<UiRect>()!.Rect);
        }

        var origin = rects[Cursor];
        var next = Compass.Next(origin, step, rects);
        if (next < 0 && Board != null)
        {
            // Round: from just past the board's other edge, level with the key.
            var board = Board.Rect;
            var behind = step.X != 0f
                ? origin with { X = step.X > 0f ? board.X - origin.Width - 1f : board.Right + 1f }
                : origin with { Y = step.Y > 0f ? board.Y - origin.Height - 1f : board.Bottom + 1f };
            next = Compass.Next(behind, step, rects);
        }

        if (next >= 0)
        {
            Cursor = next;
        }
    }

    /// <summary>Shows or hides the board, places it clear of the field and paints the keys.</summary>
    private void Show()
    {
        var up = IsUp;
        if (Board == null)
        {
            return;
        }

        if (Board.Owner.ActiveSelf != up)
        {
            Board.Owner.SetActive(up);
        }

        if (!up)
        {
            return;
        }

        var fieldLow = TypingHeight() > Screen.Height * 0.5f;
        var anchor = new Vector2(0.5f, fieldLow ? 0f : 1f);
        Board.Centered(anchor, Size, new Vector2(0f, fieldLow ? Margin + (Size.Y * 0.5f) : -Margin - (Size.Y * 0.5f)));
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, face, caption) = keys[i];
            face.Color = i == Cursor ? CursorColour : KeyColour;
            caption.Color = i == Cursor ? CursorInk : KeyInk;
            if (key.Kind == ScreenKeyKind.Character)
            {
                caption.Text = CharacterOf(key);
            }
            else
            {
                caption.Text = ScreenKeyboardLayout.CaptionOf(key.Kind, accented);
            }
        }
    }
}

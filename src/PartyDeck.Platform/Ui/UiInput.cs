using System.Numerics;
using System.Text;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Routes pointer and keyboard input to the screen UI before the game sees it: presses and releases to
/// buttons, fields and text boxes, typing and pastes to the one being edited, Tab and Enter to the keyboard
/// focus (<see cref="UiFocus"/>), shortcut keys to the topmost button that has one, and the hover state to
/// whatever the pointer is over. At most one field or text box is edited at a time.
/// </summary>
public static class UiInput
{
    private static SceneObject? pressed;
    private static TextInputField? focused;
    private static TextArea? focusedArea;
    private static TextArea? dragging;

    public static TextInputField? Focused => focused != null && focused.Owner.ActiveInHierarchy ? focused : null;

    /// <summary>The text box being edited, or null.</summary>
    public static TextArea? FocusedArea => focusedArea != null && focusedArea.Owner.ActiveInHierarchy ? focusedArea : null;

    /// <summary>The element of the field or text box being edited, or null.</summary>
    public static SceneObject? Editing => Focused?.Owner ?? FocusedArea?.Owner;

    /// <summary>
    /// Where a letter typed now goes: the field or text box being edited, or else a field on screen that takes
    /// stray typing. A key that would be a letter there (the game's own letter keys) is the field's, not the game's.
    /// </summary>
    public static SceneObject? TypingTarget => Editing ?? StrayTypingField()?.Owner;

    /// <summary>
    /// How many bytes of the clipboard a paste reads now: what the field or text box being edited can hold at the
    /// most (all of it for one without a limit), and nothing when nothing is being edited.
    /// </summary>
    public static int PasteBytes => (Focused as ILimitedText ?? FocusedArea) is { } edited
        ? (edited.MaxLength > 0 ? TextElements.MaxUtf8Bytes(edited.MaxLength) : int.MaxValue)
        : 0;

    /// <summary>Focuses a field as a click on it would.</summary>
    public static void Focus(TextInputField field)
    {
        if (Focused == field)
        {
            return;
        }

        EndEdit();
        UiFocus.Clear();
        UiFocus.Remember(field.Owner);
        focused = field;
        field.IsFocused = true;
        field.AllSelected = true;
    }

    /// <summary>Gives a text box the keyboard, its caret where it was.</summary>
    public static void Focus(TextArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        if (FocusedArea == area)
        {
            return;
        }

        EndEdit();
        UiFocus.Clear();
        UiFocus.Remember(area.Owner);
        focusedArea = area;
        area.Focused();
    }

    /// <summary>Ends the edit of the focused field or text box, running its actions.</summary>
    public static void EndEdit() => EndEdit(Key.None);

    /// <summary>Ends the edit as the key did (None: a press elsewhere, or the game).</summary>
    internal static void EndEdit(Key key)
    {
        var field = Focused;
        var area = FocusedArea;
        (focused, focusedArea, dragging) = (null, null, null);
        field?.EndEdit(key);
        area?.EndEdit(key);
    }

    /// <summary>Handles one input event; true when the UI took it.</summary>
    internal static bool Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                if (dragging != null && dragging == FocusedArea && Pointer.GetButton(0))
                {
                    dragging.PlaceCaretAt(e.Position, extend: true);
                }

                HoverAt(e.Position);
                return false;
            case InputEventKind.PointerDown:
                return PointerDown(e.Position);
            case InputEventKind.PointerUp:
                return PointerUp(e.Position);
            case InputEventKind.KeyDown:
                return FocusedArea is { } editing ? AreaKeyDown(editing, e.Key, e.Shift) : KeyDown(e.Key);
            case InputEventKind.PadPress:
                return PadPress(e.Pad);
            case InputEventKind.Character:
                if (FocusedArea is { } area)
                {
                    area.Type(e.Codepoint);
                    return true;
                }

                if (Focused is { } field)
                {
                    field.Type(e.Codepoint);
                    return true;
                }

                // A space or a control character is a key's business (Space presses the focused button), not a letter.
                if (Shows(e.Codepoint) && StrayTypingField() is { } stray)
                {
                    Focus(stray);
                    stray.Type(e.Codepoint);
                    return true;
                }

                return false;
            case InputEventKind.Paste:
                if (FocusedArea is { } into)
                {
                    into.Paste(e.Text ?? "");
                    return true;
                }

                Focused?.Paste(e.Text ?? "");
                return Focused != null;
            default:
                return false;
        }
    }

    /// <summary>Marks what the pointer is over, and tells the game whether that is the UI.</summary>
    internal static void HoverAt(Vector2 position)
    {
        var over = UiHitTest.TopTargetAt(position);
        Pointer.IsOverUi = over != null;
        var order = UiLayout.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (obj.GetComponent<Button>() is { } button)
            {
                button.IsHovered = obj == over;
            }
            else if (obj.GetComponent<TextInputField>() is { } field)
            {
                field.IsHovered = obj == over;
            }
            else if (obj.GetComponent<TextArea>() is { } area)
            {
                area.IsHovered = obj == over;
            }
        }
    }

    private static bool Shows(int codepoint) => Rune.TryCreate(codepoint, out var rune) && !Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune);

    private static TextInputField? StrayTypingField()
    {
        var order = UiLayout.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].GetComponent<TextInputField>() is { TakesStrayTyping: true, Interactable: true } field && UiFocus.Reaches(order[i]))
            {
                return field;
            }
        }

        return null;
    }

    static UiInput() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        pressed = null;
        focused = null;
        focusedArea = null;
        dragging = null;
    }

    private static bool PointerDown(Vector2 position)
    {
        var target = UiHitTest.TopTargetAt(position);
        Pointer.PressStartedOnUi = target != null;
        UiFocus.Clear();
        if ((Focused is { } field && target?.GetComponent<TextInputField>() != field)
            || (FocusedArea is { } area && target?.GetComponent<TextArea>() != area))
        {
            EndEdit();
        }

        // A text box takes the caret where it is pressed, and a drag from there selects.
        if (target?.GetComponent<TextArea>() is { Interactable: true } box)
        {
            Focus(box);
            box.PlaceCaretAt(position, extend: false);
            dragging = box;
        }

        pressed = target;
        if (target?.GetComponent<Button>() is { } button)
        {
            button.IsPressed = button.Interactable;
        }

        return target != null;
    }

    private static bool PointerUp(Vector2 position)
    {
        var target = pressed;
        pressed = null;
        dragging = null;
        if (!target.Exists())
        {
            return false;
        }

        var releasedOver = UiHitTest.TopTargetAt(position) == target;
        if (target.GetComponent<Button>() is { } button)
        {
            button.IsPressed = false;
            if (releasedOver && button.Interactable)
            {
                button.Click();
            }
        }
        else if (target.GetComponent<TextInputField>() is { Interactable: true } field && releasedOver)
        {
            Focus(field);
        }

        return true;
    }

    /// <summary>
    /// A controller's button, as its key would be taken: A presses what Enter would (on a field or text box being
    /// edited it brings up the screen keyboard instead), B is Esc, Start presses the button Enter is the shortcut of
    /// (or ends an edit), the shoulders are Page Up and Page Down, and the directions move the focus across the
    /// screen, or press the button their arrow key is the shortcut of. While the screen keyboard is up, it takes
    /// every button.
    /// </summary>
    private static bool PadPress(PadButton button)
    {
        if (ScreenKeyboard.Shown is { } keyboard)
        {
            keyboard.Press(button);
            return true;
        }

        var field = Editing;
        switch (button)
        {
            case PadButton.A when field != null:
                if (ScreenKeyboard.InScene is { } typing)
                {
                    typing.Open();
                    return true;
                }

                EndEdit(Key.Enter);
                return true;
            case PadButton.A or PadButton.B or PadButton.LeftShoulder or PadButton.RightShoulder:
                var key = PadKeys.KeyFor(button);
                return FocusedArea is { } area ? AreaKeyDown(area, key, shift: false) : KeyDown(key);
            case PadButton.Start when field != null:
                EndEdit(Key.Enter);
                return true;
            case PadButton.Start:
                return UiHitTest.TopShortcut(Key.Enter) is { } shortcut && Clicked(shortcut);
            case PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right:
                return field == null && UiHitTest.TopShortcut(PadKeys.KeyFor(button)) is { } arrow ? Clicked(arrow) : UiFocus.MoveToward(button);
            default:
                return field != null;
        }
    }

    private static bool Clicked(Button button)
    {
        button.Click();
        return true;
    }

    /// <summary>
    /// Keys while a text box is edited: Tab moves on, Escape (and Enter in a one-line box) ends the edit, the
    /// box takes its editing keys, Page Up and Page Down press the button they are the shortcut of (in their turn
    /// among the keys and the typing, so what is typed next goes where they led), F11 goes on to the game, and
    /// every other key stops here.
    /// </summary>
    private static bool AreaKeyDown(TextArea area, Key key, bool shift)
    {
        switch (key)
        {
            case Key.Tab or Key.BackTab:
                return UiFocus.Move(key == Key.Tab ? 1 : -1, key);
            case Key.Escape:
                EndEdit(key);
                return true;
            case Key.Enter when !area.Multiline:
                EndEdit(key);
                return true;
            case Key.PageUp or Key.PageDown:
                if (UiHitTest.TopShortcut(key) is { } page)
                {
                    page.Click();
                    return true;
                }

                return false;
            case Key.F11:
                return false;
            default:
                area.Edit(key, shift);
                return true;
        }
    }

    private static bool KeyDown(Key key)
    {
        if (Focused is { } field)
        {
            switch (key)
            {
                case Key.Enter or Key.Escape:
                    EndEdit(key);
                    return true;
                case Key.Tab or Key.BackTab:
                    return UiFocus.Move(key == Key.Tab ? 1 : -1, key);
                case Key.Backspace:
                    field.Backspace();
                    return true;
                case Key.Left or Key.Right or Key.Home or Key.End:
                    field.AllSelected = false;
                    return true;
                case Key.F11:
                    return false;
                default:
                    return true;
            }
        }

        if (key is Key.Tab or Key.BackTab)
        {
            return UiFocus.Move(key == Key.Tab ? 1 : -1, key);
        }

        if (key is Key.Enter or Key.Space && UiFocus.ClickFocused())
        {
            return true;
        }

        if (key != Key.None && UiHitTest.TopShortcut(key) is { } shortcut)
        {
            shortcut.Click();
            return true;
        }

        return false;
    }
}

using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// Routes pointer and keyboard input to the screen UI before the game sees it: presses and releases to
/// buttons and fields, typing to the focused field, Tab and Enter to the keyboard focus (<see cref="UiFocus"/>),
/// shortcut keys to the topmost button that has one, and the hover state to whatever the pointer is over.
/// </summary>
public static class UiInput
{
    private static SceneObject? pressed;
    private static TextInputField? focused;

    public static TextInputField? Focused => focused != null && focused.Owner.ActiveInHierarchy ? focused : null;

    /// <summary>Focuses a field as a click on it would.</summary>
    public static void Focus(TextInputField field)
    {
        if (Focused == field)
        {
            return;
        }

        EndEdit();
        UiFocus.Clear();
        focused = field;
        field.IsFocused = true;
        field.AllSelected = true;
    }

    /// <summary>Ends the edit of the focused field, running its actions.</summary>
    public static void EndEdit() => EndEdit(Key.None);

    /// <summary>Ends the edit as the key did (None: a press elsewhere, or the game).</summary>
    internal static void EndEdit(Key key)
    {
        var field = Focused;
        focused = null;
        field?.EndEdit(key);
    }

    /// <summary>Handles one input event; true when the UI took it.</summary>
    internal static bool Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                HoverAt(e.Position);
                return false;
            case InputEventKind.PointerDown:
                return PointerDown(e.Position);
            case InputEventKind.PointerUp:
                return PointerUp(e.Position);
            case InputEventKind.KeyDown:
                return KeyDown(e.Key);
            case InputEventKind.Character:
                if (Focused is { } field)
                {
                    field.Type(e.Codepoint);
                    return true;
                }

                return false;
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
        }
    }

    static UiInput() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        pressed = null;
        focused = null;
    }

    private static bool PointerDown(Vector2 position)
    {
        var target = UiHitTest.TopTargetAt(position);
        Pointer.PressStartedOnUi = target != null;
        UiFocus.Clear();
        if (Focused is { } field && target?.GetComponent<TextInputField>() != field)
        {
            EndEdit();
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

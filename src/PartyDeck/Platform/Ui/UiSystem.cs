/*
 * Keeps a flat list of the scene's active UI elements, parents before children and lower canvases
 * before higher ones. Hit tests and shortcuts search it backwards, so the element drawn last
 * answers first. BeginFrame rebuilds the list and refreshes hover, and Handle then tests each
 * event against that layout. Between events the class remembers the element the pointer went down
 * on and the text field being edited.
 */
using System.Numerics;

namespace PartyDeck.Platform;

/// <summary>
/// Lays out the screen-space UI of the current scene each frame and routes pointer and keyboard input to
/// its buttons and text fields before the game sees it.
/// </summary>
public static class UiSystem
{
    private static readonly List<SceneObject> Order = [];
    private static readonly List<Canvas> Canvases = [];
    private static SceneObject? pressed;
    private static TextInputField? focused;

    /// <summary>Every active UI element of the last layout, in drawing order (later on top).</summary>
    public static IReadOnlyList<SceneObject> DrawOrder => Order;

    /// <summary>
    /// A field whose owner is inactive counts as unfocused, so keys and characters pass it by.
    /// </summary>
    public static TextInputField? Focused => focused != null && focused.Owner.ActiveInHierarchy ? focused : null;

    /// <summary>Computes every rectangle for the current screen size and rebuilds the drawing order.</summary>
    public static void Layout()
    {
        Order.Clear();
        Canvases.Clear();
        var scene = SceneManager.Current;
        if (scene == null)
        {
            return;
        }

        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Canvas>() is { } canvas && objects[i].ActiveInHierarchy)
            {
                Canvases.Add(canvas);
            }
        }

        // List.Sort is not stable, so canvases that overlap need different sort orders for a fixed
        // result.
        Canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var screen = new ScreenRect(0f, 0f, Screen.Width, Screen.Height);
        for (var c = 0; c < Canvases.Count; c++)
        {
            var canvas = Canvases[c];
            // Fit comes first because the scale is handed down the whole tree. With the default
            // 800 by 720 reference, a 1600 by 900 window gives min(2, 1.25) = 1.25.
            canvas.Fit(Screen.Width, Screen.Height);
            LayoutChildren(canvas.Owner, screen, canvas.Scale);
        }
    }

    internal static void BeginFrame()
    {
        Layout();
        // The hit test needs the rectangles just computed, as elements can move under a still
        // pointer.
        var over = TopTargetAt(Pointer.Position);
        Pointer.IsOverUi = over != null;
        UpdateHover(over);
    }

    /// <summary>Handles one input event; true when the UI took it.</summary>
    internal static bool Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                var over = TopTargetAt(e.Position);
                Pointer.IsOverUi = over != null;
                UpdateHover(over);
                // A move is never taken, so the game follows the pointer too; IsOverUi tells it
                // when the UI lies beneath.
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

    /// <summary>Focuses a field as a click on it would.</summary>
    public static void Focus(TextInputField field)
    {
        // Focusing the same field again must not end its edit or select its text anew.
        if (Focused == field)
        {
            return;
        }

        EndEdit();
        focused = field;
        field.IsFocused = true;
        field.AllSelected = true;
    }

    /// <summary>Ends the edit of the focused field, running its actions.</summary>
    public static void EndEdit()
    {
        var field = Focused;
        // Cleared before the field's actions run, so an action that focuses another field keeps
        // that focus.
        focused = null;
        field?.EndEdit();
    }

    static UiSystem() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Order.Clear();
        Canvases.Clear();
        pressed = null;
        focused = null;
    }

    private static bool PointerDown(Vector2 position)
    {
        var target = TopTargetAt(position);
        Pointer.PressStartedOnUi = target != null;
        // A press on the field being edited keeps the edit; a press anywhere else, even on no UI
        // at all, ends it.
        if (Focused is { } field && target?.GetComponent<TextInputField>() != field)
        {
            EndEdit();
        }

        pressed = target;
        if (target?.GetComponent<Button>() is { } button)
        {
            // A button that is not interactable shows no press, yet still takes the event from the
            // game.
            button.IsPressed = button.Interactable;
        }

        return target != null;
    }

    /// <summary>
    /// The release belongs to the element that took the press, wherever the pointer is now. A click
    /// needs both on the same element, so dragging off a button before letting go cancels it.
    /// </summary>
    private static bool PointerUp(Vector2 position)
    {
        var target = pressed;
        pressed = null;
        // The press began off the UI, or its element is gone since; the release is left to the
        // game.
        if (!target.Exists())
        {
            return false;
        }

        // Tested before the click runs, since its actions may change what lies under the pointer.
        var releasedOver = TopTargetAt(position) == target;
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
    /// While a field is edited it takes every key but F11, so typing a letter cannot fire a
    /// button's shortcut. Enter, Escape and Tab end the edit.
    /// </summary>
    private static bool KeyDown(Key key)
    {
        if (Focused is { } field)
        {
            switch (key)
            {
                case Key.Enter or Key.Escape or Key.Tab:
                    EndEdit();
                    return true;
                case Key.Backspace:
                    field.Backspace();
                    return true;
                case Key.F11:
                    return false;
                default:
                    return true;
            }
        }

        // Without the test for Key.None, an unmapped key would click a button whose Shortcut is
        // None.
        if (key != Key.None && TopShortcut(key) is { } shortcut)
        {
            shortcut.Click();
            return true;
        }

        return false;
    }

    /// <summary>
    /// Buttons that are not interactable are passed over, so one drawn lower with the same key can
    /// answer instead.
    /// </summary>
    private static Button? TopShortcut(Key key)
    {
        for (var i = Order.Count - 1; i >= 0; i--)
        {
            if (Order[i].GetComponent<Button>() is { Interactable: true } button && button.Shortcut == key)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>
    /// Writes the flag on every listed button and field, not just the one under the pointer, so the
    /// one just left loses its hover.
    /// </summary>
    private static void UpdateHover(SceneObject? over)
    {
        for (var i = 0; i < Order.Count; i++)
        {
            var obj = Order[i];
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

    /// <summary>The topmost element under a point that takes the pointer: a button, a field or a blocking panel.</summary>
    private static SceneObject? TopTargetAt(Vector2 position)
    {
        for (var i = Order.Count - 1; i >= 0; i--)
        {
            var obj = Order[i];
            // The list dates from the last layout, so an object destroyed since then may still be
            // in it.
            if (obj.IsDestroyed || obj.GetComponent<UiRect>() is not { } rect || !rect.Rect.Contains(position))
            {
                continue;
            }

            // Other elements let the pointer through: a label drawn over a button does not keep
            // clicks from it.
            if (obj.GetComponent<Button>() != null || obj.GetComponent<TextInputField>() != null
                || obj.GetComponent<Panel>() is { BlocksPointer: true })
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// Adds a parent before its children, which puts them on top of it. A child that is inactive,
    /// destroyed or without a UiRect is skipped together with everything below it.
    /// </summary>
    private static void LayoutChildren(SceneObject parent, in ScreenRect parentRect, float scale)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            // Must run before the recursion, which places the grandchildren inside the rectangle
            // it computes.
            rect.Layout(parentRect, scale);
            Order.Add(child);
            LayoutChildren(child, rect.Rect, scale);
        }
    }
}

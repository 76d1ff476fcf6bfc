using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// The keyboard's way round the screen UI. Tab and Shift+Tab move the focus through the buttons and fields of
/// the <see cref="TabGroup"/>s on screen, in drawing order, wrapping round at the ends; they reach exactly what
/// a click could reach, so nothing under a shade or behind a dialog. Enter or Space clicks the focused button.
/// </summary>
/// <remarks>
/// The UI takes Tab only while some tab group offers a button or a field that a click could reach: a menu
/// screen or a dialog that marks itself so. Otherwise Tab goes on to the game like any other key, which is how
/// the table gets it for its own keyboard play. A press of the pointer puts the focus away, so the ring shows
/// only while the keyboard is in use. A focused button that a shade comes over loses the focus until the shade
/// goes, then gets it back.
/// </remarks>
public static class UiFocus
{
    private static readonly List<SceneObject> Stops = [];
    private static readonly List<SceneObject> StopsAfter = [];
    private static readonly List<ScreenRect> StopRects = [];
    private static Button? focused;
    private static Button? covered;

    /// <summary>The button or field that had the focus last, where the controller's cross goes on from.</summary>
    private static SceneObject? lastStop;

    /// <summary>The button that has the keyboard focus, or null (a field or text box being edited is <see cref="UiInput.Editing"/>).</summary>
    public static Button? Focused => focused;

    /// <summary>Gives a button the focus, ending the edit of a field that had it.</summary>
    public static void Focus(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        UiInput.EndEdit();
        covered = null;
        Set(button);
    }

    /// <summary>Takes the focus off every button, as a press of the pointer does.</summary>
    public static void Clear()
    {
        covered = null;
        Set(null);
    }

    /// <summary>True when a click at the element's centre would reach it: shown, not covered, not an empty box.</summary>
    public static bool Reaches(SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.ActiveInHierarchy && element.GetComponent<UiRect>() is { Rect: { Width: > 0f, Height: > 0f } rect }
            && UiHitTest.TopTargetAt(rect.Center) == element;
    }

    static UiFocus() => ClassState.Join(ResetToProcessStart);

    internal static void ResetToProcessStart()
    {
        Stops.Clear();
        StopsAfter.Clear();
        StopRects.Clear();
        focused = null;
        covered = null;
        lastStop = null;
    }

    /// <summary>
    /// A direction of the controller: the focus goes to the next button or field that way on the screen. A field
    /// being edited ends its edit first, as a press elsewhere would; with nothing focused, the button that Enter
    /// would press takes the focus, else the first. True when the UI took the press: whenever it has stops.
    /// </summary>
    internal static bool MoveToward(PadButton direction)
    {
        Collect(Stops);
        var field = UiInput.Editing;
        if (Stops.Count == 0 && field == null)
        {
            return false;
        }

        var from = field ?? focused?.Owner ?? (lastStop != null && Stops.Contains(lastStop) ? lastStop : null);
        if (from?.GetComponent<UiRect>() is not { } place)
        {
            if (Stops.Count > 0)
            {
                FocusStop(DefaultStop());
            }

            return true;
        }

        var rect = place.Rect;
        if (field != null)
        {
            UiInput.EndEdit(Key.None);
            UiLayout.RunIfChanged();
            if (UiInput.Editing != null)
            {
                return true;
            }

            Collect(Stops);
        }

        StopRects.Clear();
        for (var i = 0; i < Stops.Count; i++)
        {
            StopRects.Add(Stops[i] == from ? default : Stops[i].GetComponent<UiRect>()!.Rect);
        }

        var next = Compass.Next(rect, Compass.StepOf(direction), StopRects);
        if (next >= 0 && Stops[next] != from)
        {
            FocusStop(Stops[next]);
        }
        else if (field != null)
        {
            // Nothing lies that way: the field keeps the focus, its edit ended.
            lastStop = field;
        }

        return true;
    }

    /// <summary>Notes a field that took the keyboard, for the controller's cross to go on from.</summary>
    internal static void Remember(SceneObject stop) => lastStop = stop;

    private static SceneObject DefaultStop()
    {
        for (var i = 0; i < Stops.Count; i++)
        {
            if (Stops[i].GetComponent<Button>() is { Shortcut: Key.Enter })
            {
                return Stops[i];
            }
        }

        return Stops[0];
    }

    /// <summary>Tab (step 1) or Shift+Tab (step -1); true when the UI took the key.</summary>
    internal static bool Move(int step, Key key)
    {
        Collect(Stops);
        var field = UiInput.Editing;
        if (field == null)
        {
            if (Stops.Count == 0)
            {
                return false;
            }

            var at = focused == null ? -1 : Stops.IndexOf(focused.Owner);
            FocusStop(Stops[at < 0 ? (step > 0 ? 0 : Stops.Count - 1) : Wrap(at + step, Stops.Count)]);
            return true;
        }

        // The field's edit ends first, and what that does (a name added, the next field offered) may change the
        // screen: the focus goes on to the nearest stop that is still there, unless the field moved it already.
        var from = Stops.IndexOf(field);
        UiInput.EndEdit(key);
        UiLayout.RunIfChanged();
        if (UiInput.Editing != null || Stops.Count == 0)
        {
            return true;
        }

        Collect(StopsAfter);
        for (var i = 1; i <= Stops.Count && from >= 0; i++)
        {
            var stop = Stops[Wrap(from + (i * step), Stops.Count)];
            if (StopsAfter.Contains(stop))
            {
                FocusStop(stop);
                return true;
            }
        }

        if (StopsAfter.Count > 0)
        {
            FocusStop(StopsAfter[step > 0 ? 0 : StopsAfter.Count - 1]);
        }

        return true;
    }

    /// <summary>After each layout: a hidden or disabled button loses the focus; a covered one gets it back once uncovered.</summary>
    internal static void Recheck()
    {
        if (focused != null && !(focused.Interactable && Reaches(focused.Owner)))
        {
            // Still shown but under a shade: kept aside until the shade goes. Hidden or disabled: gone.
            if (focused.Interactable && focused.Owner.ActiveInHierarchy)
            {
                covered = focused;
            }

            Set(null);
        }

        if (covered == null)
        {
            return;
        }

        if (!covered.Owner.ActiveInHierarchy)
        {
            covered = null;
        }
        else if (focused == null && UiInput.Editing == null && covered.Interactable && Reaches(covered.Owner))
        {
            Set(covered);
            covered = null;
        }
    }

    /// <summary>Clicks the focused button for Enter or Space; false when no button a click could reach has the focus.</summary>
    internal static bool ClickFocused()
    {
        if (focused is not { Interactable: true } button || !Reaches(button.Owner))
        {
            return false;
        }

        button.Click();
        return true;
    }

    private static void FocusStop(SceneObject stop)
    {
        if (stop.GetComponent<Button>() is { } button)
        {
            Set(button);
        }
        else if (stop.GetComponent<TextInputField>() is { } field)
        {
            UiInput.Focus(field);
        }
        else if (stop.GetComponent<TextArea>() is { } area)
        {
            UiInput.Focus(area);
        }
    }

    private static void Set(Button? button)
    {
        if (focused != null)
        {
            focused.IsFocused = false;
        }

        focused = button;
        if (button != null)
        {
            button.IsFocused = true;
            lastStop = button.Owner;
        }
    }

    /// <summary>Every button and field that Tab reaches now, in drawing order.</summary>
    private static void Collect(List<SceneObject> stops)
    {
        stops.Clear();
        var order = UiLayout.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            var takesFocus = obj.GetComponent<Button>() is { Interactable: true } || obj.GetComponent<TextInputField>() is { Interactable: true }
                || obj.GetComponent<TextArea>() is { Interactable: true };
            if (takesFocus && InTabGroup(obj) && Reaches(obj))
            {
                stops.Add(obj);
            }
        }
    }

    private static bool InTabGroup(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<TabGroup>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}

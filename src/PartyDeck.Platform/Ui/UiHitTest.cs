using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>What the pointer or a key would reach in the last layout, topmost first.</summary>
internal static class UiHitTest
{
    /// <summary>The topmost element under a point that takes the pointer: a button, a field, a text box or a blocking panel.</summary>
    public static SceneObject? TopTargetAt(Vector2 position)
    {
        var order = UiLayout.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var obj = order[i];
            if (obj.IsDestroyed || obj.GetComponent<UiRect>() is not { } rect || !rect.Rect.Contains(position))
            {
                continue;
            }

            if (obj.GetComponent<Button>() != null || obj.GetComponent<TextInputField>() != null || obj.GetComponent<TextArea>() != null
                || obj.GetComponent<Panel>() is { BlocksPointer: true })
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// The topmost button that answers to the key and that a click could reach now: a shortcut of a screen under
    /// a shade or a dialog waits, as its button does, until the cover goes.
    /// </summary>
    public static Button? TopShortcut(Key key)
    {
        var order = UiLayout.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (order[i].GetComponent<Button>() is { Interactable: true } button && button.Shortcut == key && UiFocus.Reaches(order[i]))
            {
                return button;
            }
        }

        return null;
    }
}

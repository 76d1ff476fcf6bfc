using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Platform.Ui;

/// <summary>A clickable rectangle: a press and a release on it run its actions, in order.</summary>
public sealed class Button : Component
{
    public List<Action> OnClick { get; } = [];

    public bool Interactable { get; set; } = true;

    public Rgba Color { get; set; } = new(0.95f, 0.75f, 0.2f);

    public Rgba HoverColor { get; set; } = new(1f, 0.85f, 0.35f);

    public Rgba PressedColor { get; set; } = new(0.8f, 0.6f, 0.15f);

    public Rgba DisabledColor { get; set; } = new(0.4f, 0.4f, 0.4f, 0.6f);

    public float CornerRadius { get; set; } = 12f;

    /// <summary>A key that clicks the button while it is shown and on top (for example Enter on a dialog).</summary>
    public Key Shortcut { get; set; }

    /// <summary>Runs after the actions (the click's sound: a button that changes the volume is heard at the new one).</summary>
    public Action? Feedback { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Has the keyboard focus (see <see cref="UiFocus"/>): drawn with a ring, clicked by Enter or Space.</summary>
    public bool IsFocused { get; internal set; }

    public Button Then(Action action)
    {
        OnClick.Add(action);
        return this;
    }

    /// <summary>Runs the actions as a click would.</summary>
    public void Click()
    {
        if (!Interactable)
        {
            return;
        }

        // Index loop: an action may add or remove actions.
        for (var i = 0; i < OnClick.Count; i++)
        {
            OnClick[i]();
        }

        Feedback?.Invoke();
    }
}

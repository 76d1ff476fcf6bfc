using PartyDeck.Platform.Input;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// The screen UI's part in the engine's frame. The frame begins with the layout brought up to date and
/// the hover state read from it; input events are routed, and what a click or a shortcut changed (a screen
/// shown) is laid out before the next event; the frame ends with a layout of what its updates changed,
/// which is what gets drawn and what the next frame's input is aimed at.
/// </summary>
internal static class UiSystem
{
    public static void BeginFrame()
    {
        Layout();
        UiInput.HoverAt(Pointer.Position);
    }

    /// <summary>Handles one input event; true when the UI took it.</summary>
    public static bool Handle(in InputEvent e)
    {
        var tookIt = UiInput.Handle(e);

        // A click or a shortcut may have shown or hidden screens; later events this frame see the new layout.
        if (e.Kind == InputEventKind.PointerUp || (e.Kind is InputEventKind.KeyDown or InputEventKind.PadPress && tookIt))
        {
            Layout();
        }

        return tookIt;
    }

    public static void EndFrame() => Layout();

    /// <summary>A new layout may have hidden or covered the focused button, or uncovered one.</summary>
    private static void Layout()
    {
        if (UiLayout.RunIfChanged())
        {
            UiFocus.Recheck();
        }
    }
}

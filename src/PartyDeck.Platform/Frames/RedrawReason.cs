namespace PartyDeck.Platform.Frames;

/// <summary>Why a frame is drawn, or why a frame is due although no input came.</summary>
public enum RedrawReason
{
    /// <summary>Nothing: the picture is the one last drawn, and no frame is due before the next input.</summary>
    None,

    /// <summary>Input arrived or waits in the feed, or the pointer's button is held down.</summary>
    Input,

    /// <summary>
    /// Something drawn changed: a pose, a look, a label, the layout, the screen size or the scene itself. Frames
    /// keep running a little while after the last change, so a motion that pauses for a frame or two goes on.
    /// </summary>
    Change,

    /// <summary>A tween runs (the card's flight among them) while game time flows.</summary>
    Tween,

    /// <summary>A countdown that shows nothing until it ends, such as the tap gate's cooldown after a dialog.</summary>
    Countdown,

    /// <summary>The caret of the focused text field blinks.</summary>
    Caret,

    /// <summary>The glow of a highlighted mesh breathes.</summary>
    Glow,

    /// <summary>The window was resized, exposed, minimised or restored, or gained or lost the focus.</summary>
    Window,

    /// <summary>Another thread asked for a frame: a save ended, and may have something to say.</summary>
    Wake,

    /// <summary>A drifting image (the menu's background) comes to its next whole pixel.</summary>
    Drift,
}

using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// One built dialog: its shade (shown and hidden as the dialog), the framed box on it, the room for what a
/// dialog shows beyond its message (null when it has none) and its buttons, the way out first.
/// </summary>
internal sealed record GameDialog(SceneObject Dialog, SceneObject Box, SceneObject? Content, Button[] Buttons)
{
    public Button Button(string text) => Array.Find(Buttons, b => b.Owner.Name == text)
        ?? throw new ArgumentException($"{Dialog.Name} has no button \"{text}\".", nameof(text));

    /// <summary>The dialog's message.</summary>
    public TextLabel Body => Box.FindChild("Body")!.GetComponent<TextLabel>()!;
}

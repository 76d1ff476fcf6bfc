using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>Keeps the text-size control's caption on the size in force.</summary>
internal sealed class TextSizeCaption : Component
{
    public TextLabel? Label { get; set; }

    protected override void OnUpdate() => Label?.Text = TextSizeControl.Captions[(int)TextSizeSetting.Current];
}

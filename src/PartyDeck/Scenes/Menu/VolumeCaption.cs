using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Audio;

namespace PartyDeck.Scenes.Menu;

/// <summary>Keeps the volume control's caption on the level in force, however it was changed (the control, M).</summary>
internal sealed class VolumeCaption : Component
{
    public TextLabel? Label { get; set; }

    protected override void OnUpdate()
    {
        if (Label != null)
        {
            Label.Text = SoundControl.Captions[(int)Volume.Level];
        }
    }
}

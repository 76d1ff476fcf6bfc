using PartyDeck.Platform;

namespace PartyDeck.Scenes.Menu;

/// <summary>Keeps the volume control's caption on the level in force, however it was changed (the control, M).</summary>
internal sealed class VolumeCaption : Component
{
    public TextLabel? Label { get; set; }

    protected internal override void OnUpdate()
    {
        if (Label != null)
        {
            Label.Text = SoundControl.Captions[(int)Volume.Level];
        }
    }
}

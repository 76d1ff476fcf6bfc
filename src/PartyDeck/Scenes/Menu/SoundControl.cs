using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Audio;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The volume control at the foot of the mode screen, across from the way back: each press turns the sound
/// one step up, and from loud back to off. M does the same job as a mute key everywhere.
/// </summary>
internal static class SoundControl
{
    /// <summary>The caption for each volume level, in level order.</summary>
    public static readonly string[] Captions = ["Sound: Off", "Sound: Quiet", "Sound: Normal", "Sound: Loud"];

    /// <summary>Where the button stands in the mode screen's foot row, which keeps to the screen's bottom in a tall window.</summary>
    private const float Left = 570f;
    private const float Width = 170f;
    private const float Height = 44f;

    public static void Build(SceneObject modeScreen)
    {
        var place = UiKit.AtTall(modeScreen, "Sound Button", Left, ModeScreen.FootTop, Width, Height, ModeScreen.DesignHeight, 1f, 0f);
        var button = UiKit.ButtonOn(place, Captions[(int)Volume.Level], Height, 20f, Theme.GlassButton);
        button.Then(Volume.StepUp);
        button.Owner.AddComponent<VolumeCaption>().Label = button.Owner.FindChild("Caption")!.GetComponent<TextLabel>();
    }
}

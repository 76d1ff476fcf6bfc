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

    public static void Build(SceneObject modeScreen)
    {
        var button = UiKit.GlassButton(modeScreen, "Sound Button", Captions[(int)Volume.Level], 570f, 556f, 170f, 44f, 20f);
        button.Then(Volume.StepUp);
        button.Owner.AddComponent<VolumeCaption>().Label = button.Owner.FindChild("Caption")!.GetComponent<TextLabel>();
    }
}

using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The text-size control at the mode screen's foot, between the house rules and the sound: each press turns Large on or off for the games
/// that follow, and the choice is kept for the next launch.
/// </summary>
internal static class TextSizeControl
{
    /// <summary>The caption for each size, in size order.</summary>
    public static readonly string[] Captions = ["Text: Normal", "Text: Large"];

    private const float Height = 44f;

    public static void Build(SceneObject modeScreen)
    {
        var button = UiKit.ButtonOn(
            UiKit.AtTall(modeScreen, "Text Size Button", ModeScreen.FootLeft(2), ModeScreen.FootTop, ModeScreen.FootWidth, Height,
                ModeScreen.DesignHeight, 1f, 0f),
            Captions[(int)TextSizeSetting.Current], Height, 20f, Theme.GlassButton);
        button.Then(TextSizeSetting.Toggle);
        button.Owner.AddComponent<TextSizeCaption>().Label = button.Owner.FindChild("Caption")!.GetComponent<TextLabel>();
    }
}

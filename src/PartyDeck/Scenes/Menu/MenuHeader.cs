/*
 * Puts the game's title and the rate and quit buttons straight on the menu's frame, in the 96
 * units above the screens, and sends both presses to the menu component it is given. It keeps no
 * state.
 */
using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>The band above every screen: the game's name between the rate and quit buttons.</summary>
internal static class MenuHeader
{
    public const string Rate = "Rate us";
    public const string Quit = "Quit";

    public static void Build(SceneObject frame, MenuManagerBase menu)
    {
        // The title spans 180 to 620, which leaves 30 units clear on either side of it.
        var logo = UiKit.LabelAt(frame, "Logo", AppInfo.Title, 180f, 10f, 440f, 76f, 58f, FontFace.Display).GetComponent<TextLabel>()!;
        logo.Color = Theme.Gold;
        logo.Shadow = true;

        UiKit.GlassButton(frame, "Rate Button", Rate, 20f, 28f, 130f, 42f, 19f).Then(menu.RateGame);
        UiKit.GlassButton(frame, "Quit Button", Quit, 650f, 28f, 130f, 42f, 19f).Then(menu.CloseApplication);
    }
}

using PartyDeck.Menu;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Presentation;
using PartyDeck.Scenes.Kit;
using PartyDeck.State;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// "Main Menu": the notice (standard build only), the player screen and the mode screen over a drifting
/// background, with the rules panel on top and, over all, what "Rate us" says when the link cannot be opened.
/// The build decides which menu component runs it.
/// </summary>
public static class MainMenuScene
{
    // Texture widths per physics step: a slow diagonal drift, about one texture every 80 seconds.
    public const float ScrollX = 0.00025f;
    public const float ScrollY = 0.000125f;

    public static void Register() => SceneManager.Register(SceneNames.MainMenu, Populate);

    private static void Populate(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Background = Theme.Dark;

        var canvasObject = scene.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        Background(canvasObject);

        var frame = MenuFrame.Build(canvasObject);
        VersionTag.Build(frame);

        var players = scene.CreateObject("PlayerManager").AddComponent<PlayerManager>();
        var managerObject = scene.CreateObject("MenuManager");
        MenuManagerBase menu;
        ModeScreenControls modes;
        if (Build.Menu == MenuBuild.Penalty)
        {
            var apple = managerObject.AddComponent<MenuManagerApple>();
            menu = apple;
            modes = new ModeScreenControls(apple);
        }
        else
        {
            var standard = managerObject.AddComponent<MenuManager>();
            menu = standard;
            modes = new ModeScreenControls(standard);
        }

        // The header goes first, so the notice's shade lies over its buttons.
        MenuHeader.Build(frame, menu);
        if (menu is MenuManager withNotice)
        {
            withNotice.drinkResponsiblyScreen = NoticeScreen.Build(frame, withNotice.StartGame);
        }

        menu.playerSelectScreen = PlayerScreen.Build(frame, players, modes.Open);
        modes.PlayerScreen = menu.playerSelectScreen;
        menu.arrows = ModeScreen.Build(frame, modes);
        TextSizeControl.Build(modes.ModeScreen!);
        SoundControl.Build(modes.ModeScreen!);
        var house = new HouseControls(modes);
        HouseScreen.Build(frame, house);
        house.Editor = HouseEditor.Build(frame, house);
        modes.House = house;
        modes.Rules = RulesPanel.Build(canvasObject);
        house.Dialogs = HouseDialogs.Build(canvasObject);
        canvasObject.AddComponent<HouseDrops>().House = house;
        PreferenceBanner.Build(frame);
        LinkNotice.Build(canvasObject);

        // The screen keyboard over every screen, the controller's passing notice included.
        PadNoticeKit.Build(canvasObject);
        ScreenKeyboardKit.Build(canvasObject);

        // Made last, so that it shows over the notice's shade and the rules too; in the band under the screens, across from the version.
        MutedMark.Build(MenuFrame.Overlay(canvasObject), VersionTag.PlaceAcross, 13f, framed: false, TextAlign.Left);
    }

    private static void Background(SceneObject canvas)
    {
        var backdrop = canvas.Scene.CreateObject("Background", canvas);
        backdrop.AddComponent<UiRect>();
        var image = backdrop.AddComponent<UiImage>();
        image.Texture = SurfaceTexture.Of(Surface.MenuBackground);
        image.Tint = Theme.Backdrop;
        backdrop.AddComponent<CoverScreen>();
        var scroll = backdrop.AddComponent<BackgroundScroll>();
        scroll.scrollX = ScrollX;
        scroll.scrollY = ScrollY;
    }
}

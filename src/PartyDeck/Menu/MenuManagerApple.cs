using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.State;

namespace PartyDeck.Menu;

/// <summary>The menu of the penalty build: no notice, straight to the players, every mode in "Game Scene".</summary>
public sealed class MenuManagerApple : MenuManagerBase
{
    public const string StoreLinkPrefix = "https://apps.apple.com/app/";

    public override void StartGame() => playerSelectScreen!.SetActive(true);

    public override void LoadGameScene() => SceneManager.Load(SceneNames.GameScene);

    public override void RateGame() => Application.OpenUrl(StoreLinkPrefix + Application.Identifier);

    protected override void OnStart() => StartGame();
}

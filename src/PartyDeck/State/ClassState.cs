using PartyDeck.Flow;
using PartyDeck.Platform;
using PartyDeck.Rules;
using PartyDeck.Scenes;
using PartyDeck.Scenes.Dev;
using PartyDeck.Scenes.Dev.Autoplay;
using PartyDeck.Scenes.Menu;
using PartyDeck.Table;

namespace PartyDeck.State;

/// <summary>
/// Class-wide game state lives for the whole process. This puts all of it, and the engine, back to how a new
/// process finds it, so that tests start from the same place every time.
/// </summary>
public static class ClassState
{
    public static void ResetToProcessStart()
    {
        Engine.ResetToProcessStart();
        Build.ResetToProcessStart();
        CardDisplay.ResetClassState();
        CardDisplayApple.ResetClassState();
        CardManager.ResetClassState();
        GameManager.ResetClassState();
        SwipeManager.ResetClassState();
        SwipeManagerApple.ResetClassState();
        MainMenuScene.ResetClassState();
        TapCounter.ResetClassState();
        ReloadLoop.ResetClassState();
        Autopilot.ResetClassState();
    }
}

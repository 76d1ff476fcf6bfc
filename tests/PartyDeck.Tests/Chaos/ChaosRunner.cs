using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;
using PartyDeck.Platform;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Tests.Chaos;

/// <summary>Plays the real scenes headless from a step list and checks the invariants after every frame.</summary>
public static class ChaosRunner
{
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (320, 240), (720, 1280), (1024, 600), (3840, 2160), (1366, 768), (1080, 1920)];

    /// <summary>
    /// Enter, Left and Right are listed twice, which doubles their odds: each comes up for 2 picks
    /// in 14.
    /// </summary>
    private static readonly Key[] Keys =
        [Key.Escape, Key.Enter, Key.Enter, Key.Backspace, Key.Left, Key.Right, Key.Left, Key.Right, Key.Tab, Key.Space, Key.F11, Key.Up, Key.PageUp, Key.PageDown];

    private static readonly PadButton[] PadButtons = [.. Enum.GetValues<PadButton>().Where(static b => b != PadButton.None)];

    private static readonly string[] SceneChoices =
        [SceneNames.MainMenu, SceneNames.MainMenu, SceneNames.AndroidGameScene, SceneNames.AppleGameScene, SceneNames.GameScene];

    /// <summary>Null when every step kept the invariants; otherwise what broke and at which step.</summary>
    public static ChaosFailure? Run(int seed, IReadOnlyList<ChaosStep> steps, MenuBuild build, ChaosCoverage? coverage = null)
    {
        // The launch stands outside the step loop's catch, so an exception here reaches the caller
        // and is not reported as a failed step.
        Launch(seed, build, keep: null);
        var invariants = new ChaosInvariants();
        try
        {
            return RunSteps(steps, seed, build, invariants);
        }
        finally
        {
            // Added in a finally block, so a session that fails partway still counts what it
            // covered.
            coverage?.Add(invariants.Coverage);
        }
    }

    private static ChaosFailure? RunSteps(IReadOnlyList<ChaosStep> steps, int seed, MenuBuild build, ChaosInvariants invariants)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            try
            {
                for (var wait = 0; WaitsForTheCardInHand(steps[i]) && wait < CardInHandPatience; wait++)
                {
                    invariants.BeforeFrame();
                    Engine.Frame(Time.MaxFrameTime);
                    if (invariants.AfterFrame() is { } early)
                    {
                        return new ChaosFailure(i, early);
                    }
                }

                Apply(steps[i]);
                invariants.BeforeFrame();
                Engine.Frame(steps[i].FrameSeconds);
                if (invariants.AfterFrame() is { } breach)
                {
                    return new ChaosFailure(i, breach);
                }

                if (Application.QuitRequested)
                {
                    Relaunch(seed + i, build);
                }
            }
            catch (Exception e)
            {
                return new ChaosFailure(i, e.ToString());
            }
        }

        return null;
    }

    private static void Launch(int seed, MenuBuild build, Dictionary<string, object>? keep)
    {
        // The reset comes first because what follows fills static state again: silent log sinks, a
        // URL opener that opens nothing, the build and the random seed. Preferences are restored
        // before GameSetup.Launch so that the game starts with them in place.
        ClassState.ResetToProcessStart();
        DebugLog.LogSink = static _ => { };
        DebugLog.WarnSink = static _ => { };
        Application.UrlOpener = static _ => { };
        Build.Menu = build;
        GameRandom.Seed(seed);
        foreach (var (key, value) in keep ?? [])
        {
            // Kept values are either boxed ints or strings; a value of another type would fail at
            // the string cast below.
            if (value is int number)
            {
                PreferenceStore.SetInt(key, number);
            }
            else
            {
                PreferenceStore.SetString(key, (string)value);
            }
        }

        GameSetup.Launch();
    }

    /// <summary>The quit button ends the process; the next launch finds only what the preference store kept.</summary>
    private static void Relaunch(int seed, MenuBuild build)
    {
        // The values must be read before Launch, which resets the state they are read from.
        var keep = new Dictionary<string, object>
        {
            [PreferenceKeys.GameMode] = PreferenceStore.GetInt(PreferenceKeys.GameMode),
            [PreferenceKeys.NumberOfPlayers] = PreferenceStore.GetInt(PreferenceKeys.NumberOfPlayers),
            [PreferenceKeys.DrinkResponsibly] = PreferenceStore.GetInt(PreferenceKeys.DrinkResponsibly),
        };
        foreach (var key in PreferenceKeys.Players)
        {
            keep[key] = PreferenceStore.GetString(key);
        }

        Launch(seed, build, keep);
    }

    private static void Apply(in ChaosStep step)
    {
        switch (step.Kind)
        {
            case ChaosKind.Press:
                InputFeed.Press(step.Point);
                break;
            case ChaosKind.Move:
                InputFeed.MoveTo(step.Point);
                break;
            case ChaosKind.Release:
                InputFeed.Release(step.Point);
                break;
            case ChaosKind.TapAt:
                InputFeed.Click(step.Point);
                break;
            case ChaosKind.TapCard:
                if (CardPoint(step.Pick) is { } card)
                {
                    InputFeed.Click(card);
                }

                break;
            case ChaosKind.ClickButton:
                ClickUi<Button>(step.Pick);
                break;
            case ChaosKind.ClickField:
                ClickUi<TextInputField>(step.Pick);
                break;
            case ChaosKind.Type:
                InputFeed.Type(step.Text);
                if (step.Pick % 2 == 0)
                {
                    InputFeed.KeyDown(Key.Enter);
                }

                break;
            case ChaosKind.Key:
                InputFeed.KeyDown(Keys[step.Pick % Keys.Length]);
                break;
            case ChaosKind.Scroll:
                InputFeed.Scroll((step.Pick % 7) - 3);
                break;
            case ChaosKind.LoadScene:
                SceneManager.Load(SceneChoices[step.Pick % SceneChoices.Length]);
                break;
            case ChaosKind.Resize:
                var (width, height) = Sizes[step.Pick % Sizes.Length];
                Screen.SetSize(width, height);
                break;
            case ChaosKind.Pad:
                InputFeed.PadPress(PadButtons[step.Pick % PadButtons.Length]);
                break;
            case ChaosKind.PadPlug:
                if (Gamepad.Connected > 0 && step.Pick % 2 == 0)
                {
                    InputFeed.PadDisconnected();
                }
                else
                {
                    InputFeed.PadConnected();
                }

                break;
        }
    }

    /// <summary>
    /// Frames at most that a player waits for the card in hand to take a discard, each as long as a frame can be
    /// (a stall): a few are more than its flight and its stand.
    /// </summary>
    private const int CardInHandPatience = 8;

    /// <summary>
    /// Half the taps aimed at the card in hand wait until it takes a discard, as a player who has read it does; the
    /// others come when they come, often too soon, and must change nothing.
    /// </summary>
    private static bool WaitsForTheCardInHand(in ChaosStep step) =>
        step.Kind == ChaosKind.TapCard && step.Pick % 6 == 3 && SceneManager.Current is { } scene
        && (scene.Name == SceneNames.AndroidGameScene ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard).Exists()
        && !(World.FindComponent<SwipeManager>()?.DiscardReady ?? World.FindComponent<SwipeManagerApple>()?.DiscardReady ?? true);

    /// <summary>The screen point of a live card; every third pick aims at the card in hand if there is one.</summary>
    private static Vector2? CardPoint(int pick)
    {
        // Null means there is nothing to aim at; the step then clicks nowhere, but its frame is
        // still run and checked.
        if (Camera.Main is not { } camera || SceneManager.Current is not { } scene)
        {
            return null;
        }

        // The Android scene has its own swipe manager; for any other scene the held card is read
        // from SwipeManagerApple.
        var inHand = scene.Name == SceneNames.AndroidGameScene ? SwipeManager.selectedCard : SwipeManagerApple.selectedCard;
        if (pick % 3 == 0 && inHand.Exists())
        {
            return camera.WorldToScreenPoint(inHand.Position, Screen.Width, Screen.Height);
        }

        // With four live cards, pick 9 aims at index 1 (9 % 4), unless a card is in hand, which 9
        // would choose because it divides by three.
        var cards = scene.Objects.Where(o => !o.IsDestroyed && o.Tag == TableNames.CardTag && o.ActiveInHierarchy).ToList();
        return cards.Count == 0 ? null : camera.WorldToScreenPoint(cards[pick % cards.Count].Position, Screen.Width, Screen.Height);
    }

    private static bool LeavesPlay(string control) =>
        control.Contains("Menu", StringComparison.OrdinalIgnoreCase) || control.Contains("Pause", StringComparison.OrdinalIgnoreCase)
        || control == "Last Card";

    /// <summary>
    /// Clicks one of the controls a click would reach. In a game, players mostly play on: only one pick in forty
    /// may be a control that pauses, opens the list of cards drawn or leaves for the menu.
    /// </summary>
    private static void ClickUi<T>(int pick)
        where T : Component
    {
        // Layout runs first because the filter and the click below both read the controls'
        // rectangles, and a step such as Resize may have changed the screen since the last frame.
        UiLayout.Run();
        var inGame = SceneManager.Current?.Name != SceneNames.MainMenu;
        // The list is filtered before the pick indexes it, so the same pick can hit another
        // control once the screen changes. In a game, pick 80 chooses among all controls, while 81
        // chooses only among those that keep play going.
        var targets = UiLayout.DrawOrder
            .Where(o => o.GetComponent<T>() != null && o.GetComponent<UiRect>() is { Rect.Width: > 0, Rect.Height: > 0 })
            .Where(o => !inGame || pick % 40 == 0 || !LeavesPlay(o.Name))
            .ToList();
        if (targets.Count > 0)
        {
            InputFeed.Click(targets[pick % targets.Count].GetComponent<UiRect>()!.Rect.Center);
        }
    }
}

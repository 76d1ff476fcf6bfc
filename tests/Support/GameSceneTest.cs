using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Rules;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Table;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Plays the real game scenes headless: a fresh process, a roster in the preference store, and fake input
/// that addresses objects ("tap this card", "click that button") rather than pixels.
/// </summary>
public abstract class GameSceneTest : EngineTest
{
    protected GameSceneTest()
    {
        CardDisplay.ResetClassState();
        CardDisplayApple.ResetClassState();
        GameRandom.Seed(7);
        GameSetup.RegisterScenes();

        // Leaving a game needs somewhere to go; the real menu is not part of these tests.
        if (!SceneManager.Exists(SceneNames.MainMenu))
        {
            SceneManager.Register(SceneNames.MainMenu, static _ => { });
        }
    }

    protected static void SetRoster(params string[] names)
    {
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, names.Length);
        for (var i = 0; i < PreferenceKeys.MaxPlayers; i++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[i], i < names.Length ? names[i] : "");
        }
    }

    protected static Scene LoadGame(string name = SceneNames.AndroidGameScene) => SceneManager.LoadNow(name);

    /// <summary>Loads a game and presses its start button, then waits out the tap gate's cooldown.</summary>
    protected static Scene StartGame(string name = SceneNames.AndroidGameScene)
    {
        var scene = LoadGame(name);
        Step();
        Click(Button("Game Start Dialog", "Start"));
        Step(50);
        return scene;
    }

    protected static SceneObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No {name}.");

    protected static bool Shows(string name) => World.Find(name) != null;

    /// <summary>The copies of the card templates still in the scene, in creation order.</summary>
    protected static List<SceneObject> Cards() =>
        [.. World.Scene.Objects.Where(static o => !o.IsDestroyed && o.Tag == TableNames.CardTag)];

    protected static SceneObject Card(string templateName) => Find(templateName + "(Clone)");

    /// <summary>A card of a rank still on the ring where the camera sees it: "8", "king".</summary>
    protected static SceneObject VisibleCard(string rank) =>
        new[] { "hearts", "clubs", "spades", "diamonds" }.Select(suit => World.Find($"{rank} of {suit}(Clone)"))
            .First(static c => c != null && c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null)!;

    protected static int Crowns() => World.Scene.Objects.Count(static o => !o.IsDestroyed && o.Name == TableNames.CrownCopy);

    protected static Button Button(string dialog, string text)
    {
        var root = Find(dialog);
        return All(root).Select(static o => o.GetComponent<Button>()).OfType<Button>()
            .First(b => b.Owner.Name == text);
    }

    /// <summary>
    /// A pixel where the raycast takes this object: the cards of the ring overlap, so the centre of one may
    /// lie under its neighbour. Tries the centre first, then a grid over the object's collider.
    /// </summary>
    protected static Vector2 ScreenPoint(SceneObject obj) =>
        TryScreenPoint(obj) ?? throw new InvalidOperationException($"{obj.Name} cannot be seen from the camera.");

    protected static Vector2? TryScreenPoint(SceneObject obj)
    {
        var camera = Camera.Main!;
        var size = obj.GetComponent<BoxCollider>()?.Size ?? Vector3.Zero;
        for (var step = 0; step < 121; step++)
        {
            var local = step == 0 ? Vector3.Zero : new Vector3(((step % 11) - 5) / 11f * size.X, ((step / 11) - 5) / 11f * size.Y, 0f);
            if (camera.WorldToScreenPoint(obj.TransformPoint(local), Screen.Width, Screen.Height) is { } pixel
                && !OnAButton(pixel)
                && Physics.Raycast(camera.ScreenPointToRay(pixel), 100f, out var hit) && hit.Object == obj)
            {
                return pixel;
            }
        }

        return null;
    }

    /// <summary>A press and a release where the object shows, handled in the coming frame.</summary>
    protected static void Tap(SceneObject obj)
    {
        InputFeed.Click(ScreenPoint(obj));
        Step();
    }

    /// <summary>A click in the middle of a button as the layout placed it.</summary>
    protected static void Click(Button button)
    {
        UiLayout.Run();
        InputFeed.Click(button.Owner.GetComponent<UiRect>()!.Rect.Center);
        Step();
    }

    /// <summary>Selects a card and discards it, one tap each, the second once the card in hand takes it.</summary>
    protected static void Play(SceneObject card)
    {
        Tap(card);
        WaitUntilTheCardTakesADiscard();
        Tap(card);
    }

    /// <summary>Runs frames until the card in hand has arrived and stood long enough for a press to discard it.</summary>
    protected static void WaitUntilTheCardTakesADiscard()
    {
        for (var frames = 0; !DiscardReady(); frames++)
        {
            Assert.True(frames < 600, "The card in hand never came to take a discard.");
            Step();
        }
    }

    protected static bool DiscardReady() =>
        World.FindComponent<SwipeManager>()?.DiscardReady ?? World.FindComponent<SwipeManagerApple>()?.DiscardReady ?? false;

    protected static (string Title, string Body) Face(SceneObject card) =>
        (card.FindChild(TableNames.TitleText)!.GetComponent<TextLabel>()!.Text,
         card.FindChild(TableNames.BodyText)!.GetComponent<TextLabel>()!.Text);

    private static bool OnAButton(Vector2 pixel)
    {
        UiLayout.Run();
        return UiLayout.DrawOrder.Any(o => o.GetComponent<Button>() != null && o.GetComponent<UiRect>()!.Rect.Contains(pixel));
    }

    private static IEnumerable<SceneObject> All(SceneObject root) => root.Children.SelectMany(All).Prepend(root);
}

using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Platform;

/// <summary>
/// Runs one frame of the game: input, taps, start hooks, physics steps, per-frame handlers, tweens, then the
/// end-of-frame work (dropping destroyed objects, a requested scene change, the UI layout of what the frame
/// left, saving preferences, and what the frame asks of the host: <see cref="Redraw"/>). The host decides how
/// long a frame is, so tests step frames as fast as they like, and draws what the frame left without changing it.
/// </summary>
public static class Engine
{
    private static readonly List<Action> InputHooks = [];
    private static double physicsAccumulator;
    private static bool input;
    private static bool drawForInput;

    /// <summary>
    /// Runs hook every frame once the input is read, before taps and the scene: for what the game does on any
    /// screen (a key that mutes the sound). Adding the same hook again changes nothing.
    /// </summary>
    public static void AfterInput(Action hook)
    {
        if (!InputHooks.Contains(hook))
        {
            InputHooks.Add(hook);
        }
    }

    /// <summary>
    /// Advances the game by one frame that lasted unscaledSeconds of real time. A host that waited before the
    /// frame because nothing needed one passes the seconds it waited as well: the real-time clock counts them,
    /// frame times and game time do not, so nothing catches up on them.
    /// </summary>
    public static void Frame(float unscaledSeconds, double waitedSeconds = 0)
    {
        Time.BeginFrame(unscaledSeconds, waitedSeconds);
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        Gamepad.BeginFrame();
        InputMethod.BeginFrame();
        UiSystem.BeginFrame();
        DrainInput();
        RunInputHooks();
        Taps.Dispatch();

        var scene = SceneManager.Current;
        if (scene != null)
        {
            scene.RunStarts();
            RunPhysics(scene);
            scene.RunUpdates();
        }

        Tweens.Advance(Time.DeltaTime);
        scene?.Compact();
        SceneManager.RunPendingLoad();
        UiSystem.EndFrame();
        if (PreferenceStore.Flush())
        {
            Redraw.KeepFrames(RedrawReason.Wake);
        }

        Redraw.EndFrame(input, drawForInput);
    }

    static Engine() => ClassState.Join(ResetToProcessStart);

    private static void ResetToProcessStart()
    {
        (physicsAccumulator, input, drawForInput) = (0, false, false);
        InputHooks.Clear();
    }

    private static void RunInputHooks()
    {
        // Index loop: no enumerator, and a hook may add another.
        for (var i = 0; i < InputHooks.Count; i++)
        {
            InputHooks[i]();
        }
    }

    private static void DrainInput()
    {
        (input, drawForInput) = (false, false);
        while (InputFeed.TryTake(out var e))
        {
            input = true;
            drawForInput |= e.Kind != InputEventKind.PointerMove;
            Pointer.Apply(e);
            Count(e);
            InputMethod.Notice(e);
            var tookIt = UiSystem.Handle(e);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Taps.OnPointerDown(e.Position, onUi: tookIt);
                    break;
                case InputEventKind.PointerMove:
                    Taps.OnPointerMove(e.Position);
                    break;
                case InputEventKind.PointerUp:
                    Taps.OnPointerUp(e.Position);
                    break;
                case InputEventKind.KeyDown when !tookIt:
                    Keyboard.Press(e.Key);
                    break;
                case InputEventKind.PadPress when !tookIt:
                    Gamepad.Press(e.Pad);
                    if (PadKeys.KeyFor(e.Pad) is var key and not Key.None)
                    {
                        Keyboard.Press(key);
                    }

                    break;
                case InputEventKind.FileDropped:
                    FileDrops.Add(e.Text ?? "");
                    break;
            }
        }
    }

    private static void Count(in InputEvent e)
    {
        if (e.Kind == InputEventKind.PadConnected)
        {
            Gamepad.Connect();
        }
        else if (e.Kind == InputEventKind.PadDisconnected)
        {
            Gamepad.Disconnect();
        }
    }

    private static void RunPhysics(Scene scene)
    {
        physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        while (physicsAccumulator >= Time.PhysicsStep - 1e-7)
        {
            if (steps == Time.MaxPhysicsStepsPerFrame)
            {
                // Too far behind after a stall: drop what is left rather than spiral.
                physicsAccumulator %= Time.PhysicsStep;
                break;
            }

            physicsAccumulator -= Time.PhysicsStep;
            scene.RunPhysicsSteps();
            steps++;
        }

        if (physicsAccumulator < 0)
        {
            physicsAccumulator = 0;
        }
    }
}

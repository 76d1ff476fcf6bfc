/*
 * Measures the engine alone on a small scene built in code, with no window. Report registers and
 * loads the scene, starts the tweens, warms up, then has Measure time one batch of frames without
 * taps and one with a tap in every frame. Both batches and the warm-up go through Frame, which
 * feeds the tap, steps the engine and keeps the tweens running. The tap handler counts its raycast
 * hits, and that count must equal the number of taps.
 */
using System.Diagnostics;
using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Tweening;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Bench;

/// <summary>
/// The platform layer's own cost per frame, headless: 60 objects (a camera, 52 cards with colliders, a
/// few UI elements), two tweens running, and in the measured tap frames one tap whose handler casts the
/// scene raycast. Frames without a tap must not allocate.
/// </summary>
internal static class PlatformCost
{
    private const int Frames = 20000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static void Report()
    {
        ClassState.ResetToProcessStart();
        var hits = 0;
        SceneManager.Register("Bench", Build);
        SceneManager.LoadNow("Bench");
        Taps.Register(report =>
        {
            // Only the cards carry colliders in this scene, so any hit counts as a card.
            if (Camera.Main is { } camera && Physics.Raycast(camera.ScreenPointToRay(report.Position), 100f, out _))
            {
                hits++;
            }
        });

        var cards = World.Scene.Objects.Where(static o => o.Tag == "Card").ToArray();
        StartTweens(cards);
        // The camera and this card stay put, so one projected pixel serves every tap.
        var tapAt = Camera.Main!.WorldToScreenPoint(cards[39].Position, Screen.Width, Screen.Height)!.Value;
        // Long enough for the tiered JIT to replace the first quick code with optimised code: steady play is measured.
        var warming = Stopwatch.StartNew();
        // Alternates frames with and without a tap, so that both paths are warm before either is
        // measured.
        for (var i = 0; warming.Elapsed < WarmUp; i++)
        {
            Frame(cards, i % 2 == 0 ? tapAt : null);
        }

        // Drops the warm-up's hits; the batch without taps adds none, so the total can be checked
        // against Frames.
        hits = 0;

        var quiet = Measure(cards, null, out var quietBytes);
        var tapping = Measure(cards, tapAt, out var tapBytes);
        Console.WriteLine($"platform frame, 60 objects, 2 tweens: {quiet:F2} us without a tap, {tapping:F2} us with a tap and its raycast");
        Console.WriteLine($"platform allocation per frame: {quietBytes:F1} bytes without a tap, {tapBytes:F1} bytes with one (raycast hits: {hits} of {Frames} taps)");

        // Every tap is on the same card: a miss means the optimised picking maths went wrong.
        if (hits != Frames)
        {
            throw new InvalidOperationException($"Only {hits} of {Frames} taps on a card hit it.");
        }

        ClassState.ResetToProcessStart();
    }

    private static double Measure(SceneObject[] cards, Vector2? tap, out double bytesPerFrame)
    {
        // Taken before the stopwatch is created, so its few dozen bytes count too, but spread over
        // 20000 frames they vanish in the one decimal printed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            Frame(cards, tap);
        }

        var micros = clock.Elapsed.TotalMicroseconds / Frames;
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        return micros;
    }

    private static void Frame(SceneObject[] cards, Vector2? tap)
    {
        if (tap is { } at)
        {
            // The click is fed before the engine's step, so that this frame can handle it.
            InputFeed.Click(at);
        }

        Engine.Frame(1f / 60f);
        // Keeps the load constant. 3600 seconds at 60 steps a second is 216000 frames, which a
        // fast warm-up can outrun.
        if (Tweens.Count < 2)
        {
            StartTweens(cards);
        }
    }

    private static void StartTweens(SceneObject[] cards)
    {
        Tweens.MoveTo(cards[0], new Vector3(0f, 0.27f, -0.36f), 3600f, Ease.InQuad);
        Tweens.RotateTo(cards[0], new Vector3(-35f, 180f, 0f), 3600f, Ease.Linear);
    }

    /// <summary>
    /// Creates 60 objects: the camera, the table, 52 cards, the canvas and 5 buttons. The report's
    /// text states that number.
    /// </summary>
    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Position = new Vector3(0f, 0.34f, -0.46f);
        camera.EulerAngles = new Vector3(35f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 50f });
        var table = scene.CreateObject("Environment");
        for (var i = 0; i < 52; i++)
        {
            // The cards stand evenly on a circle. Card 39 has an angle of 270 degrees, so it lies
            // at x 0, z -0.225, on the camera's side of the ring.
            var theta = 2f * MathF.PI * i / 52;
            var card = scene.CreateObject($"card {i}", table);
            card.Tag = "Card";
            // Each card is 0.0001 higher than the one before, from 0.0275 up to 0.0326 for card
            // 51, so overlapping neighbours do not share a plane.
            card.Position = new Vector3(0.225f * MathF.Cos(theta), 0.0275f + (i * 0.0001f), 0.225f * MathF.Sin(theta));
            // 57.29578 turns radians into degrees. The yaw falls as the angle grows, 90 for card 0
            // and 0 for card 13, which keeps each card turned the same way towards the centre.
            card.EulerAngles = new Vector3(90f, 90f - (theta * 57.29578f), 0f);
            card.AddComponent(new MeshRenderer { Shape = CardShape.Instance, Size = new Vector3(0.063f, 0.088f, 0.0005f) });
            card.AddComponent(new BoxCollider { Size = new Vector3(0.063f, 0.088f, 0.0005f) });
        }

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 5; i++)
        {
            var button = scene.CreateObject($"Button {i}", canvas);
            // Centres run from 0.1 to 0.9 across, in steps of 0.2.
            button.AddComponent(new UiRect().Centered(new Vector2(0.1f + (i * 0.2f), 0.95f), new Vector2(120f, 50f)));
            button.AddComponent(new Button());
        }
    }
}

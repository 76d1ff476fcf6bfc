/*
 * Turns a seed into a list of random steps, so that a failing session can be played again from its
 * seed. Generate picks each step's kind from a weighted table built once, then draws a point, a
 * number, a text and a frame time for it. Nothing here touches the game.
 */
using System.Numerics;
using System.Text;

namespace PartyDeck.Tests.Chaos;

/// <summary>Makes a reproducible list of random steps from a seed.</summary>
public static class ChaosPlan
{
    private static readonly string[] HostileNames =
    [
        "Zoë", "  ", " Sam", "+ Add Player", "🎉🍻 Party", "e\u0301\u0301\u0301", "مرحبا", "שלום עולם", "a\u0000b\u0007c",
        "\t\r\n", "Ω≈ç√∫", "😀😃😄😁😆😅😂🤣", "x", new string('W', 40), "Robert'); DROP TABLE--", "%s%n{0}",
    ];

    private static readonly ChaosKind[] Weighted = BuildWeights(withPad: false);

    /// <summary>The same, with a controller's buttons pressed among the rest and the controller plugged in and out now and then.</summary>
    private static readonly ChaosKind[] WeightedWithPad = BuildWeights(withPad: true);

    /// <summary>
    /// The draws come from one generator in a fixed order, so adding, removing or moving one
    /// changes the plans that existing seeds give.
    /// </summary>
    public static List<ChaosStep> Generate(int seed, int count, int width = 1280, int height = 720, bool withPad = false)
    {
        var random = new Random(seed);
        var steps = new List<ChaosStep>(count);
        var kinds = withPad ? WeightedWithPad : Weighted;
        for (var i = 0; i < count; i++)
        {
            var kind = kinds[random.Next(kinds.Length)];
            // Points may fall up to 20 pixels outside the window.
            var point = new Vector2(random.Next(-20, width + 20), random.Next(-20, height + 20));
            var text = kind == ChaosKind.Type ? RandomText(random) : "";
            // About one frame in ten is uneven, lasting anything from zero to just under 0.3
            // seconds.
            var frame = random.Next(10) == 0 ? (float)(random.NextDouble() * 0.3) : 1f / 60f;
            steps.Add(new ChaosStep(kind, point, random.Next(), text, frame));
        }

        return steps;
    }

    /// <summary>
    /// A third of the texts are hostile names, about one in 75 is 10,000 letters long, and the rest
    /// are 1 to 11 printable ASCII characters.
    /// </summary>
    private static string RandomText(Random random)
    {
        if (random.Next(3) == 0)
        {
            return HostileNames[random.Next(HostileNames.Length)];
        }

        if (random.Next(50) == 0)
        {
            return new string('A', 10_000);
        }

        var builder = new StringBuilder();
        var length = random.Next(1, 12);
        for (var i = 0; i < length; i++)
        {
            builder.Append((char)random.Next(32, 127));
        }

        return builder.ToString();
    }

    private static ChaosKind[] BuildWeights(bool withPad)
    {
        var weights = new (ChaosKind Kind, int Weight)[]
        {
            (ChaosKind.TapCard, 480), (ChaosKind.ClickButton, 240), (ChaosKind.Frame, 320), (ChaosKind.Press, 80),
            (ChaosKind.Move, 96), (ChaosKind.Release, 80), (ChaosKind.TapAt, 80), (ChaosKind.ClickField, 64),
            (ChaosKind.Type, 64), (ChaosKind.Key, 80), (ChaosKind.Scroll, 32), (ChaosKind.LoadScene, 1),
            (ChaosKind.Resize, 4), (ChaosKind.Pad, withPad ? 60 : 0), (ChaosKind.PadPlug, withPad ? 2 : 0),
        };
        // Each kind is repeated by its weight, so an even pick follows the weights: TapCard fills
        // 480 of 1,621 places without a pad. A weight of zero leaves the kind out.
        return weights.SelectMany(w => Enumerable.Repeat(w.Kind, w.Weight)).ToArray();
    }
}

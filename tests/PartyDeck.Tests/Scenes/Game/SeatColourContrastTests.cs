using PartyDeck.Flow;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Table;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Scenes.Game;

/// <summary>
/// Every name shown in a seat's colour stands out from what it is drawn on by at least 4.5 to 1 (the WCAG ratio
/// for body text): looked for in the real scenes, on every panel a seat colour turns up on, through a round of
/// eight players and the summary at game over. A translucent panel counts over black and over white alike.
/// </summary>
public class SeatColourContrastTests : GameSceneTest
{
    private const double Enough = 4.5;

    private static readonly string[] Eight = ["Ann", "Bob", "Cy", "Dee", "Eve", "Fay", "Gus", "Hal"];

    public static readonly TheoryData<string> Editions = new() { "Android Game Scene", "Apple Game Scene", "Game Scene" };

    [Theory]
    [MemberData(nameof(Editions))]
    public void EveryNameInASeatColourIsDrawnOnAPanelItStandsOutFromThroughAWholeRound(string scene)
    {
        SetRoster(Eight);
        StartGame(scene);
        var seen = new HashSet<string>();
        var faults = new List<string>();
        for (var turn = 0; turn <= Eight.Length; turn++)
        {
            Check(seen, faults);
            var card = Cards().First(static c => c.Parent?.Name == TableNames.Environment && TryScreenPoint(c) != null);
            Play(card);
            Step();
        }

        CardManager.CARDS_DRAWN = 52;
        Step(2);
        Assert.True(Shows("Game Over Dialog"));
        Check(seen, faults);

        Assert.True(faults.Count == 0, string.Join("; ", faults));
        Assert.Equal(GameManager.SeatColourCodes.Length, seen.Count);
    }

    /// <summary>Every shown label in a seat's colour, against the panels it lies on.</summary>
    private static void Check(HashSet<string> seen, List<string> faults)
    {
        var seats = GameManager.SeatColourCodes.Select(static c => (Code: c, Colour: GameManager.SeatColour(c))).ToList();
        foreach (var obj in World.Scene.Objects.Where(static o => !o.IsDestroyed && o.ActiveInHierarchy))
        {
            if (obj.GetComponent<TextLabel>() is not { Text.Length: > 0 } label)
            {
                continue;
            }

            var seat = seats.FindIndex(s => Same(s.Colour, label.Color));
            if (seat < 0)
            {
                continue;
            }

            seen.Add(seats[seat].Code);
            foreach (var back in BacksOf(obj))
            {
                var ratio = Ratio(label.Color, back);
                if (ratio < Enough)
                {
                    faults.Add($"\"{label.Text}\" in {seats[seat].Code} on {obj.Parent?.Name}: {ratio:0.00}");
                }
            }
        }
    }

    /// <summary>
    /// What a label is seen against: the panels above it composited from the nearest opaque one down, or, where
    /// none is opaque, over black and over white, the extremes of a 3D scene behind.
    /// </summary>
    private static IEnumerable<Rgba> BacksOf(SceneObject obj)
    {
        var panels = new List<Rgba>();
        for (var at = obj; at != null; at = at.Parent)
        {
            if (at.GetComponent<Panel>() is { } panel && panel.Color.A > 0f)
            {
                panels.Add(panel.Color);
                if (panel.Color.A >= 1f)
                {
                    break;
                }
            }
        }

        Rgba[] under = panels.Count > 0 && panels[^1].A >= 1f ? [panels[^1]] : [Rgba.Black, Rgba.White];
        foreach (var start in under)
        {
            var back = start;
            for (var i = panels.Count - 1; i >= 0; i--)
            {
                back = Over(panels[i], back);
            }

            yield return back;
        }
    }

    private static Rgba Over(Rgba top, Rgba under) =>
        new(Mix(top.R, under.R, top.A), Mix(top.G, under.G, top.A), Mix(top.B, under.B, top.A));

    private static float Mix(float top, float under, float alpha) => (top * alpha) + (under * (1f - alpha));

    private static bool Same(Rgba a, Rgba b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-4f && b.A > 0.99f;

    private static double Ratio(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
}

using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Host;

/// <summary>
/// The pictures of a seeded game in motion at a fixed frame time: the same in every run; the outline of the
/// card held up to the camera smoothed by its shader, as it is by multisampling, where a plain drawing has
/// only the card's white and the dark behind it; and nothing but edges changed by the smoothing.
/// </summary>
public sealed class EdgeSmoothingTests : WindowTest, IDisposable
{
    public EdgeSmoothingTests(DisplayFixture display)
        : base(display)
    {
    }

    /// <summary>The frame of the motion autopilot at which the drawn card stands before the camera.</summary>
    private const string CardUp = "160";

    /// <summary>The frame at which the table is turning, every crown in view.</summary>
    private const string Turning = "90";

    private readonly string folder = Directory.CreateTempSubdirectory("partydeck-edges-").FullName;

    [WindowFact]
    public void AFixedFrameTimeDrawsTheSamePictureInEveryRun()
    {
        DesktopProcess.RequireDisplay();
        var first = Screenshot.Load(Shoot("edge", "first"));
        var second = Screenshot.Load(Shoot("edge", "second"));

        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Empty(first.Where(static _ => true).Where(p => !first.At(p.X, p.Y).Equals(second.At(p.X, p.Y))).Take(1));
    }

    [WindowFact]
    public void TheDrawnCardsOutlineIsSmoothedByItsShaderAndByMultisamplingButNotWithout()
    {
        DesktopProcess.RequireDisplay();
        var smoothed = OutlineShades(Screenshot.Load(Shoot("edge", "edge")));
        var multisampled = OutlineShades(Screenshot.Load(Shoot("msaa", "msaa")));
        var plain = OutlineShades(Screenshot.Load(Shoot("none", "none")));

        Assert.True(plain <= 2, $"A plain drawing has {plain} shades between the card and the dark at its corner.");
        Assert.True(smoothed >= 6, $"The smoothed outline has only {smoothed} shades between the card and the dark at its corner.");
        Assert.True(multisampled >= 6, $"The multisampled screenshot has only {multisampled} shades at the card's corner: one sample saved?");
    }

    [WindowFact]
    public void SmoothingChangesOnlyTheEdgesOfWhatIsDrawn()
    {
        DesktopProcess.RequireDisplay();
        var smoothed = Screenshot.Load(Shoot("edge", "turning-edge", Turning));
        var plain = Screenshot.Load(Shoot("none", "turning-none", Turning));

        // About 1 % of the pixels lie on edges here. Crowns or cards drawn out of place, upside down or not at
        // all would change whole areas, not a rim of pixels.
        var changed = smoothed.Where(static _ => true).Count(p => Differs(smoothed.At(p.X, p.Y), plain.At(p.X, p.Y)));
        Assert.True(changed < smoothed.Width * smoothed.Height / 50, $"{changed} pixels differ strongly between the smoothed and the plain picture.");
        Assert.True(changed > 100, $"Only {changed} pixels differ: nothing was smoothed.");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Differs(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Abs(a.R - b.R) > 60 || Math.Abs(a.G - b.G) > 60 || Math.Abs(a.B - b.B) > 60;

    /// <summary>
    /// Pixels between the dark background and the card's white around the drawn card's top-left corner: the
    /// white card is the bright block in the middle third of the picture.
    /// </summary>
    private static int OutlineShades(Screenshot image)
    {
        var card = image.Where(static c => c.R > 235 && c.G > 235 && c.B > 235).Where(p => p.X > image.Width / 3 && p.X < image.Width * 2 / 3).ToList();
        Assert.True(card.Count > 1000, $"No card before the camera: {card.Count} white pixels.");
        var (left, top) = (card.Min(static p => p.X), card.Min(static p => p.Y));
        var shades = 0;
        for (var y = top - 3; y < top + 12; y++)
        {
            for (var x = left - 3; x < left + 12; x++)
            {
                var c = image.At(x, y);
                var luma = (c.R + c.G + c.B) / 3;
                shades += luma is > 40 and < 200 ? 1 : 0;
            }
        }

        return shades;
    }

    private string Shoot(string antialias, string name, string frame = CardUp)
    {
        var shot = Path.Combine(folder, name + ".png");
        var prefs = Path.Combine(folder, name + ".json");
        var (exit, _, errors) = DesktopProcess.Run(["--scene", SceneNames.AndroidGameScene, "--seed", "7", "--autoplay", "motion",
            "--frame-time", "0.0166667", "--antialias", antialias, "--size", "640x360", "--uncapped", "--frames", frame,
            "--prefs", prefs, "--screenshot", shot]);
        Assert.True(exit == 0, errors);
        return shot;
    }
}

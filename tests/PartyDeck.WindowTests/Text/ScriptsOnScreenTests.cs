using System.Text.Json;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes;
using PartyDeck.State;
using PartyDeck.Tests.Support;

namespace PartyDeck.WindowTests.Text;

/// <summary>
/// Names in every script family, seated by the real program and read off its screenshot: each name's pixels
/// are set against the pixels of the replacement mark, which the first row shows on purpose, and must not be
/// made of it. The same names are laid out here as the program lays them out, so the fonts that draw them are
/// known too. Four programs, one per family of scripts, run side by side, each on a display of its own.
/// </summary>
public sealed class ScriptsOnScreenTests : MenuSceneTest
{
    private const string Marks = "\uFFFD\uFFFD\uFFFD";
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Seven names to a program, after the row of marks.</summary>
    private static readonly (string Script, string Name)[][] Families =
    [
        [
            ("Devanagari", "\u0905\u0928\u0941\u0937\u094D\u0915\u093E \u0936\u0930\u094D\u092E\u093E"), ("Bengali", "\u09B8\u09CC\u09B0\u09AD \u0997\u09BE\u0999\u09CD\u0997\u09C1\u09B2\u09C0"),
            ("Gurmukhi", "\u0A17\u0A41\u0A30\u0A2A\u0A4D\u0A30\u0A40\u0A24"), ("Gujarati", "\u0A9C\u0AAF\u0AC7\u0AB6 \u0AAA\u0A9F\u0AC7\u0AB2"),
            ("Oriya", "\u0B2A\u0B4D\u0B30\u0B3F\u0B5F\u0B19\u0B4D\u0B15\u0B3E"), ("Tamil", "\u0BA4\u0BAE\u0BBF\u0BB4\u0BCD\u0B9A\u0BC6\u0BB2\u0BCD\u0BB5\u0BBF"),
            ("Telugu", "\u0C36\u0C4D\u0C30\u0C40\u0C28\u0C3F\u0C35\u0C3E\u0C38\u0C4D"),
        ],
        [
            ("Kannada", "\u0C95\u0CA8\u0CCD\u0CA8\u0CA1 \u0CB0\u0CBE\u0C9C"), ("Malayalam", "\u0D36\u0D4D\u0D30\u0D40\u0D15\u0D4D\u0D15\u0D41\u0D1F\u0D4D\u0D1F\u0D3F"),
            ("Sinhala", "\u0DC1\u0DCA\u200D\u0DBB\u0DD3 \u0DBD\u0D82\u0D9A\u0DCF"), ("Thai", "\u0E28\u0E23\u0E35\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C"),
            ("Lao", "\u0EAA\u0EBB\u0EA1\u0E9E\u0EAD\u0E99"), ("Myanmar", "\u1019\u103C\u1014\u103A\u1019\u102C \u1021\u1031\u102C\u1004\u103A"),
            ("Khmer", "\u179F\u17BB\u1781\u17B6 \u1785\u17B6\u1793\u17CB"),
        ],
        [
            ("Tibetan", "\u0F56\u0F66\u0F9F\u0F53\u0F0B\u0F60\u0F5B\u0F72\u0F53"), ("Ethiopic", "\u12A0\u1260\u1260 \u1260\u1240\u1208"),
            ("Cherokee", "\u13E3\u13B3\u13A9"), ("Thaana", "\u0787\u07A6\u0799\u07B0\u0789\u07A6\u078B\u07AA"),
            ("Syriac", "\u0710\u0712\u072A\u0717\u0721"), ("Mongolian", "\u182A\u1820\u1832\u1824"),
            ("Canadian syllabics", "\u1403\u14C4\u1483\u144E\u1450\u1466"),
        ],
        [
            ("Chinese", "\u738B\u5C0F\u660E"), ("Japanese", "\u3055\u304F\u3089 \u30B5\u30AF\u30E9"), ("Korean", "\uAE40\uBBFC\uC900"),
            ("Hangul jamo", "\u1100\u1161\u11A8\u1109\u1175"), ("an emoji family", "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466 Ann"),
            ("skin tones and flags", "\U0001F44D\U0001F3FD \U0001F1EB\U0001F1F7 \U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F"),
            ("N'Ko and Adlam", "\u07D2\u07DE\u07CF \U0001E900\U0001E923\U0001E924"),
        ],
    ];

    [WindowFact]
    public void EveryScriptFamilyShowsInTheFontsGlyphsAndNoneAsTheReplacementMark()
    {
        var rects = new List<ScreenRect[]>();
        foreach (var family in Families)
        {
            rects.Add(LaidOut(family));
        }

        using var folder = new TempFolder();
        var shots = Task.WhenAll(Families.Select((family, i) => Task.Run(() => Shoot(folder, family, i)))).GetAwaiter().GetResult();

        var faults = new List<string>();
        for (var f = 0; f < Families.Length; f++)
        {
            var shot = Screenshot.Load(shots[f]);
            var rows = rects[f];
            var mark = InkOfFirstGlyph(shot, rows[0]);
            var markAgainstItself = BestMatch(shot, Beside(rows[0], mark), mark);
            for (var row = 1; row < rows.Length; row++)
            {
                var (script, _) = Families[f][row - 1];
                var ink = Ink(shot, rows[row]);
                var likeTheMark = BestMatch(shot, rows[row], mark);
                if (ink < 40)
                {
                    faults.Add($"{script}: only {ink} pixels of ink");
                }
                else if (likeTheMark < Math.Max(20, 4 * markAgainstItself))
                {
                    faults.Add($"{script}: a part matches the replacement mark within {likeTheMark:F1} (the mark matches its neighbour within {markAgainstItself:F1})");
                }
            }

            // The skin tone and the flags: Noto's families are drawn in grey.
            if (f == Families.Length - 1 && Colourful(shot, rows[6]) < 30)
            {
                faults.Add("the skin tone and the flags are not drawn in colour");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults) + "\nScreenshots: " + string.Join(", ", shots));
    }

    /// <summary>Lays the family's names out as the program will, checks the fonts that draw them, and gives each row's name box.</summary>
    private ScreenRect[] LaidOut((string Script, string Name)[] family)
    {
        string[] names = [Marks, .. family.Select(static f => f.Name)];
        PreferenceStore.SetInt(PreferenceKeys.NumberOfPlayers, names.Length);
        for (var slot = 0; slot < names.Length; slot++)
        {
            PreferenceStore.SetString(PreferenceKeys.Players[slot], names[slot]);
        }

        Launch(MenuBuild.Penalty);
        var labels = Players.LayoutLabels(names.Length);
        Assert.Equal(names, labels.Select(static l => l.Text));
        for (var row = 1; row < labels.Length; row++)
        {
            var block = LabelFit.AssertFits(labels[row]);
            Assert.False(LabelFit.ShowsPlaceholder(block), $"{family[row - 1].Script} is laid out with the placeholder.");
            Assert.DoesNotContain(LabelFit.Glyphs(block), static g => g.Glyph == 0);
        }

        Assert.True(LabelFit.ShowsPlaceholder(LabelFit.AssertFits(labels[0])));
        return [.. labels.Select(static l => l.Owner.GetComponent<UiRect>()!.Rect)];
    }

    /// <summary>The program's screenshot of the player screen with the family seated.</summary>
    private static string Shoot(TempFolder folder, (string Script, string Name)[] family, int index)
    {
        var prefs = folder.Combine($"family-{index}.json");
        var roster = new Dictionary<string, object> { [PreferenceKeys.NumberOfPlayers] = family.Length + 1, [PreferenceKeys.Players[0]] = Marks };
        for (var slot = 0; slot < family.Length; slot++)
        {
            roster[PreferenceKeys.Players[slot + 1]] = family[slot].Name;
        }

        File.WriteAllText(prefs, JsonSerializer.Serialize(roster));
        var shot = folder.Combine($"family-{index}.png");
        using var display = new PrivateDisplay(Width, Height);
        var (exit, _, errors) = DesktopProcess.Run(["--edition", "penalty", "--prefs", prefs, "--size", $"{Width}x{Height}", "--mute", "--frames", "30",
            "--screenshot", shot], display.Environment);
        Assert.True(exit == 0, errors);
        var kept = Path.Combine(Path.GetTempPath(), $"partydeck-scripts-{index}.png");
        File.Copy(shot, kept, overwrite: true);
        return kept;
    }

    /// <summary>How many pixels of a box stand out from its background, as text does.</summary>
    private static int Ink(Screenshot shot, ScreenRect box) => Pixels(box).Count(p => IsInk(shot, box, p.X, p.Y));

    /// <summary>How many pixels of a box are strongly coloured, as emoji are and white text is not.</summary>
    private static int Colourful(Screenshot shot, ScreenRect box) =>
        Pixels(box).Count(p => shot.At(p.X, p.Y) is var c && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 90);

    /// <summary>The first glyph of a row, from its first column of ink to the next empty column: the mark, in the row of marks.</summary>
    private static ScreenRect InkOfFirstGlyph(Screenshot shot, ScreenRect box)
    {
        var columns = Enumerable.Range((int)box.X, (int)box.Width).Select(x => (X: x, Inked: Enumerable.Range((int)box.Y, (int)box.Height).Any(y => IsInk(shot, box, x, y)))).ToList();
        var first = columns.First(static c => c.Inked).X;
        var last = columns.First(c => c.X > first && !c.Inked).X;
        return new ScreenRect(first, box.Y, last - first, box.Height);
    }

    /// <summary>The row's box from just past the glyph on: where the mark's neighbours are.</summary>
    private static ScreenRect Beside(ScreenRect box, ScreenRect glyph) => new(glyph.Right + 1, box.Y, box.Right - glyph.Right - 1, box.Height);

    /// <summary>The smallest mean difference, per pixel and channel, between the glyph's pixels and any place along a row's box.</summary>
    private static double BestMatch(Screenshot shot, ScreenRect box, ScreenRect glyph)
    {
        var best = double.MaxValue;
        for (var x = (int)box.X; x + glyph.Width <= box.Right; x++)
        {
            for (var dy = -2; dy <= 2; dy++)
            {
                var sum = 0.0;
                for (var gy = 0; gy < (int)glyph.Height; gy++)
                {
                    for (var gx = 0; gx < (int)glyph.Width; gx++)
                    {
                        var (a, b) = (shot.At((int)glyph.X + gx, (int)glyph.Y + gy), shot.At(x + gx, Math.Clamp((int)box.Y + gy + dy, 0, shot.Height - 1)));
                        sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                    }
                }

                best = Math.Min(best, sum / (3.0 * glyph.Width * glyph.Height));
            }
        }

        return best;
    }

    private static bool IsInk(Screenshot shot, ScreenRect box, int x, int y)
    {
        var (c, ground) = (shot.At(x, y), shot.At((int)box.X, (int)box.Y + 1));
        return Math.Abs(c.R - ground.R) + Math.Abs(c.G - ground.G) + Math.Abs(c.B - ground.B) > 120;
    }

    private static IEnumerable<(int X, int Y)> Pixels(ScreenRect box) =>
        from y in Enumerable.Range((int)box.Y, (int)box.Height) from x in Enumerable.Range((int)box.X, (int)box.Width) select (x, y);
}

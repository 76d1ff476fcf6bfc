/*
 * Checks that one text element of huge length cannot push a name field or a laid-out line past
 * TextElements.MaxCodepoints code points for that element. The giants from HostileNames run
 * through both theories: the first fills one field in a single call and types another rune by
 * rune, and both must end with the same text. The second lays the giant out and weighs the memory
 * used at half and at full length. The last test builds its own clusters to reach the limit on
 * elements and the limit on code points together.
 */
using System.Text;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>
/// Single "characters" of any size, as pasted or found in an edited file: each is one text element, so the
/// 20-character limit alone would keep them whole. The field and the layout keep 32 code points of one.
/// </summary>
public class GiantClusterTests
{
    private const int Huge = 100_000;

    public static TheoryData<string, string> Giants
    {
        get
        {
            var giants = new TheoryData<string, string>();
            foreach (var (kind, text) in HostileNames.GiantClusters(Huge))
            {
                giants.Add(kind, text);
            }

            return giants;
        }
    }

    [Theory]
    [MemberData(nameof(Giants))]
    public void TheFieldKeepsTheStartOfAGiantClusterAndTakesTheNextCharacterAsOneMore(string kind, string giant)
    {
        var filled = NameField();
        filled.Fill(giant);
        var typed = NameField();
        foreach (var rune in giant.EnumerateRunes())
        {
            typed.Type(rune.Value);
        }

        Assert.Equal(string.Concat(giant.EnumerateRunes().Take(TextElements.MaxCodepoints)), filled.Text);
        Assert.Equal(filled.Text, typed.Text);
        Assert.True(TextElements.Count(filled.Text) == 1, kind);

        // The length limit counts elements, so a full first element leaves room for 19 more. A
        // plain letter does not join the cluster before it and must be taken.
        typed.Type('x');
        Assert.Equal(filled.Text + "x", typed.Text);
    }

    [Theory]
    [MemberData(nameof(Giants))]
    public void LayingOutAGiantClusterPlacesAtMostItsBoundInGlyphsAndCostsInProportionToItsLength(string kind, string giant)
    {
        var style = new TextStyle(Fonts.Bold, 30);
        var line = Assert.Single(TextLayout.Ellipsize(giant, style, 400).Lines);
        Assert.True(line.Glyphs.Count <= TextElements.MaxCodepoints, $"{kind}: {line.Glyphs.Count} glyphs");

        // Twice the text, about twice the allocation, and little of it per code point: no quadratic step.
        var half = giant[..(giant.Length / 2)];
        // Linear work gives a ratio near 2 and quadratic work one near 4, so the bound of 2.5
        // tells them apart.
        var (halfBytes, wholeBytes) = (Allocated(() => TextLayout.Ellipsize(half, style, 400)), Allocated(() => TextLayout.Ellipsize(giant, style, 400)));
        Assert.True(wholeBytes < 2.5 * halfBytes, $"{kind}: {halfBytes} bytes for half, {wholeBytes} for all");
        Assert.True(wholeBytes < 16L * giant.Length, $"{kind}: {wholeBytes} bytes for {giant.Length} UTF-16 units");
    }

    [Fact]
    public void ANameNeverHoldsMoreThanTwentyElementsOfThirtyTwoCodePointsWhateverItIsMadeOf()
    {
        var field = NameField();
        // Each cluster has 41 code points, a letter with 40 vowel signs, and is cut to 32. Of the
        // 25 offered 20 are kept, which makes 640 code points, or 1,920 bytes at three bytes each.
        // CapacityBytes allows four bytes for each code point, so it is 2,560.
        var cluster = "\u0915" + new string('\u093E', 40);
        field.Fill(string.Concat(Enumerable.Repeat(cluster, 25)));

        Assert.Equal(20, TextElements.Count(field.Text));
        Assert.Equal(20 * TextElements.MaxCodepoints, field.Text.EnumerateRunes().Count());
        Assert.True(Encoding.UTF8.GetByteCount(field.Text) <= field.CapacityBytes);
        Assert.Equal(20 * TextElements.MaxCodepoints * 4, field.CapacityBytes);
    }

    private static TextInputField NameField() => new() { MaxLength = 20, DropsLeadingSpace = true };

    /// <summary>
    /// Runs the action once unmeasured, so that one-time costs such as compilation and filled
    /// caches stay out of the figure. The counter belongs to the current thread, so the action must
    /// do its work on that thread.
    /// </summary>
    private static long Allocated(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

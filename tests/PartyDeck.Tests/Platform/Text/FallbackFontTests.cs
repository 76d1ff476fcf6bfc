/*
 * Lays out short texts with TextLayout.Wrap and looks at which font each glyph came from. The
 * width is infinite, so a text stays on one line and Assert.Single can take it. Font files are
 * compared by reference, which relies on Fonts.File returning the same object for the same path.
 * Other tests hold the ShippedFonts table against the fonts folder and the glyphs in the files,
 * and check how fallback fonts are sized, placed and shared between faces.
 */
using System.Globalization;
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>
/// Every script a name comes in is drawn by the face where it has the script, else by the shipped font of the
/// script, shaped (conjuncts joined, marks stacked) and never as the placeholder.
/// </summary>
public class FallbackFontTests
{
    public static readonly FontFace[] Faces = [FontFace.Regular, FontFace.Bold, FontFace.Display];

    /// <summary>A name, and the script of the shipped font that draws it; null where the face has the script.</summary>
    public static TheoryData<string, string?> Names => new()
    {
        { "Αλέξανδρος", null },
        { "Дмитрий", null },
        { "\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", null },
        { "\u0905\u0928\u0941\u0937\u094D\u0915\u093E", "Devanagari" },
        { "\u09B8\u09CC\u09B0\u09AD", "Bengali" },
        { "\u0A17\u0A41\u0A30\u0A2A\u0A4D\u0A30\u0A40\u0A24", "Gurmukhi" },
        { "\u0A9C\u0AAF\u0AC7\u0AB6", "Gujarati" },
        { "\u0B2A\u0B4D\u0B30\u0B3F\u0B5F\u0B19\u0B4D\u0B15\u0B3E", "Oriya" },
        { "\u0BA4\u0BAE\u0BBF\u0BB4\u0BCD\u0B9A\u0BC6\u0BB2\u0BCD\u0BB5\u0BBF", "Tamil" },
        { "\u0C36\u0C4D\u0C30\u0C40\u0C28\u0C3F\u0C35\u0C3E\u0C38\u0C4D", "Telugu" },
        { "\u0C95\u0CA8\u0CCD\u0CA8\u0CA1", "Kannada" },
        { "\u0D36\u0D4D\u0D30\u0D40\u0D15\u0D4D\u0D15\u0D41\u0D1F\u0D4D\u0D1F\u0D3F", "Malayalam" },
        { "\u0DC1\u0DCA\u200D\u0DBB\u0DD3", "Sinhala" },
        { "\u0E28\u0E23\u0E35\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C", "Thai" },
        { "\u0EAA\u0EBB\u0EA1\u0E9E\u0EAD\u0E99", null },
        { "\u1019\u103C\u1014\u103A\u1019\u102C", "Myanmar" },
        { "\u179F\u17BB\u1781\u17B6", "Khmer" },
        { "\u0F56\u0F66\u0F9F\u0F53\u0F0B\u0F60\u0F5B\u0F72\u0F53", "Tibetan" },
        { "\u12A0\u1260\u1260", "Ethiopic" },
        { "\u1403\u14C4\u1483\u144E\u1450\u1466", null },
        { "\u0787\u07A6\u0799\u07B0\u0789\u07A6\u078B\u07AA", "Thaana" },
        { "\u0710\u0712\u072A\u0717\u0721", "Syriac" },
        { "\u07D2\u07DE\u07CF", null },
        { "\u182A\u1820\u1832\u1824", "Mongolian" },
        { "\u2D5C\u2D30\u2D4E\u2D30\u2D63\u2D49\u2D56\u2D5C", null },
        { "\uA188\uA320", "Yi" },
        { "\uA9B1\uA9B8\uA9AB\uA9A0", "Javanese" },
        { "\u1C65\u1C5F\u1C71\u1C5B\u1C5F\u1C72\u1C64", "OlChiki" },
        { "\U0001E900\U0001E923\U0001E924\U0001E922\U0001E925", "Adlam" },
        { "\u738B\u5C0F\u660E", "Chinese, Japanese and Korean" },
        { "\u3055\u304F\u3089\u30B5\u30AF\u30E9", "Chinese, Japanese and Korean" },
        { "\uAE40\uBBFC\uC900", "Chinese, Japanese and Korean" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void ANameIsDrawnByItsScriptsFontInEveryFaceAndNeverAsThePlaceholder(string name, string? script)
    {
        foreach (var face in Faces)
        {
            var font = Fonts.Get(face);
            var line = Assert.Single(TextLayout.Wrap(name, new TextStyle(font, 40), float.PositiveInfinity).Lines);

            Assert.NotEmpty(line.Glyphs);
            // Glyph numbers have meaning only within one font, so the placeholder's number counts
            // only together with the face itself; in a fallback font it may be an ordinary letter.
            Assert.DoesNotContain(line.Glyphs, g => g.Glyph == font.PlaceholderGlyph && g.Font == font);
            // Glyph 0 is the missing-glyph shape in TrueType and OpenType fonts, so this holds
            // whichever font was chosen.
            Assert.DoesNotContain(line.Glyphs, static g => g.Glyph == 0);
            if (script != null)
            {
                // Only the Regular face takes the script's regular weight; Bold and Display both
                // take the bold one.
                var drawnBy = ScriptFile(script, face != FontFace.Regular);
                // The whole name has to come from one file, marks included, because shaping cannot
                // join letters across two fonts.
                Assert.All(line.Glyphs, g => Assert.Same(drawnBy, g.Font.File));
            }
            else if (face != FontFace.Display)
            {
                // Regular and Bold must draw these names themselves. Display is not held to that,
                // so for it only the two checks above for missing glyphs apply.
                Assert.All(line.Glyphs, g => Assert.Same(font, g.Font));
            }

            // The zero-width joiner steers shaping but is left out of the line's text. Of the
            // names only the Sinhala one contains it; the others must come back unchanged.
            Assert.Equal(name.Replace("\u200D", "", StringComparison.Ordinal), line.Text);
        }
    }

    /// <summary>Every shipped script font draws the letters of its blocks, in both weights it ships: the table and the files agree.</summary>
    [Fact]
    public void EveryScriptInTheTableDrawsItsLettersFromAShippedFileOrTheFace()
    {
        // Faults are gathered rather than asserted one by one, so a single run lists every script
        // that disagrees.
        var faults = new List<string>();
        foreach (var script in ShippedFonts.Scripts)
        {
            foreach (var bold in new[] { false, true })
            {
                var face = Fonts.Get(bold ? FontFace.Bold : FontFace.Regular);
                var file = ScriptFile(script.Script, bold);
                // Takes the twelve lowest letters that the file has within the script's blocks.
                // Starting from the file's own table means a letter it lacks is not held against
                // it.
                var letters = file.Tables.Glyphs.Keys.Where(c => script.Covers(c) && IsLetter(c)).Order().Take(12).ToArray();
                // Without this check a file with no fitting letters would pass, because the loop
                // below would have nothing to look at.
                if (letters.Length == 0)
                {
                    faults.Add($"{script.Script}: its file has no letters in its blocks");
                    continue;
                }

                foreach (var c in letters)
                {
                    var drawnBy = face.FontFor(c);
                    // The face may draw the letter itself, since it comes first; otherwise it must
                    // be this very file, in this weight, and not some other fallback that happens
                    // to have the letter.
                    if (drawnBy == null || (drawnBy != face && drawnBy.File != file))
                    {
                        faults.Add($"{script.Script}: U+{c:X4} is drawn by {(drawnBy == null ? "nothing" : "another font")}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheListOfShippedFontsIsWhatTheFontsFolderHolds()
    {
        var listed = ShippedFonts.Files.Select(static f => f.File).ToHashSet();
        // Only names ending in .ttf or .otf count, so licence texts in the same folder do not
        // disturb the comparison.
        var fonts = Directory.EnumerateFiles(Fonts.Folder).Select(Path.GetFileName).Where(static n => n!.EndsWith(".ttf", StringComparison.Ordinal) || n.EndsWith(".otf", StringComparison.Ordinal)).ToHashSet();

        // Sets have no order to rely on, so both are sorted first. The comparison works both ways:
        // a listed font that is missing fails, and so does a font in the folder that is not
        // listed.
        Assert.Equal(listed.Order(StringComparer.Ordinal), fonts.Order(StringComparer.Ordinal));
        Assert.All(ShippedFonts.Files, f => Assert.True(File.Exists(Path.Combine(Fonts.Folder, f.Licence)), $"{f.File}: no {f.Licence}"));
    }

    /// <summary>Text, and how many glyphs shaping makes of it: conjuncts and composed jamo are one, marks stack without taking room.</summary>
    [Theory]
    [InlineData("\u0915\u094D\u0937", 1)]
    [InlineData("\u1100\u1161\u11A8", 1)]
    [InlineData("\u6F22\u1100\u1161", 2)]
    [InlineData("\u0E01\u0E34\u0E48", 3)]
    public void ShapingJoinsWhatTheScriptJoins(string text, int glyphs)
    {
        // The rows are a Devanagari conjunct, a Hangul syllable from three jamo, a Han character
        // followed by a two-jamo syllable, and a Thai consonant with two marks. The Thai marks
        // remain glyphs of their own, hence 3.
        var style = new TextStyle(Fonts.Bold, 40);
        var line = Assert.Single(TextLayout.Wrap(text, style, float.PositiveInfinity).Lines);

        Assert.Equal(glyphs, line.Glyphs.Count);
        if (text[0] == '\u0E01')
        {
            // The two marks add nothing to the width: the line is as wide as the bare consonant,
            // to three decimals.
            Assert.Equal(TextLayout.Wrap("\u0E01", style, float.PositiveInfinity).Lines[0].Width, line.Width, 3);
        }
    }

    /// <summary>Emoji sequences, each one picture of the colour emoji font in every face.</summary>
    [Theory]
    [InlineData("\U0001F469\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466")]
    [InlineData("\U0001F44D\U0001F3FD")]
    [InlineData("\U0001F9D1\U0001F3FF\u200D\U0001F680")]
    [InlineData("\U0001F1EB\U0001F1F7")]
    [InlineData("\U0001F3F4\U000E0067\U000E0062\U000E0073\U000E0063\U000E0074\U000E007F")]
    [InlineData("1\uFE0F\u20E3")]
    [InlineData("\u2764\uFE0F")]
    [InlineData("\U0001F37A")]
    [InlineData("\U0001F600")]
    [InlineData("\u26BD")]
    public void AnEmojiSequenceIsOnePictureOfTheColourEmojiFont(string emoji)
    {
        var colour = Fonts.File(new FontSource(Path.Combine(Fonts.Folder, ShippedFonts.ColourEmoji.File)));
        // Makes sure the file really holds colour pictures; otherwise the comparisons below would
        // prove only that one file was used.
        Assert.True(colour.Tables.ColourBitmaps);
        foreach (var face in Faces)
        {
            var line = Assert.Single(TextLayout.Wrap(emoji, new TextStyle(Fonts.Get(face), 40), float.PositiveInfinity).Lines);

            // One glyph means the sequence was joined. The first row, for example, is five code
            // points, three people and two joiners, and would give several glyphs if its parts
            // were drawn singly.
            var glyph = Assert.Single(line.Glyphs);
            Assert.Same(colour, glyph.Font.File);
        }
    }

    [Fact]
    public void ACharacterTheFaceHasAsTextStaysTextUnlessAskedForAsAnEmoji()
    {
        var face = Fonts.Bold;
        // The same heart followed by U+FE0F is a colour picture in the test above. Without that
        // selector it stays a glyph of the face, and so does the digit without its keycap.
        var heart = Assert.Single(Assert.Single(TextLayout.Wrap("\u2764", new TextStyle(face, 40), float.PositiveInfinity).Lines).Glyphs);
        var digit = Assert.Single(Assert.Single(TextLayout.Wrap("1", new TextStyle(face, 40), float.PositiveInfinity).Lines).Glyphs);

        Assert.Same(face, heart.Font);
        Assert.Same(face, digit.Font);
    }

    [Fact]
    public void AnEmojiByDefaultThatTheFaceHasAsTextIsColourUnlessAskedForAsText()
    {
        var face = Fonts.Bold;
        // The test means something only if the face has this character itself; otherwise colour
        // would be no more than the usual fallback.
        Assert.True(face.HasGlyph(0x1F600));
        // Exactly one glyph may come from another font, so the space and the letters of the name
        // stay with the face.
        var smiley = Assert.Single(Assert.Single(TextLayout.Wrap("\U0001F600 Kim", new TextStyle(face, 40), float.PositiveInfinity).Lines).Glyphs,
            g => g.Font != face);
        // U+FE0E asks for the text form. The single glyph also shows that the selector leaves none
        // of its own.
        var asText = Assert.Single(Assert.Single(TextLayout.Wrap("\U0001F600\uFE0E", new TextStyle(face, 40), float.PositiveInfinity).Lines).Glyphs);

        Assert.True(smiley.Font.File.Tables.ColourBitmaps);
        Assert.Same(face, asText.Font);
    }

    [Fact]
    public void AFallbackSitsOnTheFacesBaselineAndStepsInTheFacesUnits()
    {
        var face = Fonts.Display;
        var line = Assert.Single(TextLayout.Wrap("Aש", new TextStyle(face, 40), float.PositiveInfinity).Lines);
        var hebrew = face.FontFor('ש')!;

        // Both glyphs have an offset of 0, so the Hebrew letter stands on the same baseline as the
        // A.
        Assert.Equal([0f, 0f], line.Glyphs.Select(static g => g.Y));
        // The face is asked for both advances, even for the letter it borrows, and their sum has
        // to match the line. Measuring and layout therefore agree on the fallback's scale.
        Assert.Equal(face.Advance('A', 40) + face.Advance('ש', 40), line.Width, 3);
        Assert.Equal(Fonts.EmMatchedSize(face, hebrew.File, Fonts.AtlasSize), hebrew.AtlasSize);
    }

    [Fact]
    public void FacesOfOneSizeShareTheirFallbacksSoTheirAtlasesAreMadeOnce()
    {
        const int beer = 0x1F37A;
        // Regular and Bold share the very same fallback font object. Display gets another one, but
        // both rest on the same file object, so the file's data is shared all the same.
        Assert.Same(Fonts.Regular.FontFor(beer), Fonts.Bold.FontFor(beer));
        Assert.NotSame(Fonts.Regular.FontFor(beer), Fonts.Display.FontFor(beer));
        Assert.Same(Fonts.Regular.FontFor(beer)!.File, Fonts.Display.FontFor(beer)!.File);
    }

    /// <summary>
    /// Single throws if the table has no entry for the script or more than one, so a misspelt name
    /// in the test data fails instead of passing unnoticed.
    /// </summary>
    private static FontFile ScriptFile(string script, bool bold) =>
        Fonts.File(new FontSource(Path.Combine(Fonts.Folder, ShippedFonts.Scripts.Single(s => s.Script == script).FileFor(bold))));

    /// <summary>
    /// OtherLetter covers scripts without case, and the other two those with it. Marks, digits and
    /// modifier letters are left out.
    /// </summary>
    private static bool IsLetter(int codepoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.OtherLetter or UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter;
}

/*
 * Checks `TextInputField` directly, without a scene or frames: text is assigned or typed, one
 * operation is run, and the remaining text is compared. The cases use sequences in which one
 * visible character spans several code points, so code that cuts by `char` or by rune would fail
 * them.
 */
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Tests.Platform.Ui;

/// <summary>The text field edits and limits by user-perceived characters: an emoji sequence or an accented letter is one.</summary>
public class TextFieldCharacterTests
{
    /// <summary>
    /// In the last row the vowel mark belongs to the first letter, so removing the second letter
    /// leaves that pair whole.
    /// </summary>
    [Theory]
    [InlineData("Zoe\u0301", "Zo")]
    [InlineData("Ann\U0001F469\u200D\U0001F469\u200D\U0001F467", "Ann")]
    [InlineData("Go \U0001F1EB\U0001F1F7", "Go ")]
    [InlineData("\U0001F44D\U0001F3FD", "")]
    [InlineData("\u0645\u064F\u062D", "\u0645\u064F")]
    public void BackspaceTakesTheWholeLastCharacter(string typed, string left)
    {
        var field = new TextInputField { Text = typed };

        field.Backspace();

        Assert.Equal(left, field.Text);
    }

    [Theory]
    [InlineData("abc", 2, "ab")]
    [InlineData("e\u0301e\u0301e\u0301", 2, "e\u0301e\u0301")]
    [InlineData("\U0001F469\u200D\U0001F469\u200D\U0001F467x", 1, "\U0001F469\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EA", 1, "\U0001F1EB\U0001F1F7")]
    public void AnAssignedTextIsCutBetweenCharacters(string text, int limit, string kept)
    {
        var field = new TextInputField { MaxLength = limit, Text = text };

        Assert.Equal(kept, field.Text);
        // Counts in characters, not units: the joined emoji followed by "x" counts 2, and a limit
        // of 1 keeps the whole emoji.
        Assert.Equal(Math.Min(limit, TextElements.Count(text)), TextElements.Count(field.Text));
    }

    [Fact]
    public void MarksPastTheStreamSafeLimitAreDroppedFromTheirLetterWhichStays()
    {
        var zalgo = "Z" + new string('\u0336', 100) + "oe";
        // The text is three characters long, so the limit of 20 plays no part and only the cap on
        // marks shortens it. Typing rune by rune and assigning at once must agree.
        var field = new TextInputField { MaxLength = 20 };
        foreach (var rune in zalgo.EnumerateRunes())
        {
            field.Type(rune.Value);
        }

        Assert.Equal("Z" + new string('\u0336', TextElements.MaxMarksInRow) + "oe", field.Text);
        Assert.Equal(field.Text, new TextInputField { MaxLength = 20, Text = zalgo }.Text);
    }

    [Theory]
    [InlineData("\u200B\u200C\u200D", "")]
    [InlineData("\u200E\u2067\u2069\u00AD", "")]
    [InlineData("\u3164\u2800 \u00A0", "")]
    [InlineData("\u200BAnn\u200B", "\u200BAnn\u200B")]
    [InlineData("\u0301", "")]
    [InlineData("\u0301\u0302\u05B8\u064E\u20DD", "")]
    [InlineData("\u200B\u0301", "")]
    [InlineData("e\u0301", "e\u0301")]
    public void AnEditThatShowsNothingEndsEmpty(string typed, string handedOn)
    {
        var field = new TextInputField { Text = typed };
        string? seen = null;
        // The text is captured in the callback, so blank input must be emptied before listeners
        // run. Invisible characters around "Ann" are kept, not trimmed.
        field.OnEndEdit.Add(() => seen = field.Text);

        field.EndEdit();

        Assert.Equal(handedOn, seen);
    }
}

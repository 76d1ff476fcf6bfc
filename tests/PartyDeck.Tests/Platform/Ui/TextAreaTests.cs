/*
 * Exercises `TextArea` by sending typing, keys, pastes and pointer events through `InputFeed` and
 * running a frame before looking at the result. `Build` creates a multi-line `area` and a one-line
 * `other` in the same tab group, and must run before anything else in a test. Keyboard and paste
 * tests also need `Focus`, since input goes to the box being edited. Assertions then compare text,
 * caret, selection, layout and refusal count, where caret positions are UTF-16 indexes although
 * movement is by whole characters.
 */
using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Platform.Ui;

/// <summary>
/// The text box, driven through the engine's input as a player types: the caret moves by whole characters,
/// Shift selects, Ctrl+A/C/X/V and undo work, the limit counts characters, and the caret lands where the
/// text is clicked on the lines as they are laid out.
/// </summary>
public class TextAreaTests : EngineTest
{
    private TextArea area = null!;
    private TextArea other = null!;
    /// <summary>
    /// Holds the full text after each change of `area`, oldest first, so a test can see how finely
    /// changes are reported.
    /// </summary>
    private readonly List<string> changes = [];

    /// <summary>Two boxes in a tab group: a card-like multi-line one set in a box of its own, and a one-line one.</summary>
    private void Build(int maxLength = 300, TextAlign align = TextAlign.Left)
    {
        LoadScene("Boxes", s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var group = UiKit.At(canvas, "Group", 0f, 0f, 800f, 720f);
            group.AddComponent<TabGroup>();

            var body = UiKit.At(group, "Body", 100f, 100f, 440f, 304f);
            body.AddComponent(new TextLabel { FontSize = 36f, Align = align, VerticalAlign = TextVerticalAlign.Top });
            // The layout box has the same 440 by 304 size as the rectangle, so the centring test
            // can use 440 as the line's full width.
            body.AddComponent(new LayoutBox { Size = new Vector2(440f, 304f) });
            area = body.AddComponent(new TextArea { Multiline = true, MaxLength = maxLength });
            area.OnChange.Add(() => changes.Add(area.Text));

            var title = UiKit.At(group, "Title", 100f, 500f, 440f, 60f);
            title.AddComponent(new TextLabel { FontSize = 30f, Wrap = false });
            other = title.AddComponent(new TextArea { MaxLength = 30 });
        });
        Screen.SetSize(800, 720);
        Step();
    }

    private static void Type(string text)
    {
        InputFeed.Type(text);
        Step();
    }

    /// <summary>
    /// All repeats are queued before the single step, so `times: 5` means five key presses handled
    /// within one frame, not five frames.
    /// </summary>
    private static void Press(Key key, bool shift = false, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            InputFeed.KeyDown(key, shift);
        }

        Step();
    }

    private void Focus()
    {
        UiInput.Focus(area);
        Step();
    }

    [Fact]
    public void TheCaretMovesAndErasesByWholeCharacters()
    {
        Build();
        Focus();
        // Three emoji joined by two zero-width joiners: one character to the player, but 2 + 1 + 2
        // + 1 + 2 = 8 UTF-16 units.
        const string family = "\U0001F468\u200D\U0001F469\u200D\U0001F467";
        Type("ab" + family + "e\u0301z");

        Press(Key.Left, times: 2);
        // Two moves left pass "z" and the accented "e", from index 13 to 10, which is 2 + 8. The
        // next move crosses the whole family at once and lands on 2.
        Assert.Equal("ab".Length + family.Length, area.Caret);
        Press(Key.Left);
        Assert.Equal(2, area.Caret);
        Press(Key.Delete);
        Assert.Equal("abe\u0301z", area.Text);
        Press(Key.Right);
        // Moving right passed the letter and its combining accent together, from 2 to 4, so
        // Backspace must remove both units and leave the caret between "b" and "z".
        Press(Key.Backspace);
        Assert.Equal("abz", area.Text);
        Type("X");
        Assert.Equal("abXz", area.Text);
    }

    [Fact]
    public void ShiftSelectsAndWhatIsTypedReplacesTheSelection()
    {
        Build();
        Focus();
        Type("hello world");
        // The caret starts at 11, after the last letter, so five steps left select from 6 to 11.
        Press(Key.Left, shift: true, times: 5);

        Assert.Equal("world", area.SelectedText);
        Assert.NotEmpty(area.SelectionBoxes);
        Press(Key.Copy);
        Assert.Equal("world", Clipboard.Copied);

        Type("there");
        Assert.Equal("hello there", area.Text);
        Assert.False(area.HasSelection);

        Press(Key.SelectAll);
        Press(Key.Cut);
        Assert.Equal("", area.Text);
        Assert.Equal("hello there", Clipboard.Copied);
    }

    /// <summary>
    /// The first row covers the break forms: a carriage return with line feed counts as one break,
    /// while a lone carriage return and a line separator each become one too. A tab becomes a space
    /// in both boxes. The second row shows that control characters are dropped without leaving a
    /// gap. Both one-line results stay below that box's limit of 30.
    /// </summary>
    [Theory]
    [InlineData("one\r\ntwo\rthree\u2028four\tfive", "one\ntwo\nthree\nfour five", "one two three four five")]
    [InlineData("bell\u0007 and nul\0 gone", "bell and nul gone", "bell and nul gone")]
    public void APasteKeepsLineBreaksInAMultiLineBoxAndMakesThemSpacesInAOneLineBox(string pasted, string multiLine, string oneLine)
    {
        Build();
        Focus();
        InputFeed.Paste(pasted);
        Step();
        UiInput.Focus(other);
        InputFeed.Paste(pasted);
        Step();

        Assert.Equal(multiLine, area.Text);
        Assert.Equal(oneLine, other.Text);
    }

    [Fact]
    public void TheLimitCountsCharactersAndAPasteKeepsWhatFits()
    {
        Build(maxLength: 5);
        Focus();
        Type("abc");
        // Three letters leave room for two of the five pasted characters. Each flag is a pair of
        // regional indicators and counts as one, so both fit and "xyz" is cut.
        InputFeed.Paste("\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EAxyz");
        Step();

        Assert.Equal("abc\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EA", area.Text);
        // The paste counts as one refusal although three characters were left out; the single "q"
        // typed into the full box adds the second.
        Assert.Equal(1, area.Refusals);
        Type("q");
        Assert.Equal(2, area.Refusals);
        Assert.Equal("abc\U0001F1EB\U0001F1F7\U0001F1E9\U0001F1EA", area.Text);
    }

    [Fact]
    public void ATenMegabytePasteKeepsOnlyWhatTheLimitTakesWithoutStallingTheFrame()
    {
        Build();
        Focus();
        var huge = new string('a', 10_000_000);
        var started = System.Diagnostics.Stopwatch.StartNew();
        InputFeed.Paste(huge);
        Step();

        Assert.Equal(300, area.Text.Length);
        // The time bound fails if the work per pasted character becomes costly, for instance by
        // measuring or copying the whole text for each one.
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(2), $"took {started.Elapsed}");
    }

    [Fact]
    public void UndoTakesBackARunOfTypingAtOnceAndRedoBringsItBack()
    {
        Build();
        Focus();
        Type("abc");
        // Moving the caret ends the run of typing, so "de" becomes an undo step of its own, apart
        // from "abc". The paste makes the third step.
        Press(Key.Left);
        Type("de");
        InputFeed.Paste("XY");
        Step();
        Assert.Equal("abdeXYc", area.Text);

        Press(Key.Undo);
        Assert.Equal("abdec", area.Text);
        Press(Key.Undo);
        Assert.Equal("abc", area.Text);
        Press(Key.Undo);
        Assert.Equal("", area.Text);
        Press(Key.Redo, times: 3);
        Assert.Equal("abdeXYc", area.Text);
        // Listeners hear of each typed character separately, even though undo takes the three back
        // together.
        Assert.Equal(["a", "ab", "abc"], changes[..3]);
    }

    [Fact]
    public void EnterBreaksTheLineInAMultiLineBoxAndEndsTheEditInAOneLineBoxWhileTabGoesOn()
    {
        Build();
        Focus();
        Type("one");
        Press(Key.Enter);
        Type("two");
        Assert.Equal("one\ntwo", area.Text);
        Assert.Equal(2, area.Layout!.Lines.Count);

        // Tab leaves even the multi-line box instead of inserting a character, and the next box in
        // the group starts its edit at once, so "Title" needs no further focus call.
        Press(Key.Tab);
        Assert.Same(other, UiInput.FocusedArea);
        Assert.False(area.IsFocused);
        Type("Title");
        Press(Key.Enter);
        Assert.Null(UiInput.Editing);
        Assert.Equal(Key.Enter, other.EndKey);
    }

    [Fact]
    public void HomeEndAndUpDownFollowTheLinesAsTheyAreWrapped()
    {
        Build();
        Focus();
        Type("The first line is long enough to wrap onto another line of the box");
        // The lines can be kept for the whole test because the keys that follow move the caret
        // without changing the text.
        var lines = area.Layout!.Lines;
        Assert.True(lines.Count >= 2);

        Press(Key.Home);
        Assert.Equal(lines[^1].Start, area.Caret);
        Press(Key.Up);
        Assert.Equal(lines[^2].Start, area.Caret);
        Press(Key.End);
        Assert.Equal(lines[^2].Start + lines[^2].Length, area.Caret);
        // Going down from the end of the line above must land past the start of the last line,
        // which shows the caret keeps its horizontal place. Shift keeps the old position as the
        // other end of the selection.
        Press(Key.Down, shift: true);
        Assert.True(area.HasSelection);
        Assert.True(area.Caret > lines[^1].Start);
    }

    [Fact]
    public void AClickPutsTheCaretWhereTheTextIsAndADragSelects()
    {
        Build();
        Type("");
        var text = "Pick someone to drink.\nCheers!";
        area.Text = text;
        Step();
        // Line positions are in layout units, so they are multiplied by `scale` and added to the
        // shown box's corner to get screen points. The extra 5 puts the pointer inside the line
        // instead of on its upper edge.
        var (_, shown, scale) = area.LabelBox;
        var line = area.Layout!.Lines[1];
        var lineTop = shown.Y + (line.Y * scale) + 5f;

        InputFeed.Click(new Vector2(shown.X + 1f, lineTop));
        Step();
        Assert.Same(area, UiInput.FocusedArea);
        Assert.Equal(line.Start, area.Caret);

        InputFeed.MoveTo(new Vector2(shown.X + 1f, lineTop));
        InputFeed.Press(new Vector2(shown.X + 1f, lineTop));
        // The drag ends 20 past the line's scaled width, so the last letter is surely included.
        // Press, move and release all arrive in one frame, and the selection must still come out
        // whole.
        InputFeed.MoveTo(new Vector2(shown.X + (line.Width * scale) + 20f, lineTop));
        InputFeed.Release(new Vector2(shown.X + (line.Width * scale) + 20f, lineTop));
        Step();
        Assert.Equal("Cheers!", area.SelectedText);
    }

    [Fact]
    public void TheCaretStandsAtTheEndOfCentredTextAndOnTheNewLineAfterABreak()
    {
        Build(align: TextAlign.Center);
        Focus();
        Type("Hi");
        var first = area.CaretBox;
        var line = area.Layout!.Lines[0];
        // Centred text of width w starts at (440 - w) / 2 and ends at (440 + w) / 2; for a width
        // of 40 the caret stands at 240. The box's screen offset of 100 is not part of `CaretBox`.
        Assert.Equal((440f + line.Width) / 2f, first.X, 1f);

        Press(Key.Enter);
        var second = area.CaretBox;
        // The new line is empty, so its caret stands in the middle: 440 / 2 = 220.
        Assert.Equal(220f, second.X, 1f);
        Assert.True(second.Y > first.Y);
    }

    [Fact]
    public void WhatTheBoxRefusesIsNeitherTypedNorPasted()
    {
        Build();
        // The predicate sees one rune at a time and here covers the bidirectional embedding and
        // override controls. A refused rune is dropped alone, and its neighbours in the same input
        // are kept.
        area.Refuses = static r => r.Value is >= 0x202A and <= 0x202E;
        Focus();
        Type("a\u202Eb");
        InputFeed.Paste("c\u202Dd");
        Step();

        Assert.Equal("abcd", area.Text);
    }

    [Fact]
    public void EscapeEndsTheEditKeepingTheTextAndTheDrawnPictureFollowsTheCaret()
    {
        Build();
        Focus();
        Type("abc");
        var version = area.Version;
        Press(Key.Left);
        // A caret move leaves the text alone but must still change the version, or a picture
        // cached by version would show the caret in its old place.
        Assert.NotEqual(version, area.Version);

        Press(Key.Escape);
        Assert.Null(UiInput.Editing);
        Assert.Equal("abc", area.Text);
        Assert.Equal(Key.Escape, area.EndKey);
    }
}

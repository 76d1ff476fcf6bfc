using System.Globalization;
using System.Text;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;

namespace PartyDeck.Platform.Ui;

/// <summary>
/// A one-line text field. A click focuses it with the whole text selected, so typing replaces it (an arrow,
/// Home or End keeps the text and types on at its end); Enter, Escape, Tab or a press elsewhere ends the edit
/// and runs the OnEndEdit actions. A text with no visible base character (zero-width spaces, joiners,
/// direction marks, marks with no letter) is emptied when the edit ends, so that what the field hands on is
/// either something a player can see or nothing.
/// </summary>
public sealed class TextInputField : Component, ILimitedText
{
    private string text = "";
    private string placeholder = "";
    private float fontSize = 28f;
    private float endInset;

    /// <summary>Set when a character was refused for the limit: what would extend it (its accents) is refused too.</summary>
    private bool full;

    public string Text
    {
        get => text;
        set
        {
            text = Cut(value ?? "");
            full = false;
            Version++;
        }
    }

    /// <summary>
    /// Most user-perceived characters the field holds (a letter with its accents, an emoji sequence, a flag), and
    /// never more than <see cref="TextElements.MaxMarksInRow"/> marks stacked on one nor more than
    /// <see cref="TextElements.MaxCodepoints"/> code points in one; 0 for no limit.
    /// </summary>
    public int MaxLength { get; set; }

    /// <summary>
    /// When set, white space typed or pasted before anything visible is dropped, so a text never begins with a
    /// space the field showed and the roster would not keep.
    /// </summary>
    public bool DropsLeadingSpace { get; set; }

    /// <summary>
    /// The most UTF-8 bytes the field can take in, however they are pasted: what its limit holds at the most.
    /// A paste is read only this far. 0 for a field without a limit, which takes what it is given.
    /// </summary>
    public int CapacityBytes => MaxLength > 0 ? TextElements.MaxUtf8Bytes(MaxLength) : 0;

    /// <summary>Shown greyed while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            Version++;
        }
    }

    public List<Action> OnEndEdit { get; } = [];

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// While nothing has the keyboard and this field is on screen where a click would reach it, what is typed comes
    /// here instead of being lost: the first letter focuses the field, as a click on it would, and is typed in.
    /// </summary>
    public bool TakesStrayTyping { get; set; }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            Version++;
        }
    }

    public Rgba TextColor { get; set; } = Rgba.White;

    public Rgba Background { get; set; } = new(1f, 1f, 1f, 0.1f);

    public Rgba FocusedBackground { get; set; } = new(1f, 1f, 1f, 0.2f);

    public Rgba Accent { get; set; } = new(0.95f, 0.75f, 0.2f);

    public float CornerRadius { get; set; } = 12f;

    /// <summary>
    /// Canvas units kept free at the end of the line for something drawn over the field (a counter): the text
    /// is cut with an ellipsis before it.
    /// </summary>
    public float EndInset
    {
        get => endInset;
        set
        {
            if (endInset != value)
            {
                endInset = value;
                Version++;
            }
        }
    }

    public bool IsFocused { get; internal set; }

    /// <summary>
    /// The key that ended the last edit: Enter, Escape, Tab or <see cref="Key.BackTab"/>; None when a press
    /// elsewhere or the game ended it. The OnEndEdit actions read it, to move on after Enter or to drop an edit
    /// left with Escape.
    /// </summary>
    public Key EndKey { get; private set; }

    /// <summary>Rises each time typing is refused at the limit: what the screen shows as a cue.</summary>
    public int Refusals { get; private set; }

    public bool IsHovered { get; internal set; }

    /// <summary>True right after focusing: the next typed character replaces the whole text.</summary>
    public bool AllSelected { get; internal set; }

    /// <summary>Rises whenever the text, the placeholder or the font size changes: what drawing lays out.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Adds typed code points; control characters and line breaks are dropped. At the limit a code point that
    /// would start one more character is refused, and so is everything that would join it (its accents, the rest
    /// of its emoji sequence), never half a character kept.
    /// </summary>
    internal void Type(int codepoint)
    {
        if (!Append(codepoint))
        {
            Refusals++;
        }
    }

    /// <summary>
    /// Puts a text in as if it were typed into the emptied field and the edit then ended: what typing refuses
    /// (control characters, line breaks, half a character, what lies past the limit) is left out, and a text
    /// that shows nothing becomes empty. For a text that comes from elsewhere, such as a stored name.
    /// </summary>
    public void Fill(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        (text, full, AllSelected) = ("", false, false);
        foreach (var rune in Cut(Typeable(value)).EnumerateRunes())
        {
            Append(rune.Value);
        }

        if (text.Length > 0 && InvisibleCharacters.ShowsNothing(text))
        {
            text = "";
        }

        full = false;
        Version++;
    }

    /// <summary>
    /// What a field of this limit that drops leading white space would hold after the text was filled in: for a
    /// text kept elsewhere (a file) that is shown where typed text is.
    /// </summary>
    public static string AsTyped(string value, int maxLength)
    {
        var field = new TextInputField { MaxLength = maxLength, DropsLeadingSpace = true };
        field.Fill(value);
        return field.Text;
    }

    /// <summary>
    /// Pastes clipboard text as if it were typed: the field holds one line, so line breaks and tabs become
    /// spaces and the ends are trimmed. Typing stops at the first character the limit refuses.
    /// </summary>
    internal void Paste(string pasted)
    {
        var oneLine = string.Join(' ', pasted.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)).Trim();
        foreach (var rune in oneLine.EnumerateRunes())
        {
            if (!Append(rune.Value))
            {
                Refusals++;
                return;
            }
        }
    }

    /// <summary>
    /// Types one code point; false when the limit refused it. The text is bounded by the limit, so each code point
    /// costs the same however many came before it: a paste of any length is linear.
    /// </summary>
    private bool Append(int codepoint)
    {
        if (!Rune.IsValid(codepoint) || !IsTypeable(new Rune(codepoint)))
        {
            return true;
        }

        var current = AllSelected ? "" : text;
        if (AllSelected)
        {
            (AllSelected, full) = (false, false);
        }

        var rune = new Rune(codepoint);
        if (DropsLeadingSpace && Rune.IsWhiteSpace(rune) && InvisibleCharacters.ShowsNothing(current))
        {
            if (text.Length != current.Length)
            {
                text = current;
                Version++;
            }

            return true;
        }

        if (MaxLength > 0 && full)
        {
            text = current;
            Version++;
            return false;
        }

        var typed = current + rune.ToString();
        if (MaxLength > 0 && Cut(typed).Length != typed.Length)
        {
            // A refused character that would have started one more element fills the field: what would join it is refused too.
            full |= TextElements.Count(typed) > TextElements.Count(current);
            text = current;
            Version++;
            return false;
        }

        text = typed;
        Version++;
        return true;
    }

    /// <summary>Removes the last user-perceived character, accents and all.</summary>
    internal void Backspace()
    {
        full = false;
        if (AllSelected)
        {
            AllSelected = false;
            text = "";
            Version++;
            return;
        }

        if (text.Length == 0)
        {
            return;
        }

        text = text[..TextElements.LastStart(text)];
        Version++;
    }

    internal void EndEdit() => EndEdit(Key.None);

    internal void EndEdit(Key endKey)
    {
        EndKey = endKey;
        IsFocused = false;
        AllSelected = false;
        full = false;
        if (text.Length > 0 && InvisibleCharacters.ShowsNothing(text))
        {
            text = "";
            Version++;
        }

        for (var i = 0; i < OnEndEdit.Count; i++)
        {
            OnEndEdit[i]();
        }
    }

    /// <summary>
    /// What typing keeps of a text before the limit is applied: no lone surrogates, nothing typing refuses, no
    /// white space before the first visible character where the field drops it. One pass, so that the limit can
    /// then cut a text of any length in one more.
    /// </summary>
    private string Typeable(string value)
    {
        var kept = new StringBuilder(Math.Min(value.Length, 1024));
        var visible = false;
        var rest = value.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) == System.Buffers.OperationStatus.Done && IsTypeable(rune)
                && (visible || !DropsLeadingSpace || !Rune.IsWhiteSpace(rune)))
            {
                kept.Append(rest[..used]);
                visible |= InvisibleCharacters.IsVisibleBase(rune);
            }

            rest = rest[used..];
        }

        return kept.ToString();
    }

    // The field holds one line: U+2028 and U+2029 would break a name across lines wherever it is shown.
    private static bool IsTypeable(Rune rune) =>
        !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private string Cut(string value) => MaxLength > 0 ? TextElements.Cut(value, MaxLength) : value;
}

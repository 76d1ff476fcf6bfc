using System.Globalization;
using System.Text;
using PartyDeck.Platform.Text;

namespace PartyDeck.Platform;

/// <summary>
/// A one-line text field. A click focuses it with the whole text selected, so typing replaces it; Enter,
/// Escape or a press elsewhere ends the edit and runs the OnEndEdit actions. A text that shows nothing
/// (zero-width spaces, joiners, direction marks and the like) is emptied when the edit ends, so that what
/// the field hands on is either something a player can see or nothing.
/// </summary>
public sealed class TextInputField : Component
{
    private string text = "";
    private string placeholder = "";
    private float fontSize = 28f;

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
    /// never more than <see cref="TextElements.MaxMarksInRow"/> marks stacked on one; 0 for no limit.
    /// </summary>
    public int MaxLength { get; set; }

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

    public bool IsFocused { get; internal set; }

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
        if (!Rune.IsValid(codepoint) || !IsTypeable(new Rune(codepoint)))
        {
            return;
        }

        var current = AllSelected ? "" : text;
        if (AllSelected)
        {
            (AllSelected, full) = (false, false);
        }

        var typed = current + new Rune(codepoint).ToString();
        if (MaxLength > 0 && (full || Cut(typed).Length != typed.Length))
        {
            full |= TextElements.Count(typed) > MaxLength;
            text = current;
            Version++;
            return;
        }

        text = typed;
        Version++;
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

    internal void EndEdit()
    {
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

    // The field holds one line: U+2028 and U+2029 would break a name across lines wherever it is shown.
    private static bool IsTypeable(Rune rune) =>
        !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private string Cut(string value) => MaxLength > 0 ? TextElements.Cut(value, MaxLength) : value;
}

using System.Globalization;
using System.Text;

namespace PartyDeck.Platform;

/// <summary>
/// A one-line text field. A click focuses it with the whole text selected, so typing replaces it; Enter,
/// Escape or a press elsewhere ends the edit and runs the OnEndEdit actions.
/// </summary>
public sealed class TextInputField : Component
{
    private string text = "";
    private string placeholder = "";
    private float fontSize = 28f;

    public string Text
    {
        get => text;
        set
        {
            text = Truncate(value ?? "", MaxLength);
            Version++;
        }
    }

    /// <summary>Most code points the field holds; 0 for no limit.</summary>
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

    /// <summary>Adds typed code points; control characters and line breaks are dropped, the limit cuts the rest.</summary>
    internal void Type(int codepoint)
    {
        if (!Rune.IsValid(codepoint) || !IsTypeable(new Rune(codepoint)))
        {
            return;
        }

        var current = AllSelected ? "" : text;
        AllSelected = false;
        if (MaxLength > 0 && CountRunes(current) >= MaxLength)
        {
            text = current;
            Version++;
            return;
        }

        text = current + new Rune(codepoint).ToString();
        Version++;
    }

    internal void Backspace()
    {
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

        var cut = text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(text[cut]) && char.IsHighSurrogate(text[cut - 1]))
        {
            cut--;
        }

        text = text[..cut];
        Version++;
    }

    internal void EndEdit()
    {
        IsFocused = false;
        AllSelected = false;
        for (var i = 0; i < OnEndEdit.Count; i++)
        {
            OnEndEdit[i]();
        }
    }

    // The field holds one line: U+2028 and U+2029 would break a name across lines wherever it is shown.
    private static bool IsTypeable(Rune rune) =>
        !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private static int CountRunes(string value)
    {
        var count = 0;
        foreach (var _ in value.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    private static string Truncate(string value, int maxRunes)
    {
        if (maxRunes <= 0)
        {
            return value;
        }

        var builder = new StringBuilder();
        var count = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (count++ >= maxRunes)
            {
                break;
            }

            builder.Append(rune.ToString());
        }

        return builder.ToString();
    }
}

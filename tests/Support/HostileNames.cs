namespace PartyDeck.Tests.Support;

/// <summary>
/// Names a tipsy table types in, and what the roster keeps of each: the field drops control characters and
/// line breaks and holds 20 user-perceived characters with at most 30 marks stacked on one and 32 code points in
/// one; it drops white space before the first visible character; a name with no visible base character is no
/// name, and gives the default name; the rest is kept.
/// </summary>
public static class HostileNames
{
    public const int FieldLength = 20;

    /// <summary>Unicode's stream-safe limit: the marks kept in a row on one letter.</summary>
    public const int MarksOnALetter = 30;

    /// <summary>Twenty beer mugs: forty UTF-16 units, none of them in the text faces, all in the emoji font.</summary>
    public static readonly string Mugs = string.Concat(Enumerable.Repeat("\U0001F37A", FieldLength));

    public static readonly string Zalgo = "Z" + new string('\u0336', 40);

    /// <summary>Two women and a girl joined by zero-width joiners: one character of eight UTF-16 units.</summary>
    public const string Family = "\U0001F469\u200D\U0001F469\u200D\U0001F467";

    public static readonly string Nineteen = new('a', FieldLength - 1);

    /// <summary>Ten thousand characters pasted at once.</summary>
    public static readonly string Paste = string.Concat(Enumerable.Repeat("Lorem ipsum dolor sit amet, ", 358))[..10_000];

    /// <summary>Label, what is typed, what the roster stores for slot 0, and whether it shows the font's placeholder.</summary>
    public static TheoryData<string, string, string, bool> Typed => new()
    {
        { "emoji", "\U0001F37A\U0001F389 Zo\u00EB " + Family, "\U0001F37A\U0001F389 Zo\u00EB " + Family, false },
        { "emoji up to the limit", Mugs + Mugs, Mugs, false },
        { "an emoji sequence as the twentieth character", Nineteen + Family + "b", Nineteen + Family, false },
        { "an emoji sequence past the limit", Nineteen + "b" + Family, Nineteen + "b", false },
        { "skin tone and flag", "\U0001F44D\U0001F3FD \U0001F1EB\U0001F1F7 \u0031\uFE0F\u20E3", "\U0001F44D\U0001F3FD \U0001F1EB\U0001F1F7 \u0031\uFE0F\u20E3", false },
        { "combining marks", "Zoe\u0308 Ame\u0301lie", "Zoe\u0308 Ame\u0301lie", false },
        { "an accent on the twentieth letter", Nineteen + "e\u0301\u0302b", Nineteen + "e\u0301\u0302", false },
        { "an accent on a letter past the limit", Nineteen + "be\u0301", Nineteen + "b", false },
        { "stacked marks", Zalgo, Zalgo[..(MarksOnALetter + 1)], false },
        { "right to left", "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627", "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627", false },
        { "Greek", "\u0391\u03BB\u03AD\u03BE\u03B1\u03BD\u03B4\u03C1\u03BF\u03C2", "\u0391\u03BB\u03AD\u03BE\u03B1\u03BD\u03B4\u03C1\u03BF\u03C2", false },
        { "Cyrillic", "\u0414\u043C\u0438\u0442\u0440\u0438\u0439 \u0401\u0436", "\u0414\u043C\u0438\u0442\u0440\u0438\u0439 \u0401\u0436", false },
        { "Arabic with vowel marks and a number", "\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F 42", "\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F 42", false },
        { "Hebrew with points", "\u05E9\u05C1\u05B8\u05DC\u05D5\u05B9\u05DD", "\u05E9\u05C1\u05B8\u05DC\u05D5\u05B9\u05DD", false },
        { "what no font has", "\u0378\u0379 Li", "\u0378\u0379 Li", true },
        { "Chinese", "\u738B\u5C0F\u660E", "\u738B\u5C0F\u660E", false },
        { "Japanese", "\u3055\u304F\u3089 \u30B5\u30AF\u30E9", "\u3055\u304F\u3089 \u30B5\u30AF\u30E9", false },
        { "Korean", "\uAE40\uBBFC\uC900", "\uAE40\uBBFC\uC900", false },
        { "Devanagari with a conjunct", "\u0905\u0928\u0941\u0937\u094D\u0915\u093E", "\u0905\u0928\u0941\u0937\u094D\u0915\u093E", false },
        { "Thai with stacked marks", "\u0E28\u0E23\u0E35\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C", "\u0E28\u0E23\u0E35\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C", false },
        { "Tamil", "\u0BA4\u0BAE\u0BBF\u0BB4\u0BCD", "\u0BA4\u0BAE\u0BBF\u0BB4\u0BCD", false },
        { "Ethiopic", "\u12A0\u1260\u1260", "\u12A0\u1260\u1260", false },
        { "direction override", "\u202Eevil\u202C Bob", "\u202Eevil\u202C Bob", false },
        { "control characters", "\u0000A\u0001l\u0007i\u001B\t\rc\u007F\u0085e\n", "Alice", false },
        { "line separators", "Ann\u2028Bob\u2029", "AnnBob", false },
        { "ten thousand characters", Paste, Paste[..FieldLength], false },
        { "only spaces", "      ", "Player 1", false },
        { "only zero-width characters", "\u200B\u200D\u200C\u2060\uFEFF", "Player 1", false },
        { "only direction marks", "\u200E\u200F\u202E\u2066", "Player 1", false },
        { "only fillers and blanks", "\u3164\u2800\u00A0\u3000\uFE0F", "Player 1", false },
        { "a leading space", " Bob", "Bob", false },
        { "leading spaces of other kinds", "\u00A0\u3000\u2003Bob", "Bob", false },
        { "a space after an invisible start", "\u200B Bob", "\u200BBob", false },
        { "combining marks alone", "\u0301\u0302", "Player 1", false },
        { "Hebrew points alone", "\u05B8\u05B9\u05BC", "Player 1", false },
        { "Arabic vowel marks alone", "\u064E\u0651\u0650", "Player 1", false },
        { "a space under an accent", " \u0301", "Player 1", false },
        { "a vowel sign with no consonant", "\u093E\u093F", "Player 1", false },
        { "the field's own text", "+ Add Player", "+ Add Player", false },
    };

    /// <summary>The four kinds of cluster, of about <paramref name="size"/> code points each.</summary>
    public static (string Kind, string Text)[] GiantClusters(int size) =>
    [
        ($"{size:N0} Hangul jamo", new string('\u1100', size)),
        ($"a consonant and {size:N0} vowel signs", "\u0915" + new string('\u093E', size)),
        ($"{size / 2 + 1:N0} emoji joined by zero-width joiners", string.Join("\u200D", Enumerable.Repeat("\U0001F469", size / 2 + 1))),
        ($"a flag with {size:N0} tag letters", "\U0001F3F4" + string.Concat(Enumerable.Repeat("\U000E0067", size)) + "\U000E007F"),
    ];
}

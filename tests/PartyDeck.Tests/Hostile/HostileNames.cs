namespace PartyDeck.Tests.Hostile;

/// <summary>
/// Names a tipsy table types in, and what the roster keeps of each: the field drops control characters and
/// line breaks and holds 20 code points; a leading space or nothing gives the default name; the rest is kept.
/// </summary>
public static class HostileNames
{
    public const int FieldLength = 20;

    /// <summary>Twenty beer mugs: forty UTF-16 units, none of them in the text faces, all in the emoji font.</summary>
    public static readonly string Mugs = string.Concat(Enumerable.Repeat("\U0001F37A", FieldLength));

    public static readonly string Zalgo = "Z" + new string('\u0336', 40);

    /// <summary>Ten thousand characters pasted at once.</summary>
    public static readonly string Paste = string.Concat(Enumerable.Repeat("Lorem ipsum dolor sit amet, ", 358))[..10_000];

    /// <summary>Label, what is typed, what the roster stores for slot 0, and whether it shows the font's placeholder.</summary>
    public static TheoryData<string, string, string, bool> Typed => new()
    {
        { "emoji", "\U0001F37A\U0001F389 Zo\u00EB \U0001F469\u200D\U0001F469\u200D\U0001F467", "\U0001F37A\U0001F389 Zo\u00EB \U0001F469\u200D\U0001F469\u200D\U0001F467", false },
        { "emoji up to the limit", Mugs + Mugs, Mugs, false },
        { "combining marks", "Zoe\u0308 Ame\u0301lie", "Zoe\u0308 Ame\u0301lie", false },
        { "stacked marks", Zalgo, Zalgo[..FieldLength], false },
        { "right to left", "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627", "\u05E9\u05DC\u05D5\u05DD \u0645\u0631\u062D\u0628\u0627", false },
        { "direction override", "\u202Eevil\u202C Bob", "\u202Eevil\u202C Bob", false },
        { "control characters", "\u0000A\u0001l\u0007i\u001B\t\rc\u007F\u0085e\n", "Alice", false },
        { "line separators", "Ann\u2028Bob\u2029", "AnnBob", false },
        { "ten thousand characters", Paste, Paste[..FieldLength], false },
        { "only spaces", "      ", "Player 1", false },
        { "a leading space", " Bob", "Player 1", false },
        { "the field's own text", "+ Add Player", "+ Add Player", false },
    };
}

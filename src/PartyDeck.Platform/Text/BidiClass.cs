namespace PartyDeck.Platform.Text;

/// <summary>The few directional classes the game tells apart (Unicode's Bidi_Class, simplified).</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letters.</summary>
    Left,

    /// <summary>Right-to-left letters: Hebrew and the like.</summary>
    Right,

    /// <summary>Right-to-left Arabic letters, after which European digits read as Arabic ones.</summary>
    ArabicLetter,

    /// <summary>European digits.</summary>
    EuropeanNumber,

    /// <summary>Arabic-Indic digits.</summary>
    ArabicNumber,

    /// <summary>A separator that joins two numbers of one kind: comma, full stop, colon, slash.</summary>
    CommonSeparator,

    /// <summary>Plus and minus, which join two European numbers.</summary>
    NumberSeparator,

    /// <summary>A combining mark, which takes the direction of what it sits on.</summary>
    Mark,

    /// <summary>Spaces, punctuation, symbols and emoji: they take the direction around them.</summary>
    Neutral,

    /// <summary>Starts an isolate whose direction is that of its first strong character (U+2068).</summary>
    FirstStrongIsolate,

    /// <summary>Starts a left-to-right isolate (U+2066).</summary>
    LeftToRightIsolate,

    /// <summary>Starts a right-to-left isolate (U+2067).</summary>
    RightToLeftIsolate,

    /// <summary>Ends the innermost open isolate (U+2069).</summary>
    PopIsolate,
}

namespace PartyDeck.Platform.Text;

internal enum ItemKind : byte
{
    /// <summary>Takes room and is not a break opportunity.</summary>
    Glyph,

    /// <summary>A breaking space: takes room inside a line, none at the end of one.</summary>
    Space,

    /// <summary>A combining mark, drawn over the glyph before it; takes no room.</summary>
    Mark,

    /// <summary>An invisible break opportunity (zero width space).</summary>
    BreakHint,

    /// <summary>Ends the line.</summary>
    HardBreak,
}

namespace PartyDeck.Platform.Ui;

/// <summary>A text control that holds at most so many characters, and counts the times typing met its limit: what a limit's counter and cue follow.</summary>
public interface ILimitedText
{
    string Text { get; }

    /// <summary>Most user-perceived characters it holds; 0 for no limit.</summary>
    int MaxLength { get; }

    int Refusals { get; }

    int Version { get; }

    bool IsFocused { get; }

    /// <summary>Room kept free at the end of the text for a counter drawn over it, in canvas units.</summary>
    float EndInset { get; set; }
}

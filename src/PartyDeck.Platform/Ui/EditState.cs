namespace PartyDeck.Platform.Ui;

/// <summary>What a text box holds at one moment: its text, its caret and the selection's other end.</summary>
internal readonly record struct EditState(string Text, int Caret, int Anchor);

namespace PartyDeck.Desktop.Ui;

/// <summary>
/// What a screen label's or field's layout depends on: its version, which rises with every change to its
/// text or style, and its box. It is laid out again only when this changes.
/// </summary>
internal readonly record struct LabelKey(int Version, float Width, float Height, float Scale);

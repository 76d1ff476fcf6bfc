using PartyDeck.Platform;

namespace PartyDeck.Desktop.Ui;

/// <summary>What a screen label's layout depends on; it is laid out again only when this changes.</summary>
internal readonly record struct LabelKey(int Version, float Width, float Height, float Scale, FontFace Face, bool Wrap,
    float MinFontSize, float LineSpacing);

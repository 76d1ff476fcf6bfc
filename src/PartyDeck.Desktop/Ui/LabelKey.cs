namespace PartyDeck.Desktop.Ui;

/// <summary>
/// What a screen label's or field's layout depends on: its version, which rises with every change to its
/// text or style, and its box; for a field, also whether its end is kept in view as it is typed into. It is laid
/// out again only when this changes.
/// </summary>
internal readonly record struct LabelKey(int Version, float Width, float Height, float Scale, bool End = false)
{
    /// <summary>
    /// Pixels a box may differ by and keep its layout. A box moved as a whole (a swaying marker) is worked out
    /// from its moved corners, so its width wavers in the last bits of a float; laid out again for that, it
    /// would be laid out at every frame of the move, allocating each time.
    /// </summary>
    private const float Slack = 1f / 64f;

    public bool Holds(LabelKey other) =>
        Version == other.Version && End == other.End && Scale == other.Scale && MathF.Abs(Width - other.Width) <= Slack && MathF.Abs(Height - other.Height) <= Slack;
}

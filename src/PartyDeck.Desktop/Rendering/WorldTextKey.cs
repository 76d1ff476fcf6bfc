using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// What a world label's texture depends on: the label's version, which rises with every change to its text
/// or style, and its box. The texture is redrawn only when this changes.
/// </summary>
internal readonly record struct WorldTextKey(int Version, Vector2 Size, float PixelsPerUnit)
{
    public static WorldTextKey Of(WorldText place, TextLabel label) => new(label.Version, place.Size, place.PixelsPerUnit);
}

using System.Numerics;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Rendering;

/// <summary>Everything that changes how a world label looks; its texture is redrawn only when this changes.</summary>
internal readonly record struct WorldTextKey(
    int Version,
    FontFace Face,
    TextAlign Align,
    TextVerticalAlign VerticalAlign,
    bool Wrap,
    bool Shadow,
    float MinFontSize,
    float LineSpacing,
    Vector2 Size,
    float PixelsPerUnit)
{
    public static WorldTextKey Of(WorldText place, TextLabel label) => new(
        label.Version, label.Face, label.Align, label.VerticalAlign, label.Wrap, label.Shadow, label.MinFontSize,
        label.LineSpacing, place.Size, place.PixelsPerUnit);
}

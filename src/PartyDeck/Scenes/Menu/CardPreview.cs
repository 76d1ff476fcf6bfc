using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// A card face as the table shows it, on the screen: the face art, and the title and body set in the same
/// boxes, at the same sizes and in the same faces as on the card (at the text size in force), so their lines break
/// where the card's will.
/// </summary>
internal static class CardPreview
{
    /// <summary>Builds the face at a width in canvas units (its height follows the card's); returns the art and the two texts.</summary>
    public static (UiImage Face, TextLabel Title, TextLabel Body) Build(SceneObject parent, string name, float x, float y, float width)
    {
        var unit = width / CardFace.Size.X;
        var card = UiKit.At(parent, name, x, y, width, CardFace.Size.Y * unit);
        var face = card.AddComponent<UiImage>();
        return (face, Text(card, "Preview Title", body: false, unit), Text(card, "Preview Body", body: true, unit));
    }

    /// <summary>Places a text's element on the preview where its box stands on the card, from the box's centre, up positive.</summary>
    public static void Place(UiRect rect, System.Numerics.Vector2 centre, System.Numerics.Vector2 box, float unit)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var left = ((CardFace.Size.X * 0.5f) + centre.X - (box.X * 0.5f)) * unit;
        var top = ((CardFace.Size.Y * 0.5f) - centre.Y - (box.Y * 0.5f)) * unit;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.Zero;
        rect.OffsetMin = new System.Numerics.Vector2(left, top);
        rect.OffsetMax = new System.Numerics.Vector2(left + (box.X * unit), top + (box.Y * unit));
    }

    /// <summary>The title's or the body's text on the preview, set and placed as at the text size in force, and kept so.</summary>
    private static TextLabel Text(SceneObject card, string name, bool body, float unit)
    {
        var element = UiKit.Element(card, name, static _ => { });
        var label = element.AddComponent(new TextLabel());
        element.AddComponent(new LayoutBox());
        element.AddComponent(new FaceTextSize { Label = label, Layout = element.GetComponent<LayoutBox>(), Body = body, PreviewUnit = unit }).Apply();
        return label;
    }
}

using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Game;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// A card face as the table shows it, on the screen: the face art, and the title and body set in the same
/// boxes, at the same sizes and in the same faces as on the card, so their lines break where the card's will.
/// </summary>
internal static class CardPreview
{
    /// <summary>Builds the face at a width in canvas units (its height follows the card's); returns the art and the two texts.</summary>
    public static (UiImage Face, TextLabel Title, TextLabel Body) Build(SceneObject parent, string name, float x, float y, float width)
    {
        var unit = width / CardFace.Size.X;
        var card = UiKit.At(parent, name, x, y, width, CardFace.Size.Y * unit);
        var face = card.AddComponent<UiImage>();
        return (face, Text(card, "Preview Title", CardFace.TitleCentre, CardFace.TitleBox, CardFace.TitleLayout, CardFace.TitleLabel(), unit),
            Text(card, "Preview Body", CardFace.BodyCentre, CardFace.BodyBox, CardFace.BodyLayout, CardFace.BodyLabel(), unit));
    }

    /// <summary>A box at a place on the card given from its centre, up positive, in the card's world units.</summary>
    private static TextLabel Text(SceneObject card, string name, System.Numerics.Vector2 centre, System.Numerics.Vector2 box,
        System.Numerics.Vector2 layout, TextLabel label, float unit)
    {
        var left = ((CardFace.Size.X * 0.5f) + centre.X - (box.X * 0.5f)) * unit;
        var top = ((CardFace.Size.Y * 0.5f) - centre.Y - (box.Y * 0.5f)) * unit;
        var element = UiKit.At(card, name, left, top, box.X * unit, box.Y * unit);
        element.AddComponent(label);
        element.AddComponent(new LayoutBox { Size = layout });
        return label;
    }
}

using System.Numerics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// A real-size card and the two boxes on its face where the rule goes. The face art keeps its rank and suit
/// indices in the corners (within the shares <see cref="CardFaceArt"/> gives), so the title stands in the
/// clear column between the two top corners and the body in the clear band across the middle. The card
/// face fit test measures every rule against these same numbers.
/// </summary>
internal static class CardFace
{
    public static readonly Vector3 Size = new(0.063f, 0.088f, 0.0005f);

    /// <summary>Texture pixels per world unit of the rule text: about what the card covers on a 1080p screen.</summary>
    public const float PixelsPerUnit = 8000f;

    public static readonly Vector2 TitleBox = new(0.031f, 0.017f);
    public static readonly Vector2 TitleCentre = new(0f, 0.0305f);
    public const float TitleFontSize = 44f;
    public const float TitleMinFontSize = 30f;

    public static readonly Vector2 BodyBox = new(0.055f, 0.038f);
    public static readonly Vector2 BodyCentre = new(0f, 0f);
    public const float BodyFontSize = 36f;

    /// <summary>About 20 pixels high when the drawn card stands before the camera in a 720-pixel window.</summary>
    public const float BodyMinFontSize = 26f;

    public const float LineSpacing = 1f;

    public static readonly Rgba TitleInk = new(0.62f, 0.09f, 0.12f);
    public static readonly Rgba BodyInk = new(0.12f, 0.12f, 0.16f);

    /// <summary>The body's box in the pixels its text is set in, at a text size.</summary>
    public static Vector2 BodyLayout(ReadingSizes sizes) => sizes.CardBodyBox * PixelsPerUnit;

    /// <summary>How the title is set on the face at a text size; a preview of the face sets it the same.</summary>
    public static TextLabel TitleLabel(ReadingSizes sizes) => Set(new TextLabel { Face = FontFace.Display, Color = TitleInk }, sizes, body: false);

    /// <summary>How the body is set on the face at a text size.</summary>
    public static TextLabel BodyLabel(ReadingSizes sizes) => Set(new TextLabel { Face = FontFace.Regular, Color = BodyInk }, sizes, body: true);

    /// <summary>Gives a title's or a body's label the sizes and the line spacing of a text size.</summary>
    public static TextLabel Set(TextLabel label, ReadingSizes sizes, bool body)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(sizes);
        label.FontSize = body ? sizes.CardBody : sizes.CardTitle;
        label.MinFontSize = body ? sizes.CardBodyMin : sizes.CardTitleMin;
        label.LineSpacing = body ? sizes.CardLineSpacing : LineSpacing;
        return label;
    }
}

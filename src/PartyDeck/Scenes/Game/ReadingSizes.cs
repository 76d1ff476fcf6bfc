using System.Numerics;
using PartyDeck.State;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// The sizes of what a game scene writes for the group to read, for each text size, in canvas units (the card's
/// rule in its texture pixels): the player panel's lines, the deck count, the hint, the dialogs' messages and
/// the card's rule. Large is made to be read from the sofa: on a 1920x1080 screen the name of the player now
/// choosing stands more than 5 % of the height in capitals, and every rule's body more than 3 %.
/// </summary>
internal sealed record ReadingSizes(
    Vector2 PlayerPanel,
    PanelLine ChoosingCaption,
    PanelLine Choosing,
    PanelLine UpNextCaption,
    PanelLine UpNext,
    float DeckCount,
    Vector2 DeckCountBox,
    float Hint,
    Vector2 HintPill,
    float HintBottom,
    float DialogBody,
    float CameraDistance,
    float CardTitle,
    float CardTitleMin,
    float CardBody,
    float CardBodyMin,
    Vector2 CardBodyBox,
    float CardLineSpacing)
{
    public static readonly ReadingSizes Normal = new(
        PlayerPanel: new Vector2(250f, 132f),
        ChoosingCaption: new PanelLine(12f, 18f, 14f),
        Choosing: new PanelLine(30f, 40f, 32f),
        UpNextCaption: new PanelLine(76f, 16f, 13f),
        UpNext: new PanelLine(94f, 28f, 22f),
        DeckCount: 17f,
        DeckCountBox: new Vector2(300f, 28f),
        Hint: 18f,
        HintPill: new Vector2(720f, 38f),
        HintBottom: 14f,
        DialogBody: 22f,
        CameraDistance: TableSet.CameraDistance,
        CardTitle: CardFace.TitleFontSize,
        CardTitleMin: CardFace.TitleMinFontSize,
        CardBody: CardFace.BodyFontSize,
        CardBodyMin: CardFace.BodyMinFontSize,
        CardBodyBox: CardFace.BodyBox,
        CardLineSpacing: CardFace.LineSpacing);

    /// <summary>
    /// The card comes closer to the camera (it fills 83 % of a wide window's height rather than 79 %, its top clear of
    /// the row of buttons) and its rule
    /// takes the whole clear band between the corner indices, so every rule of both catalogues is written larger;
    /// the smallest size stays Normal's, so a longer text still fits rather than being cut. The hint sits lower,
    /// clear of the nearer card.
    /// </summary>
    public static readonly ReadingSizes Large = new(
        PlayerPanel: new Vector2(380f, 186f),
        ChoosingCaption: new PanelLine(14f, 22f, 18f),
        Choosing: new PanelLine(36f, 72f, 58f),
        UpNextCaption: new PanelLine(110f, 20f, 17f),
        UpNext: new PanelLine(130f, 44f, 34f),
        DeckCount: 21f,
        DeckCountBox: new Vector2(370f, 34f),
        Hint: 20f,
        HintPill: new Vector2(900f, 40f),
        HintBottom: 6f,
        DialogBody: 25f,
        CameraDistance: 0.1135f,
        CardTitle: 50f,
        CardTitleMin: CardFace.TitleMinFontSize,
        CardBody: 52f,
        CardBodyMin: CardFace.BodyMinFontSize,
        CardBodyBox: new Vector2(0.059f, 0.0404f),
        CardLineSpacing: 0.94f);

    /// <summary>The sizes of the setting in force.</summary>
    public static ReadingSizes Current => For(TextSizeSetting.Current);

    public static ReadingSizes For(TextSize size) => size == TextSize.Large ? Large : Normal;
}

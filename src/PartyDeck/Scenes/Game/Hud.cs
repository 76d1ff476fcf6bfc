using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// What stays on screen during play: the player panel in the top left corner, the menu and pause buttons in
/// the top right, the deck count below them and a hint at the foot. Kept to the corners and edges so the
/// drawn card in the middle is never covered. The pause button is a child of the menu button, so the end
/// dialogs, which hide the menu button, hide both.
/// </summary>
internal sealed record Hud(
    SceneObject PlayerPanel,
    TextLabel Choosing,
    TextLabel UpNext,
    Button Menu,
    Button Pause,
    TextLabel Count,
    TextLabel Hint,
    Panel HintPill)
{
    private const float ButtonWidth = 104f;
    private const float ButtonHeight = 48f;
    private const float ButtonGap = 12f;

    private static readonly Vector2 MutedMarkSize = new(190f, 32f);

    /// <summary>Where the mark of the sound turned off stands: in the top row, to the left of the pause button.</summary>
    public static void PlaceMutedMark(UiRect r) => r.Centered(new Vector2(1f, 0f), MutedMarkSize,
        new Vector2(-Theme.Margin - (2f * (ButtonWidth + ButtonGap)) - (MutedMarkSize.X * 0.5f), Theme.Margin + (ButtonHeight * 0.5f)));

    public static Hud Build(SceneObject canvas)
    {
        var m = Theme.Margin;
        var panel = UiKit.Panel(canvas, "Player Panel",
            r => r.Centered(Vector2.Zero, new Vector2(250f, 132f), new Vector2(m + 125f, m + 66f)), Theme.Sheet);
        UiKit.Label(panel, "Choosing Caption", static r => Row(r, 12f, 18f), GameTexts.Choosing, 14f, FontFace.Bold,
            TextAlign.Left, Theme.Muted);
        var choosing = UiKit.Label(panel, "Choosing Player", static r => Row(r, 30f, 40f), "", 32f, FontFace.Display,
            TextAlign.Left);
        UiKit.Label(panel, "Up Next Caption", static r => Row(r, 76f, 16f), GameTexts.UpNext, 13f, FontFace.Bold,
            TextAlign.Left, Theme.Muted);
        var upNext = UiKit.Label(panel, "Up Next Player", static r => Row(r, 94f, 28f), "", 22f, FontFace.Bold,
            TextAlign.Left);
        choosing.Wrap = false;
        upNext.Wrap = false;

        var menu = UiKit.Button(canvas, "Menu Button",
            r => r.Centered(new Vector2(1f, 0f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-m - (ButtonWidth * 0.5f), m + (ButtonHeight * 0.5f))),
            GameTexts.MenuButton, primary: false);
        var pause = UiKit.Button(menu.Owner, "Pause Button",
            static r => r.Centered(new Vector2(0f, 0.5f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(-ButtonGap - (ButtonWidth * 0.5f), 0f)),
            GameTexts.PauseButton, primary: false);
        var count = UiKit.Label(canvas, "Deck Count",
            r => r.Centered(new Vector2(1f, 0f), new Vector2(300f, 28f), new Vector2(-m - 150f, m + ButtonHeight + 24f)),
            "", 17f, FontFace.Bold, TextAlign.Right, Theme.Muted);
        var hintPill = UiKit.Panel(canvas, "Hint Pill",
            static r => r.Centered(new Vector2(0.5f, 1f), new Vector2(720f, 38f), new Vector2(0f, -14f - 19f)), Theme.Sheet);
        var hint = UiKit.Label(hintPill, "Hint", static r => r.Stretch(Vector2.Zero, Vector2.One, 16f, 4f, 16f, 4f), "", 18f,
            colour: Theme.Text);
        hint.Wrap = false;
        count.Shadow = true;
        return new Hud(panel, choosing, upNext, menu, pause, count, hint, hintPill.GetComponent<Panel>()!);
    }

    /// <summary>A line of the player panel: inset from the sides, at a height from the panel's top.</summary>
    private static void Row(UiRect r, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1f, 0f);
        r.OffsetMin = new Vector2(18f, top);
        r.OffsetMax = new Vector2(-18f, top + height);
    }
}

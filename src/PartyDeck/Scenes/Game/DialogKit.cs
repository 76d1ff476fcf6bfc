using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// A game dialog: a shade over the whole screen that catches every press, a framed box with a caption, a
/// title and a message, room below the message for a dialog's own content, and a row of buttons. It starts
/// hidden; the scene's managers and controls show it.
/// </summary>
internal static class DialogKit
{
    public static readonly Vector2 BoxSize = new(520f, 340f);

    /// <summary>The message's top, and the band under it that the buttons keep (both from the box's edges).</summary>
    private const float BodyTop = 116f;
    private const float ButtonBand = 96f;
    private const float Inset = 36f;

    /// <summary>Room a button's caption needs on one line; a row of three widens the box.</summary>
    private const float ButtonWidth = 184f;
    private const float ButtonGap = 16f;
    private const float ButtonMargin = 28f;

    public static GameDialog Build(SceneObject canvas, string name, string caption, string title, string body,
        params (string Text, bool Primary, Key Shortcut)[] buttons) => Build(canvas, name, caption, title, body, 0f, buttons);

    /// <summary>
    /// A dialog whose box is contentHeight taller, that room standing between the message and the buttons, and
    /// wide enough for its row of buttons.
    /// </summary>
    public static GameDialog Build(SceneObject canvas, string name, string caption, string title, string body, float contentHeight,
        params (string Text, bool Primary, Key Shortcut)[] buttons)
    {
        var dialog = UiKit.Shade(canvas, name);

        // Tab and a controller's cross go round the dialog's buttons, as in the menu.
        dialog.AddComponent<TabGroup>();
        var size = new Vector2(
            MathF.Max(BoxSize.X, (2f * ButtonMargin) + (buttons.Length * ButtonWidth) + ((buttons.Length - 1) * ButtonGap)),
            BoxSize.Y + contentHeight);
        var box = UiKit.Panel(dialog, "Box", r => r.Centered(new Vector2(0.5f, 0.5f), size), Theme.SolidSheet);
        UiKit.Label(box, "Caption", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 28f, 24f, 28f, -50f),
            caption, 18f, FontFace.Bold, colour: Theme.Gold);
        UiKit.Label(box, "Title", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 28f, 50f, 28f, -110f),
            title, 44f, FontFace.Display);
        var message = UiKit.Label(box, "Body",
            r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 1f), Inset, BodyTop, Inset, ButtonBand + contentHeight), body, 22f,
            colour: Theme.Muted);
        message.LineSpacing = 1.15f;
        var content = contentHeight > 0f
            ? UiKit.Element(box, "Content",
                r => r.Stretch(new Vector2(0f, 1f), new Vector2(1f, 1f), Inset, -(ButtonBand + contentHeight), Inset, ButtonBand))
            : null;

        var made = new Button[buttons.Length];
        var width = (size.X - (2f * ButtonMargin) - (ButtonGap * (buttons.Length - 1))) / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            var left = ButtonMargin + (i * (width + ButtonGap));
            var (text, primary, shortcut) = buttons[i];
            made[i] = UiKit.Button(box, text, r =>
            {
                r.AnchorMin = new Vector2(0f, 1f);
                r.AnchorMax = new Vector2(0f, 1f);
                r.OffsetMin = new Vector2(left, -ButtonMargin - 56f);
                r.OffsetMax = new Vector2(left + width, -ButtonMargin);
            }, text, primary, shortcut);
        }

        dialog.SetActive(false);
        return new GameDialog(dialog, box, content, made);
    }
}

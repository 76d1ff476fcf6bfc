using System.Numerics;
using PartyDeck.Platform;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Game;

/// <summary>
/// A game dialog: a shade over the whole screen that catches every press, a framed box with a caption, a
/// title and a message, and a row of buttons. It starts hidden; the scene's managers and controls show it.
/// </summary>
internal static class DialogKit
{
    public static readonly Vector2 BoxSize = new(520f, 340f);

    public static (SceneObject Dialog, Button[] Buttons) Build(SceneObject canvas, string name, string caption,
        string title, string body, params (string Text, bool Primary, Key Shortcut)[] buttons)
    {
        var dialog = UiKit.Shade(canvas, name);
        var box = UiKit.Panel(dialog, "Box", static r => r.Centered(new Vector2(0.5f, 0.5f), BoxSize), Theme.SolidSheet);
        UiKit.Label(box, "Caption", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 28f, 24f, 28f, -50f),
            caption, 18f, FontFace.Bold, colour: Theme.Gold);
        UiKit.Label(box, "Title", static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 28f, 50f, 28f, -110f),
            title, 44f, FontFace.Display);
        var message = UiKit.Label(box, "Body",
            static r => r.Stretch(new Vector2(0f, 0f), new Vector2(1f, 1f), 36f, 116f, 36f, 96f), body, 22f,
            colour: Theme.Muted);
        message.LineSpacing = 1.15f;

        var made = new Button[buttons.Length];
        var width = (BoxSize.X - 56f - (16f * (buttons.Length - 1))) / buttons.Length;
        for (var i = 0; i < buttons.Length; i++)
        {
            var left = 28f + (i * (width + 16f));
            var (text, primary, shortcut) = buttons[i];
            made[i] = UiKit.Button(box, text, r =>
            {
                r.AnchorMin = new Vector2(0f, 1f);
                r.AnchorMax = new Vector2(0f, 1f);
                r.OffsetMin = new Vector2(left, -28f - 56f);
                r.OffsetMax = new Vector2(left + width, -28f);
            }, text, primary, shortcut);
        }

        dialog.SetActive(false);
        return (dialog, made);
    }
}

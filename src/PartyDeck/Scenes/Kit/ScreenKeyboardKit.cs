using System.Numerics;
using PartyDeck.Audio;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// Builds the screen keyboard a controller types names with: a sheet of keys, ten to a row, in the theme's
/// colours, with a line under them that says which button does what. It starts put away.
/// </summary>
public static class ScreenKeyboardKit
{
    public const string Hint =
        "A types  \u00b7  X deletes  \u00b7  Y space  \u00b7  LB capitals  \u00b7  RB accents  \u00b7  Back selects all  \u00b7  Start done  \u00b7  B closes";

    private const float KeyWidth = 64f;
    private const float KeyHeight = 52f;
    private const float Gap = 6f;
    private const float Padding = 16f;
    private const float HintHeight = 30f;
    private const float CaptionSize = 24f;

    public static ScreenKeyboard Build(SceneObject canvas)
    {
        var holder = UiKit.Fill(canvas, "Screen Keyboard");
        var rows = ScreenKeyboardLayout.Rows;
        var size = new Vector2(
            (2f * Padding) + (ScreenKeyboardLayout.Columns * KeyWidth) + ((ScreenKeyboardLayout.Columns - 1) * Gap),
            (2f * Padding) + (rows.Length * KeyHeight) + ((rows.Length - 1) * Gap) + HintHeight);
        var board = UiKit.Element(holder, "Keyboard Board", r => r.Centered(new Vector2(0.5f, 1f), size));
        UiKit.Sheet(board).Color = Theme.SolidSheet;
        board.GetComponent<Panel>()!.BlocksPointer = true;

        var keyboard = holder.AddComponent(new ScreenKeyboard
        {
            Board = board.GetComponent<UiRect>(),
            Size = size,
            KeyColour = Theme.Glass,
            KeyInk = Theme.Text,
            CursorColour = Theme.Gold,
            CursorInk = Theme.Dark,
            Feedback = static () => Sounds.Raise(SoundCue.Click),
        });

        for (var row = 0; row < rows.Length; row++)
        {
            var column = 0;
            foreach (var key in rows[row])
            {
                var width = (key.Columns * KeyWidth) + ((key.Columns - 1) * Gap);
                var element = UiKit.At(board, KeyName(key), Padding + (column * (KeyWidth + Gap)), Padding + (row * (KeyHeight + Gap)),
                    width, KeyHeight);
                var face = UiKit.Tile(element, Theme.Glass, Theme.ControlRadius);
                var caption = UiKit.Line(UiKit.Fill(element, "Caption"), key.Letter, CaptionSize, CaptionSize * 0.6f, FontFace.Bold,
                    TextAlign.Center);
                keyboard.Add(key, face, caption);
                column += key.Columns;
            }
        }

        var hint = UiKit.At(board, "Keyboard Hint", Padding, size.Y - Padding - HintHeight + 4f, size.X - (2f * Padding), HintHeight);
        UiKit.Line(hint, Hint, 17f, 11f, align: TextAlign.Center).Color = Theme.Muted;
        board.SetActive(false);
        return keyboard;
    }

    /// <summary>A key's object is named after what it types or does, so a test can find "Key q" or "Key Done".</summary>
    private static string KeyName(ScreenKey key) => "Key " + (key.Kind == ScreenKeyKind.Character ? key.Letter : key.Kind.ToString());
}

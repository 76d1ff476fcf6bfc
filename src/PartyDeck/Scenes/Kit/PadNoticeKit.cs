using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Kit;

/// <summary>Builds the line that says a controller came or went: a pill at the top of the screen, over the rest.</summary>
public static class PadNoticeKit
{
    private static readonly Vector2 Size = new(560f, 34f);

    /// <summary>Close to the top edge, above the card that stands before the camera.</summary>
    private const float Top = 8f;

    public static PadNotice Build(SceneObject canvas)
    {
        var holder = UiKit.Fill(canvas, "Pad Notice");
        var pill = UiKit.Panel(holder, "Pad Notice Pill",
            static r => r.Centered(new Vector2(0.5f, 0f), Size, new Vector2(0f, Top + (Size.Y * 0.5f))), Theme.SolidSheet);
        var label = UiKit.Label(pill, "Pad Notice Text", static r => r.Stretch(Vector2.Zero, Vector2.One, 16f, 3f, 16f, 3f), "", 17f,
            colour: Theme.Text);
        label.Wrap = false;
        return holder.AddComponent(new PadNotice { Pill = pill, Label = label });
    }
}

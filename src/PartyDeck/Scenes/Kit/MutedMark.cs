using PartyDeck.Audio;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Kit;

/// <summary>
/// A small mark that stays on screen while the sound is off, however it was turned off (M, the Sound button, a
/// setting kept from the last launch), and says which key brings it back. It is drawn over everything, shades
/// included, and takes no press.
/// </summary>
public sealed class MutedMark : Component
{
    public const string Name = "Muted Mark";
    public const string Text = "Sound off  \u00b7  press M";

    public SceneObject? mark;

    /// <summary>
    /// The mark in a box placed on the parent, shown only while the sound is off: a framed pill over the table, or
    /// a plain line where it stands on the screen's own dark (the menu's band under its screens).
    /// </summary>
    public static MutedMark Build(SceneObject parent, Action<UiRect> place, float size, bool framed, TextAlign align = TextAlign.Center)
    {
        var holder = UiKit.Element(parent, Name, place);
        var pill = UiKit.Fill(holder, "Muted Pill");
        if (framed)
        {
            var panel = UiKit.Tile(pill, Theme.SolidSheet, Theme.CornerRadius);
            panel.BorderColor = Theme.Warning;
            panel.BorderWidth = Theme.BorderWidth;
        }

        var inset = framed ? 8f : 0f;
        UiKit.Line(UiKit.Element(pill, "Muted Caption", r => r.Stretch(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, inset, 0f, inset, 0f)),
            Text, size, size * 0.7f, FontFace.Bold, align).Color = Theme.Warning;
        var component = holder.AddComponent(new MutedMark { mark = pill });
        component.OnUpdate();
        return component;
    }

    protected override void OnUpdate() => mark?.SetActive(Volume.Level == VolumeLevel.Off);
}

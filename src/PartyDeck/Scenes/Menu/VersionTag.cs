using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>The release number under the bottom-right corner of the menu's screens, small and quiet, for bug reports.</summary>
internal static class VersionTag
{
    public const string Name = "Version Tag";

    public static string Text => "v" + AppInfo.Version;

    /// <summary>
    /// The band along the menu frame's foot that every screen leaves free (the screens end this far above it), at
    /// the right end of the widest screen: in any window, square or tall, it sits clear of the screens and
    /// nothing is drawn over it.
    /// </summary>
    private static readonly Vector2 From = new(-230f, -MenuFrame.FootBand);
    private static readonly Vector2 To = new(-24f, 0f);

    /// <summary>The same band's left end, across from the version: where the menu shows that the sound is off.</summary>
    public static void PlaceAcross(UiRect r)
    {
        r.AnchorMin = new Vector2(0f, 1f);
        r.AnchorMax = new Vector2(0f, 1f);
        r.OffsetMin = new Vector2(-To.X, From.Y);
        r.OffsetMax = new Vector2(-From.X, To.Y);
    }

    public static void Build(SceneObject frame)
    {
        var tag = frame.Scene.CreateObject(Name, frame);
        var rect = tag.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = From;
        rect.OffsetMax = To;
        var label = UiKit.Line(tag, Text, 13f, 9f, FontFace.Regular, TextAlign.Right);
        label.Color = Theme.Muted.WithAlpha(0.7f);
    }
}

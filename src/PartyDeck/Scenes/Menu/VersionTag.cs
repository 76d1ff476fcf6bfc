using System.Numerics;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>The release number in the screen's bottom-right corner, small and quiet, for bug reports.</summary>
internal static class VersionTag
{
    public const string Name = "Version Tag";

    public static string Text => "v" + AppInfo.Version;

    public static void Build(SceneObject canvas)
    {
        var tag = canvas.Scene.CreateObject(Name, canvas);
        var rect = tag.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(-150f, -30f);
        rect.OffsetMax = new Vector2(-12f, -8f);
        var label = UiKit.Line(tag, Text, 15f, 12f, FontFace.Regular, TextAlign.Right);
        label.Color = Theme.Muted.WithAlpha(0.7f);
    }
}

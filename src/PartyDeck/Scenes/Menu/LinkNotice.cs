using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// What "Rate us" shows where the store page cannot be opened: one short line over a shade, and a button to
/// put it away. The menu behind it takes no press and no key until then; standard error keeps the reason.
/// </summary>
internal static class LinkNotice
{
    public const string Message = "This computer could not open the store page.";
    public const string Dismiss = "OK";

    public static void Build(SceneObject canvas)
    {
        var holder = UiKit.Fill(canvas, "Link Notice");
        var cover = UiKit.Shade(holder, "Link Problem");
        cover.AddComponent<TabGroup>();

        var box = UiKit.Element(cover, "Link Box", static r => r.Centered(new Vector2(0.5f, 0.5f), new Vector2(520f, 150f)));
        UiKit.Sheet(box).Color = Theme.SolidSheet;
        UiKit.Line(UiKit.At(box, "Link Message", 24f, 20f, 472f, 40f), Message, 21f, 13f, align: TextAlign.Center);

        var ok = UiKit.GoldButton(box, "Link OK", Dismiss, 180f, 78f, 160f, 48f, 22f);
        ok.Shortcut = Key.Enter;
        ok.Then(() => cover.SetActive(false));
        cover.SetActive(false);

        holder.AddComponent<LinkFailures>().Notice = cover;
    }
}

using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// A small banner over the logo that tells what went wrong with the saved preferences, once per problem:
/// a broken file set aside at start-up, or a save that fails later, for as long as it fails. Its × puts it away.
/// </summary>
internal static class PreferenceBanner
{
    public const string Dismiss = "\u00d7";

    public static void Build(SceneObject frame)
    {
        var holder = UiKit.At(frame, "Preference Notice", 160f, 6f, 480f, 84f);
        var banner = UiKit.Fill(holder, "Preference Banner");
        var panel = UiKit.Tile(banner, Theme.SolidSheet, Theme.CornerRadius);
        panel.BorderColor = Theme.Gold;
        panel.BorderWidth = Theme.SheetBorderWidth;
        panel.BlocksPointer = true;

        var message = UiKit.At(banner, "Preference Message", 16f, 6f, 408f, 72f);
        var text = UiKit.Label(message, "", 16f, FontFace.Regular, TextAlign.Left);
        text.MinFontSize = 10f;
        text.Color = Theme.Muted;

        banner.SetActive(false);
        var notice = holder.AddComponent<PreferenceNotice>();
        notice.Show = lines =>
        {
            text.Text = lines;
            banner.SetActive(true);
        };
        notice.Hide = () => banner.SetActive(false);

        var dismiss = UiKit.GlassButton(banner, "Dismiss Button", Dismiss, 436f, 23f, 36f, 38f, 24f);
        dismiss.Then(notice.Dismiss);
    }
}

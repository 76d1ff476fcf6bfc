using PartyDeck.Platform;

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
        var holder = MenuUi.At(frame, "Preference Notice", 160f, 6f, 480f, 84f);
        var banner = MenuUi.Fill(holder, "Preference Banner");
        var panel = banner.AddComponent<Panel>();
        panel.Color = MenuLook.SolidSheet;
        panel.CornerRadius = 14f;
        panel.BorderColor = MenuLook.Gold;
        panel.BorderWidth = MenuLook.SheetBorderWidth;
        panel.BlocksPointer = true;

        var message = MenuUi.At(banner, "Preference Message", 16f, 6f, 408f, 72f);
        var text = MenuUi.Label(message, "", 16f, FontFace.Regular, TextAlign.Left);
        text.MinFontSize = 10f;
        text.Color = MenuLook.Muted;

        banner.SetActive(false);
        var notice = holder.AddComponent<PreferenceNotice>();
        notice.Show = lines =>
        {
            text.Text = lines;
            banner.SetActive(true);
        };
        notice.Hide = () => banner.SetActive(false);

        var dismiss = MenuUi.GlassButton(banner, "Dismiss Button", Dismiss, 436f, 23f, 36f, 38f, 24f);
        dismiss.Then(notice.Dismiss);
    }
}

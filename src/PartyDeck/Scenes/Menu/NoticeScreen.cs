using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;
using PartyDeck.Scenes.Kit;
using PartyDeck.Audio;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// The responsible-drinking notice: shown once per launch, it stays until its button is pressed. Until then the
/// rest of the menu lies dimmed behind it and its buttons take no press and no key.
/// </summary>
internal static class NoticeScreen
{
    public const string Title = "Before you play";

    public const string Message =
        "This game is made for adults having a good time together. If you drink, enjoy it responsibly: know your "
        + "limits, pace yourself, have water in between and never push anyone to drink.\n\n"
        + "Never drink and drive. Sort out your way home before the first card is drawn.\n\n"
        + "Rather keep a clear head? The penalty edition plays every mode with penalties that need no alcohol at all.";

    public const string Confirm = "I understand";

    private const float DesignHeight = 608f;

    /// <summary>Builds the hidden notice; its button runs the menu's StartGame, then hides the notice.</summary>
    public static SceneObject Build(SceneObject frame, Action startGame)
    {
        var screen = UiKit.AtTall(frame, "Drink Responsibly Screen", 110f, 96f, 580f, DesignHeight, MenuFrame.DesignHeight, 0f, 1f);
        UiKit.WindowShade(screen, "Notice Shade", Theme.NoticeDim);
        UiKit.Sheet(UiKit.Fill(screen, "Notice Sheet")).BlocksPointer = true;

        UiKit.LabelAt(screen, "Notice Title", Title, 30f, 28f, 520f, 56f, 40f, FontFace.Display);
        var message = UiKit.AtTall(screen, "Notice Message", 40f, 104f, 500f, 380f, DesignHeight, 0f, 1f);
        UiKit.Label(message, Message, 23f);
        var text = message.GetComponent<TextLabel>()!;
        text.VerticalAlign = TextVerticalAlign.Middle;
        text.MinFontSize = 14f;
        text.LineSpacing = 1.15f;

        var confirm = UiKit.ButtonOn(UiKit.AtTall(screen, "Confirm Button", 150f, 510f, 280f, 60f, DesignHeight, 1f, 0f), Confirm, 60f, 26f,
            Theme.GoldButton);
        confirm.Shortcut = Key.Enter;
        confirm.Feedback = static () => Sounds.Raise(SoundCue.Confirm);
        confirm.Then(startGame).Then(() => screen.SetActive(false));

        screen.SetActive(false);
        return screen;
    }
}

using PartyDeck.Menu;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Scenes.Menu;

/// <summary>
/// Whenever the player screen comes into view, the input it offers takes the keyboard, so the group can
/// start typing names at once.
/// </summary>
internal sealed class NameInputFocus : Component
{
    private long lastFrame = -2;

    public PlayerManager? Players { get; set; }

    protected override void OnUpdate()
    {
        // Updates run only while the screen shows: a gap in the frames means it was just shown again.
        var justShown = lastFrame != Time.FrameCount - 1;
        lastFrame = Time.FrameCount;
        if (!justShown || UiInput.Focused != null || Players == null)
        {
            return;
        }

        var offered = Players.Names.Count(name => name.Length != 0);
        if (offered < Players.Names.Count)
        {
            UiInput.Focus(Players.Input(offered));
        }
    }
}

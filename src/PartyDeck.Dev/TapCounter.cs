using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Preferences;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Dev;

/// <summary>
/// Counts the taps on the table and the clicks on its button, shows both and logs each one
/// ("taps: 3", "clicks: 1"), so a test can count what the program saw; the tap count is also kept
/// under "Dev Taps" in the preferences. It logs "ready" in its first frame; Esc ends the program.
/// </summary>
public sealed class TapCounter : Component
{
    private static bool registered;
    private static TapCounter? current;
    private bool ready;

    public const string TapsKey = "Dev Taps";

    public TextLabel? Display { get; set; }

    public int Taps { get; private set; }

    public int Clicks { get; private set; }

    public void Click()
    {
        Clicks++;
        DebugLog.Log($"clicks: {Clicks}");
        Show();
    }

    static TapCounter() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        registered = false;
        current = null;
    }

    protected internal override void OnStart()
    {
        current = this;

        // The touch-gesture facility keeps handlers for the whole process: one is enough for every visit.
        if (!registered)
        {
            registered = true;
            Platform.Input.Taps.Register(static _ => current?.Tapped());
        }

        Show();
    }

    protected internal override void OnUpdate()
    {
        // The first frame is being drawn: from here on the window hears the pointer.
        if (!ready)
        {
            ready = true;
            DebugLog.Log("ready");
        }

        if (Keyboard.WasPressed(Key.Escape))
        {
            Application.Quit();
        }
    }

    protected internal override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private void Tapped()
    {
        if (Owner.IsDestroyed)
        {
            return;
        }

        Taps++;
        DebugLog.Log($"taps: {Taps}");
        PreferenceStore.SetInt(TapsKey, Taps);
        Show();
    }

    private void Show()
    {
        if (Display != null)
        {
            Display.Text = $"Taps: {Taps}    Clicks: {Clicks}";
        }
    }
}

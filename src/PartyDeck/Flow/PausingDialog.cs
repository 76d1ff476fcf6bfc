using PartyDeck.Platform.Scenes;

namespace PartyDeck.Flow;

/// <summary>
/// What every dialog a player opens during play does: showing it shuts the scene's tap gate and stops time;
/// closing it reopens the gate, which then cools for 50 frames, and lets time run again.
/// </summary>
internal static class PausingDialog
{
    public static void Open(SceneObject? dialog, Action? shutGate)
    {
        dialog?.SetActive(true);
        shutGate?.Invoke();
        GameManager.Pause();
    }

    public static void Close(SceneObject? dialog, Action? reopenGate)
    {
        dialog?.SetActive(false);
        reopenGate?.Invoke();
        GameManager.Resume();
    }
}
